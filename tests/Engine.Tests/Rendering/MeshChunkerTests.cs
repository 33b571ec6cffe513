using System.Numerics;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class MeshChunkerTests
{
    /// <summary>A strip of quads along x: two triangles a quad over four vertices, the middle two of each quad shared by its triangles.</summary>
    private static Mesh Strip(int quads, bool withNormals = true)
        => Quads(Enumerable.Range(0, quads).Select(q => (new Vector3(q, 0, 0), Vector3.UnitY, Vector3.UnitX)), withNormals);

    /// <summary>One quad at each corner, spanning its two sides, as two triangles over four vertices.</summary>
    private static Mesh Quads(IEnumerable<(Vector3 Corner, Vector3 Up, Vector3 Along)> quads, bool withNormals = true)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (corner, up, along) in quads)
        {
            var k = vertices.Count;
            vertices.AddRange([corner, corner + up, corner + up + along, corner + along]);
            triangles.AddRange([k, k + 1, k + 2, k, k + 2, k + 3]);
        }

        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        if (withNormals)
        {
            mesh.RecalculateNormals();
        }

        return mesh;
    }

    /// <summary>The triangles of the chunks, as corner positions in order.</summary>
    private static List<Vector3> Corners(IEnumerable<MeshChunk> chunks)
        => [.. chunks.SelectMany(c => c.Indices.Select(i => c.Vertices[i]))];

    [Theory]
    [InlineData(10, 65534, 1)]
    [InlineData(10, 8, 5)]     // two quads (eight vertices) a chunk
    [InlineData(10, 6, 10)]    // a second quad no longer fits beside the first
    [InlineData(3, 3, 6)]      // one triangle a chunk
    [InlineData(0, 65534, 0)]
    public void Chunks_keep_every_triangle_whole_and_in_order_within_the_vertex_limit(int quads, int limit, int expectedChunks)
    {
        var mesh = Strip(quads);

        var chunks = MeshChunker.Split(mesh, limit);

        Assert.Equal(expectedChunks, chunks.Count);
        Assert.All(chunks, c =>
        {
            Assert.InRange(c.Vertices.Length, 1, limit);
            Assert.Equal(c.Vertices.Length, c.Normals.Length);
            Assert.Equal(0, c.Indices.Length % 3);
            Assert.All(c.Indices, i => Assert.InRange(i, 0, c.Vertices.Length - 1));
        });
        Assert.Equal(mesh.Triangles.Select(i => mesh.Vertices[i]), Corners(chunks));
    }

    [Fact]
    public void A_vertex_shared_within_a_chunk_stays_shared_and_keeps_its_normal()
    {
        var mesh = Strip(2);

        var chunk = Assert.Single(MeshChunker.Split(mesh));

        Assert.Equal(8, chunk.Vertices.Length);
        Assert.Equal(mesh.Normals, chunk.Normals);
        Assert.Empty(chunk.Uv);
    }

    [Fact]
    public void A_mesh_of_the_size_of_a_long_rail_line_splits_below_the_16_bit_limit()
    {
        // 20,000 quads: 80,000 vertices, more than 16-bit indices can reach.
        var mesh = Strip(20000, withNormals: false);

        var chunks = MeshChunker.Split(mesh);

        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.Vertices.Length < ushort.MaxValue));
        Assert.Equal(80000, chunks.Sum(c => c.Vertices.Length));
        Assert.Empty(chunks[0].Normals);
    }

    [Fact]
    public void A_wide_mesh_splits_by_area_into_chunks_that_each_hold_one_square_with_a_sphere_round_it()
    {
        // Thirty unit quads along x, cut into squares of ten: quads 0-9, 10-19 and 20-29.
        var mesh = Strip(30);

        var chunks = MeshChunker.SplitByArea(mesh, 10f);

        Assert.Equal(3, chunks.Count);
        for (var k = 0; k < chunks.Count; k++)
        {
            Assert.All(chunks[k].Vertices, v => Assert.InRange(v.X, k * 10f, (k + 1) * 10f));
            Assert.All(chunks[k].Vertices, v => Assert.True(Vector3.Distance(v, chunks[k].Bounds.Center) <= chunks[k].Bounds.Radius + 1e-4f));
        }

        Assert.Equal(mesh.Triangles.Select(i => mesh.Vertices[i]), Corners(chunks));
    }

    [Fact]
    public void Splitting_by_area_keeps_the_order_of_triangles_within_a_square_and_the_squares_in_the_order_they_first_appear()
    {
        // Quads at x = 25, 5, 26 and 6: the square of 20-30 comes first, holding its two quads in their order.
        var mesh = Quads(new[] { 25f, 5f, 26f, 6f }.Select(x => (new Vector3(x, 0, 0), new Vector3(0, 0, 0.5f), new Vector3(0.5f, 0, 0))));

        var chunks = MeshChunker.SplitByArea(mesh, 10f);

        Assert.Equal(2, chunks.Count);
        Assert.Equal([25f, 26f], chunks[0].Indices.Select(i => chunks[0].Vertices[i].X).Where(x => x % 1f == 0f).Distinct());
        Assert.Equal([5f, 6f], chunks[1].Indices.Select(i => chunks[1].Vertices[i].X).Where(x => x % 1f == 0f).Distinct());
    }
}
