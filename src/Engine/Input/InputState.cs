using System.Numerics;

namespace Hearthline.Engine.Input;

/// <summary>What the host read from the devices for this frame; the game reads it through <see cref="Input"/>.</summary>
internal sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private InputScriptPlayer? script;

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Whether a script plays; it is then the only source of input, for the rest of the run.</summary>
    public bool IsScripted => script is not null;

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    /// <summary>
    /// Plays <paramref name="inputScript"/> from <paramref name="now"/> (seconds of unscaled time) on. What the devices held
    /// is let go first, so nothing stays down that the script does not press.
    /// </summary>
    public void Play(InputScript inputScript, double now)
    {
        if (script is not null)
        {
            throw new InvalidOperationException("An input script is playing already.");
        }

        foreach (var key in held.ToArray())
        {
            SetKey(key, false);
        }

        SetPointer(PointerPosition, false);
        script = new InputScriptPlayer(inputScript, now);
    }

    /// <summary>Begins a frame at <paramref name="now"/> seconds of unscaled time: a playing script feeds its moves.</summary>
    public void BeginFrame(double now) => script?.Apply(this, now);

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
