using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>A directional light along its transform's forward; the renderer shades surfaces by it.</summary>
public sealed class Light : Component
{
    // The settings are stored fields, so a clone keeps them.
    [field: SerializeField]
    public Color Color { get; set; } = Color.White;

    [field: SerializeField]
    public float Intensity { get; set; } = 1f;
}
