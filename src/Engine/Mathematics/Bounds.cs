using System.Globalization;
using System.Numerics;

namespace Hearthline.Engine.Mathematics;

/// <summary>An axis-aligned box: its centre and its extents (half its size on each axis).</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>The whole size on each axis: twice the extents.</summary>
    public Vector3 Size => Extents * 2f;

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector3 Min => Center - Extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector3 Max => Center + Extents;

    public override string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"Bounds(center ({Center.X:0.###}, {Center.Y:0.###}, {Center.Z:0.###}), extents ({Extents.X:0.###}, {Extents.Y:0.###}, {Extents.Z:0.###}))");
}
