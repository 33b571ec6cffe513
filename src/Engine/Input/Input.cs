using System.Numerics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Input;

/// <summary>
/// The pointer (mouse or touch) and the keys as the game reads them this frame. Pointer positions are screen pixels
/// from the top left. Hosts feed it before each frame through <see cref="Feed"/>; the pressed and released edges last for that one frame.
/// </summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Whether the pointer (left button or a finger) is down.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>Whether the pointer went down this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>Whether the pointer went up this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    public static bool GetKey(Key key) => State.IsHeld(key);

    public static bool GetKeyDown(Key key) => State.WasPressed(key);

    public static bool GetKeyUp(Key key) => State.WasReleased(key);

    /// <summary>For hosts and tests: what the devices say now, or a script that stands in for them.</summary>
    public static class Feed
    {
        /// <summary>Whether an input script plays; from then on it is the only source and device feeds are ignored.</summary>
        public static bool IsScripted => State.IsScripted;

        public static void Key(Key key, bool down)
        {
            if (!State.IsScripted)
            {
                State.SetKey(key, down);
            }
        }

        public static void Pointer(Vector2 position, bool down)
        {
            if (!State.IsScripted)
            {
                State.SetPointer(position, down);
            }
        }

        /// <summary>
        /// Plays <paramref name="script"/> in place of the devices for the rest of the run; its times count from now in
        /// unscaled time (hosts play it before the first frame). After its last move the input stays idle: keys up, the
        /// pointer up where the last drag left it. Throws <see cref="InvalidOperationException"/> when one plays already.
        /// </summary>
        public static void PlayScript(InputScript script)
        {
            ArgumentNullException.ThrowIfNull(script);
            State.Play(script, EngineRuntime.Current.Time.UnscaledTimeSinceStart);
        }
    }
}
