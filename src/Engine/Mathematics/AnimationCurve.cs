namespace Hearthline.Engine.Mathematics;

/// <summary>Placeholder until the full curve lands: a straight line from (0, 0) to (1, 1).</summary>
public sealed class AnimationCurve
{
    public float Evaluate(float time) => Math.Clamp(time, 0f, 1f);
}
