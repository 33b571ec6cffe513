using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Utilities;

/// <summary>Axis-aligned boxes from points, other boxes and turned boxes; a box's corners; and the test of a box against a camera's view.</summary>
public static class BoundsUtils
{
    /// <summary>The smallest axis-aligned box holding every point; infinite for no points.</summary>
    public static Bounds GetAABB(this IEnumerable<Vector3> corners)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(-float.MaxValue);
        foreach (var point in corners)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return FromMinMax(min, max);
    }

    /// <summary>The axis-aligned box around the box of <paramref name="extents"/> turned by <paramref name="rotation"/> and centred on <paramref name="position"/>.</summary>
    public static Bounds GetAABB(Vector3 position, Vector3 extents, Quaternion rotation)
        => new Bounds(Vector3.Zero, extents).GetCorners().Select(corner => Vector3.Transform(corner, rotation) + position).GetAABB();

    /// <summary>The smallest box holding all boxes; one box is returned unchanged.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no box.</exception>
    public static Bounds JoinBounds(this Bounds[] bounds) => bounds.Length switch
    {
        0 => throw new ArgumentOutOfRangeException(nameof(bounds)),
        1 => bounds[0],
        _ => JoinBounds((IEnumerable<Bounds>)bounds),
    };

    /// <summary>The smallest box holding all boxes.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no box.</exception>
    public static Bounds JoinBounds(this IEnumerable<Bounds> bounds)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var any = false;
        foreach (var b in bounds)
        {
            any = true;
            min = Vector3.Min(min, b.Center - b.Extents);
            max = Vector3.Max(max, b.Center + b.Extents);
        }

        return any ? FromMinMax(min, max) : throw new ArgumentOutOfRangeException(nameof(bounds));
    }

    /// <summary>
    /// The eight corners, lazily, as signs on the extents around the centre: (+, +, +), (+, +, −), (+, −, −), (+, −, +),
    /// (−, +, +), (−, +, −), (−, −, −), (−, −, +).
    /// </summary>
    public static IEnumerable<Vector3> GetCorners(this Bounds b)
    {
        for (var x = 1; x >= -1; x -= 2)
        {
            yield return b.Center + (b.Extents * new Vector3(x, 1, 1));
            yield return b.Center + (b.Extents * new Vector3(x, 1, -1));
            yield return b.Center + (b.Extents * new Vector3(x, -1, -1));
            yield return b.Center + (b.Extents * new Vector3(x, -1, 1));
        }
    }

    /// <summary>Whether the box lies inside the camera's view volume or crosses its edge.</summary>
    public static bool IsVisibleByCamera(this Bounds b, Camera c)
    {
        Span<Plane> planes = stackalloc Plane[GeometryUtility.FrustumPlaneCount];
        GeometryUtility.CalculateFrustumPlanes(c, planes);
        return GeometryUtility.TestPlanesAABB(planes, b);
    }

    /// <summary>Whether the box shows to the main camera.</summary>
    /// <exception cref="InvalidOperationException">There is no main camera.</exception>
    public static bool IsVisibleByMainCamera(this Bounds b)
        => b.IsVisibleByCamera(CameraUtils.MainCamera ?? throw new InvalidOperationException("There is no main camera to test the box against."));

    private static Bounds FromMinMax(Vector3 min, Vector3 max) => new(min + ((max - min) * 0.5f), (max - min) * 0.5f);
}
