namespace Hearthline.Engine.Mathematics;

/// <summary>Which tangent weights of a <see cref="Keyframe"/> are used; unused ones count as one third.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
