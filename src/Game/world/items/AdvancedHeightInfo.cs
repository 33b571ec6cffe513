using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace ResourceManipulation;

/// <summary>A height curve with a scale, for lifting positions along a flight.</summary>
public class AdvancedHeightInfo(AnimationCurve curve, float scaleCurve)
{
    public AnimationCurve curve = curve;
    public float scaleCurve = scaleCurve;

    /// <summary><paramref name="position"/> raised by the curve at <paramref name="f"/> times the scale.</summary>
    public Vector3 Evaluate(float f, Vector3 position) => position with { Y = position.Y + (curve.Evaluate(f) * scaleCurve) };

    /// <summary>A new instance sharing the curve, with <paramref name="newScale"/>.</summary>
    public AdvancedHeightInfo Dublicate(float newScale) => new(curve, newScale);
}
