using System.Numerics;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// The sphere, cylinder and cone of the built-in shapes, each in the unit box centred on the origin (radius 0.5, height 1),
/// with shared vertices and smooth normals round the side, and no rows that a flat side does not need. Triangles are
/// wound clockwise seen from outside, the engine's front faces: each is checked against the outward direction, so no
/// pattern of corners has to be got right by hand.
/// </summary>
public static class RoundMeshes
{
    /// <summary>A sphere of <paramref name="rings"/> rows from pole to pole and <paramref name="slices"/> columns round.</summary>
    public static Mesh Sphere(int rings, int slices)
    {
        var shape = new Builder();
        var columns = slices + 1;
        for (var row = 0; row <= rings; row++)
        {
            var polar = row * MathF.PI / rings;
            for (var column = 0; column < columns; column++)
            {
                var normal = Round(polar, column * MathF.Tau / slices);
                shape.Vertex(normal * 0.5f, normal);
            }
        }

        for (var row = 0; row < rings; row++)
        {
            for (var column = 0; column < slices; column++)
            {
                var a = (row * columns) + column;
                var below = a + columns;
                shape.Quad(a, a + 1, below + 1, below);
            }
        }

        return shape.Build("Sphere");
    }

    /// <summary>A cylinder along y: one band of <paramref name="slices"/> faces round its side and a flat disc at each end.</summary>
    public static Mesh Cylinder(int slices)
    {
        var shape = new Builder();
        var columns = slices + 1;
        for (var column = 0; column < columns; column++)
        {
            var normal = Round(MathF.PI / 2f, column * MathF.Tau / slices);
            shape.Vertex((normal * 0.5f) + new Vector3(0f, 0.5f, 0f), normal);
            shape.Vertex((normal * 0.5f) - new Vector3(0f, 0.5f, 0f), normal);
        }

        for (var column = 0; column < slices; column++)
        {
            var top = 2 * column;
            shape.Quad(top, top + 2, top + 3, top + 1);
        }

        shape.Disc(0.5f, Vector3.UnitY, slices);
        shape.Disc(-0.5f, -Vector3.UnitY, slices);
        return shape.Build("Cylinder");
    }

    /// <summary>A cone along y, its point at the top: <paramref name="slices"/> faces round its side and a flat disc below.</summary>
    public static Mesh Cone(int slices)
    {
        var shape = new Builder();
        // Radius 0.5 over height 1: the side leans so that its normal rises by 0.5 for each 1 outwards.
        const float rise = 0.5f;
        var columns = slices + 1;
        for (var column = 0; column < columns; column++)
        {
            var azimuth = column * MathF.Tau / slices;
            var across = Round(MathF.PI / 2f, azimuth);
            shape.Vertex((across * 0.5f) - new Vector3(0f, 0.5f, 0f), Vector3.Normalize(across + new Vector3(0f, rise, 0f)));
        }

        // The point once for each face, with the normal of the middle of that face, so the side is shaded round up to it.
        for (var column = 0; column < slices; column++)
        {
            var across = Round(MathF.PI / 2f, (column + 0.5f) * MathF.Tau / slices);
            var point = shape.Vertex(new Vector3(0f, 0.5f, 0f), Vector3.Normalize(across + new Vector3(0f, rise, 0f)));
            shape.Triangle(column, column + 1, point);
        }

        shape.Disc(-0.5f, -Vector3.UnitY, slices);
        return shape.Build("Cone");
    }

    /// <summary>The unit direction at <paramref name="polar"/> from +y and <paramref name="azimuth"/> round it from +x.</summary>
    private static Vector3 Round(float polar, float azimuth)
        => new(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));

    private sealed class Builder
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<Vector3> normals = [];
        private readonly List<int> triangles = [];

        public int Vertex(Vector3 position, Vector3 normal)
        {
            vertices.Add(position);
            normals.Add(normal);
            return vertices.Count - 1;
        }

        /// <summary>Two triangles over four corners in order round the quad; a corner pair that meets (at a pole) leaves one.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>A flat disc of radius 0.5 at height <paramref name="y"/>, facing <paramref name="facing"/>, as a fan round its centre.</summary>
        public void Disc(float y, Vector3 facing, int slices)
        {
            var centre = Vertex(new Vector3(0f, y, 0f), facing);
            var first = vertices.Count;
            for (var column = 0; column <= slices; column++)
            {
                Vertex((Round(MathF.PI / 2f, column * MathF.Tau / slices) * 0.5f) + new Vector3(0f, y, 0f), facing);
            }

            for (var column = 0; column < slices; column++)
            {
                Triangle(centre, first + column, first + column + 1);
            }
        }

        /// <summary>Adds the triangle wound clockwise seen from outside (where its corners' normals point); a triangle of no area is left out.</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (face.LengthSquared() < 1e-12f)
            {
                return;
            }

            // Clockwise front faces in the engine's left-handed frame: the face normal is (b - a) × (c - a).
            var outward = normals[a] + normals[b] + normals[c];
            if (Vector3.Dot(face, outward) < 0f)
            {
                (b, c) = (c, b);
            }

            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        public Mesh Build(string name) => new()
        {
            Name = name,
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uv = new Vector2[vertices.Count],
            Triangles = [.. triangles],
        };
    }
}
