using System.Numerics;

namespace Hearthline.Engine.Input;

/// <summary>What the host read from the devices for this frame; the game reads it through <see cref="Input"/>.</summary>
internal sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    /// <summary>Ends a frame: its edges are forgotten, what is held stays held; what a host feeds before a frame shows in that frame.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerPressed = false;
        PointerReleased = false;
    }

    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key))
        {
            pressed.Add(key);
        }
        else if (!down && held.Remove(key))
        {
            released.Add(key);
        }
    }

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerHeld)
        {
            PointerPressed = true;
        }
        else if (!down && PointerHeld)
        {
            PointerReleased = true;
        }

        PointerHeld = down;
    }
}
