using System.Numerics;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class MeshChunkerTests
{
    /// <summary>A strip of quads along x: two triangles a quad over four vertices, the middle two of each quad shared by its triangles.</summary>
    private static Mesh Strip(int quads, bool withNormals = true)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var q = 0; q < quads; q++)
        {
            var k = vertices.Count;
            vertices.AddRange([new(q, 0, 0), new(q, 1, 0), new(q + 1, 1, 0), new(q + 1, 0, 0)]);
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
}
