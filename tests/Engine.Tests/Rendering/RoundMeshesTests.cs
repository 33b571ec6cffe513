using System.Numerics;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.Rendering;

/// <summary>The round built-in shapes fill their unit box, share their vertices and face outwards, or culling would hide them.</summary>
public sealed class RoundMeshesTests
{
    public static TheoryData<string, int> Shapes => new()
    {
        // The shape and the most vertices it may have: one per corner of its grid, and the discs' rims.
        { "Sphere", 17 * 25 },
        { "Cylinder", (2 * 25) + (2 * 26) },
        { "Cone", 25 + 24 + 26 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_is_wound_clockwise_seen_from_outside_and_every_vertex_lies_in_the_unit_box(string name, int mostVertices)
    {
        var mesh = Build(name);
        Assert.InRange(mesh.Vertices.Length, 3, mostVertices);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        foreach (var (vertex, normal) in mesh.Vertices.Zip(mesh.Normals))
        {
            Assert.InRange(MathF.Abs(vertex.X), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(vertex.Y), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(vertex.Z), 0f, 0.5001f);
            Assert.Equal(1f, normal.Length(), 3);
        }

        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            // The shapes are convex round the origin: a front face's normal, (b - a) × (c - a) in the engine's
            // left-handed frame, points away from it.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f, $"{name} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(16, 24)]
    [InlineData(8, 12)]
    public void A_sphere_is_closed_its_triangles_covering_the_whole_surface(int rings, int slices)
    {
        var mesh = RoundMeshes.Sphere(rings, slices);
        var area = 0f;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            area += Vector3.Cross(mesh.Vertices[mesh.Triangles[i + 1]] - a, mesh.Vertices[mesh.Triangles[i + 2]] - a).Length() / 2f;
        }

        // Flat facets cut a little off the sphere's 4πr²; a missing band of faces would cut far more.
        Assert.InRange(area, 0.93f * MathF.PI, MathF.PI);
    }

    private static Mesh Build(string name) => name switch
    {
        "Sphere" => RoundMeshes.Sphere(16, 24),
        "Cylinder" => RoundMeshes.Cylinder(24),
        _ => RoundMeshes.Cone(24),
    };
}
