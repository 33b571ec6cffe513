using System.Numerics;

namespace Hearthline.Engine.Input;

/// <summary>The pointer goes down at <see cref="From"/>, moves in a straight line to <see cref="To"/> over the duration and goes up there.</summary>
public sealed record PointerDrag(int Line, double Start, double Duration, Vector2 From, Vector2 To) : InputMove(Line, Start, Duration)
{
    /// <summary>Where the pointer is <paramref name="time"/> seconds after the script began.</summary>
    public Vector2 PositionAt(double time)
    {
        var progress = Duration > 0 ? Math.Clamp((time - Start) / Duration, 0, 1) : 1;
        return Vector2.Lerp(From, To, (float)progress);
    }
}
