/*
 * Checks mesh data and how a mesh reaches the renderer. Most tests start from a single triangle
 * and look at its normals, its version or the refusal of bad indices. The last one sets a mesh on
 * a filter and follows it to the renderer on the same object, until the mesh is destroyed.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class MeshTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public MeshTests() => host.Boot();

    public void Dispose() => host.Dispose();

    private static Mesh Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var mesh = new Mesh();
        // The vertices go in first because triangle indices are checked against them.
        mesh.SetVertices([a, b, c]);
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }

    [Theory]
    // Seen from below (looking up), corners running clockwise: the front faces down.
    [InlineData(0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 1, 0)]
    // Seen from behind (looking forward along z), clockwise: the front faces back.
    [InlineData(0, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0, -1)]
    public void Normals_point_to_the_side_the_corners_run_clockwise_on(float ax, float ay, float az, float bx, float by, float bz, float cx, float cy, float cz, float nx, float ny, float nz)
    {
        // The normal follows the cross product of b - a and c - a. In the first case (1, 0, 0) ×
        // (0, 0, 1) gives (0, -1, 0), and swapping the two corners turns it over.
        var mesh = Triangle(new(ax, ay, az), new(bx, by, bz), new(cx, cy, cz));

        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Approx.Equal(new Vector3(nx, ny, nz), n));
    }

    [Fact]
    public void Every_change_moves_the_version_and_clear_empties_the_mesh()
    {
        var mesh = Triangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        mesh.RecalculateNormals();
        // Read after the normals are made, so only Clear can account for the rise.
        var version = mesh.Version;

        mesh.Clear();

        Assert.True(mesh.Version > version);
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.Normals);
    }

    /// <summary>
    /// Index 3 is one past the last vertex, two indices make no whole triangle, and -1 is below the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { -1, 0, 1 })]
    public void Triangles_that_are_not_triples_of_its_vertices_are_refused(int[] triangles)
    {
        var mesh = Triangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX);

        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([.. triangles]));
        // A refused list leaves the former triangles in place.
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles);
    }

    [Fact]
    public void A_mesh_target_hands_its_mesh_to_the_renderer_and_a_destroyed_mesh_reads_as_none()
    {
        var obj = new SceneObject("rail");
        var renderer = obj.AddComponent<MeshRenderer>();
        var filter = obj.AddComponent<MeshFilter>();
        var mesh = new Mesh { Name = "rail mesh" };

        filter.SharedMesh = mesh;
        Assert.Same(mesh, renderer.Mesh);

        EngineObject.Destroy(mesh);
        // No frame is stepped in between: a destroyed mesh reads as null at once, through both
        // components.
        Assert.Null(filter.SharedMesh);
        Assert.Null(renderer.Mesh);
    }
}
