namespace Hearthline.Engine.Mathematics;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, the slopes arriving and leaving,
/// and how far along the neighbouring segment each slope reaches (its weight, one third by default).
/// </summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0f,
    float OutTangent = 0f,
    float InWeight = Keyframe.DefaultWeight,
    float OutWeight = Keyframe.DefaultWeight,
    WeightedMode WeightedMode = WeightedMode.None)
{
    /// <summary>The weight that makes a weighted segment the plain Hermite curve.</summary>
    public const float DefaultWeight = 1f / 3f;
}
