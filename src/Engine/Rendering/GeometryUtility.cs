using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// A camera's view volume as six planes, and the test of a box against such planes. Each plane's normal points into
/// the volume, so a point p lies inside a plane where <c>Vector3.Dot(plane.Normal, p) + plane.D</c> is 0 or more.
/// </summary>
public static class GeometryUtility
{
    /// <summary>The number of planes of a view volume.</summary>
    public const int FrustumPlaneCount = 6;

    /// <summary>The planes of <paramref name="camera"/>'s view volume in world space: left, right, bottom, top, near, far.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        var planes = new Plane[FrustumPlaneCount];
        CalculateFrustumPlanes(camera, planes);
        return planes;
    }

    /// <summary>Writes the six planes of <paramref name="camera"/>'s view volume into <paramref name="planes"/>, without allocating.</summary>
    public static void CalculateFrustumPlanes(Camera camera, Span<Plane> planes)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentOutOfRangeException.ThrowIfLessThan(planes.Length, FrustumPlaneCount, nameof(planes));
        var transform = camera.Transform;
        var position = transform.Position;
        var forward = transform.Forward;
        var right = transform.Right;
        var up = transform.Up;
        var tanVertical = MathF.Tan(camera.FieldOfView * 0.5f * Rotation.Deg2Rad);
        var tanHorizontal = tanVertical * Camera.Aspect;

        // A side plane holds the camera and one edge of the view; its inward normal leans from the side axis towards forward.
        planes[0] = Through(position, right + (forward * tanHorizontal));
        planes[1] = Through(position, -right + (forward * tanHorizontal));
        planes[2] = Through(position, up + (forward * tanVertical));
        planes[3] = Through(position, -up + (forward * tanVertical));
        planes[4] = Through(position + (forward * camera.NearClip), forward);
        planes[5] = Through(position + (forward * camera.FarClip), -forward);
    }

    /// <summary>Whether <paramref name="bounds"/> lies inside all the planes or crosses any of them: false only when it lies wholly behind one.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        for (var i = 0; i < planes.Length; i++)
        {
            var plane = planes[i];
            var normal = plane.Normal;

            // The box's reach along the normal: its corner farthest into the plane's inside.
            var reach = (MathF.Abs(normal.X) * bounds.Extents.X) + (MathF.Abs(normal.Y) * bounds.Extents.Y) + (MathF.Abs(normal.Z) * bounds.Extents.Z);
            if (Vector3.Dot(normal, bounds.Center) + plane.D + reach < 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane Through(Vector3 point, Vector3 inwardNormal)
    {
        var normal = Vector3.Normalize(inwardNormal);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
