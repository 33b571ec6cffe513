using System.Globalization;

namespace Hearthline.Engine.Mathematics;

/// <summary>A 2D vector of 32-bit integers, used for whole-number ranges and grid cells.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
