using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

/// <summary>One step of an outline pulse: the colour and width at a point of the pulse, the one look the stack and the tools share.</summary>
internal static class OutlinePulse
{
    /// <summary>Sets the outline for the time <paramref name="t"/> into a pulse of <paramref name="duration"/> seconds.</summary>
    public static void Apply(Outline outline, float t, float duration, Gradient? gradient, AnimationCurve? widthCurve, float widthScale)
    {
        var at = t / duration;
        outline.Color = gradient?.Evaluate(at) ?? Color.White;
        outline.Width = (widthCurve?.Evaluate(at) ?? 1f) * widthScale;
    }

    /// <summary>The frame's time step.</summary>
    public static float Step => Time.DeltaTime;
}
