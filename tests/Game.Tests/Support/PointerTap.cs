using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Tests.Support;

/// <summary>Taps UI buttons with the pointer, as a player does.</summary>
internal static class PointerTap
{
    /// <summary>Taps the middle of <paramref name="button"/>: down in one frame, up in the next.</summary>
    public static void Tap(HeadlessHost host, Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        // The UI counts pixels from the bottom left, the pointer from the top left.
        var pointer = new Vector2(centre.X, Screen.Height - centre.Y);
        Input.Feed.Pointer(pointer, true);
        host.Step();
        Input.Feed.Pointer(pointer, false);
        host.Step();
    }
}
