namespace Hearthline.Engine.Mathematics;

/// <summary>A colour of a gradient at a time in [0, 1]; the colour's own alpha is not used (alpha comes from the alpha keys).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
