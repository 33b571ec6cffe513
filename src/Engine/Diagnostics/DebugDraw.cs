using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Diagnostics;

/// <summary>
/// Lines that code draws for its developers: each is kept for its duration in real seconds (0: until the end of the
/// frame that draws it next) and read by a host that shows a debug overlay. Nothing is drawn without such a host.
/// </summary>
public static class DebugDraw
{
    private static readonly List<DebugLine> lines = [];
    private static readonly List<double> expiries = [];

    static DebugDraw() => EngineRuntime.RegisterReset(static () =>
    {
        lines.Clear();
        expiries.Clear();
        GizmoColor = Color.White;
    });

    /// <summary>The colour of the gizmo lines drawn next.</summary>
    public static Color GizmoColor { get; set; } = Color.White;

    /// <summary>The lines to draw this frame, in the order they were drawn.</summary>
    public static IReadOnlyList<DebugLine> Lines => lines;

    /// <summary>Keeps a line for <paramref name="duration"/> seconds of real time (0 or less, or not a number: this frame only).</summary>
    public static void Line(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        lines.Add(new DebugLine(start, end, color, depthTest));
        expiries.Add(Now + (duration > 0f ? duration : 0f));
    }

    /// <summary>A line in <see cref="GizmoColor"/> for this frame, hidden behind the scene.</summary>
    public static void GizmoLine(Vector3 start, Vector3 end) => Line(start, end, GizmoColor);

    /// <summary>Called by the frame loop once the frame is drawn: drops the lines whose time is over.</summary>
    internal static void EndFrame()
    {
        if (lines.Count == 0)
        {
            return;
        }

        var now = Now;
        var kept = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (expiries[i] > now)
            {
                lines[kept] = lines[i];
                expiries[kept] = expiries[i];
                kept++;
            }
        }

        lines.RemoveRange(kept, lines.Count - kept);
        expiries.RemoveRange(kept, expiries.Count - kept);
    }

    private static double Now => EngineRuntime.Current.Time.UnscaledTimeSinceStart;
}
