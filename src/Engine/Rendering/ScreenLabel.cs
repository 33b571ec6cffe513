using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>A line of text drawn over the scene at a screen position (pixels from the top left).</summary>
public sealed class ScreenLabel : Component
{
    public string Text { get; set; } = "";

    public Vector2 Position { get; set; }

    public int FontSize { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && Text.Length > 0;
}
