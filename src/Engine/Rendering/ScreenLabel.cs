using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>A line of text drawn over the scene at a screen position (pixels from the top left).</summary>
public sealed class ScreenLabel : Component
{
    // The settings are stored fields, so a clone keeps them.
    [field: SerializeField]
    public string Text { get; set; } = "";

    [field: SerializeField]
    public Vector2 Position { get; set; }

    [field: SerializeField]
    public int FontSize { get; set; } = 24;

    [field: SerializeField]
    public Color Color { get; set; } = Color.White;

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && Text.Length > 0;
}
