using System.Globalization;
using System.Numerics;

namespace Hearthline.Engine.UI;

/// <summary>An axis-aligned rectangle with y up: (<see cref="X"/>, <see cref="Y"/>) is its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>The rectangle spanning two corners.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Whether <paramref name="point"/> lies inside or on an edge (so a full-window element takes the pointer on the window's last row too).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Rect(x {X:0.###}, y {Y:0.###}, w {Width:0.###}, h {Height:0.###})");
}
