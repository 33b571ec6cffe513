using System.Numerics;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// Splits a mesh into chunks that 16-bit indices can draw: each chunk holds fewer than 65,535 vertices (so no index
/// reaches 0xFFFF, which some drivers read as a strip restart), triangles stay whole and in order, and a vertex that
/// triangles of one chunk share stays shared. A mesh spread over a wide area (a rail line round a level) can also be
/// split by area, so a renderer can skip the chunks out of view instead of drawing the whole mesh.
/// </summary>
public static class MeshChunker
{
    /// <summary>The most vertices a chunk holds.</summary>
    public const int MaxChunkVertices = ushort.MaxValue - 1;

    /// <summary>The chunks of <paramref name="mesh"/>, none for a mesh without triangles; its indices must be valid.</summary>
    public static List<MeshChunk> Split(Mesh mesh, int maxVertices = MaxChunkVertices)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxVertices, MaxChunkVertices);
        var chunks = new List<MeshChunk>();
        var all = new int[mesh.Triangles.Length / 3];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = i * 3;
        }

        AddChunks(mesh, all, maxVertices, chunks, Slots(mesh));
        return chunks;
    }

    /// <summary>
    /// The chunks of <paramref name="mesh"/> with its triangles grouped by the square of <paramref name="cellSize"/>
    /// on x–z that the middle of each falls in: no chunk holds triangles of two squares, squares come in the order
    /// their first triangle has in the mesh, and triangles keep their order within a square.
    /// </summary>
    public static List<MeshChunk> SplitByArea(Mesh mesh, float cellSize, int maxVertices = MaxChunkVertices)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(cellSize, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxVertices, MaxChunkVertices);
        var triangles = mesh.Triangles;
        var vertices = mesh.Vertices;
        var cells = new Dictionary<(int X, int Z), List<int>>();
        var order = new List<List<int>>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var middle = (vertices[triangles[i]] + vertices[triangles[i + 1]] + vertices[triangles[i + 2]]) / 3f;
            var cell = ((int)MathF.Floor(middle.X / cellSize), (int)MathF.Floor(middle.Z / cellSize));
            if (!cells.TryGetValue(cell, out var members))
            {
                members = [];
                cells.Add(cell, members);
                order.Add(members);
            }

            members.Add(i);
        }

        var chunks = new List<MeshChunk>();
        var slot = Slots(mesh);
        foreach (var members in order)
        {
            AddChunks(mesh, members, maxVertices, chunks, slot);
        }

        return chunks;
    }

    /// <summary>Where each mesh vertex sits in the chunk being filled: -1 for none yet.</summary>
    private static int[] Slots(Mesh mesh)
    {
        var slot = new int[mesh.Vertices.Length];
        Array.Fill(slot, -1);
        return slot;
    }

    /// <summary>Fills chunks with the triangles that start at <paramref name="firsts"/>, in that order; <paramref name="slot"/> is all -1 again after.</summary>
    private static void AddChunks(Mesh mesh, IReadOnlyList<int> firsts, int maxVertices, List<MeshChunk> chunks, int[] slot)
    {
        var triangles = mesh.Triangles;
        var used = new List<int>();
        var indices = new List<ushort>();
        foreach (var i in firsts)
        {
            // A chunk that cannot hold the triangle's new vertices is closed first.
            if (used.Count + NewVertices(triangles, i, slot) > maxVertices)
            {
                chunks.Add(Close(mesh, used, indices, slot));
            }

            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = triangles[i + corner];
                if (slot[vertex] < 0)
                {
                    slot[vertex] = used.Count;
                    used.Add(vertex);
                }

                indices.Add((ushort)slot[vertex]);
            }
        }

        if (indices.Count > 0)
        {
            chunks.Add(Close(mesh, used, indices, slot));
        }
    }

    /// <summary>How many distinct corners of the triangle at <paramref name="first"/> the chunk does not hold yet.</summary>
    private static int NewVertices(int[] triangles, int first, int[] slot)
    {
        int a = triangles[first], b = triangles[first + 1], c = triangles[first + 2];
        var count = slot[a] < 0 ? 1 : 0;
        if (slot[b] < 0 && b != a)
        {
            count++;
        }

        if (slot[c] < 0 && c != a && c != b)
        {
            count++;
        }

        return count;
    }

    private static MeshChunk Close(Mesh mesh, List<int> used, List<ushort> indices, int[] slot)
    {
        var hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
        var hasUv = mesh.Uv.Length == mesh.Vertices.Length;
        var vertices = new Vector3[used.Count];
        var normals = hasNormals ? new Vector3[used.Count] : [];
        var uv = hasUv ? new Vector2[used.Count] : [];
        for (var i = 0; i < used.Count; i++)
        {
            var source = used[i];
            vertices[i] = mesh.Vertices[source];
            if (hasNormals)
            {
                normals[i] = mesh.Normals[source];
            }

            if (hasUv)
            {
                uv[i] = mesh.Uv[source];
            }

            slot[source] = -1;
        }

        var chunk = new MeshChunk(vertices, normals, uv, [.. indices]);
        used.Clear();
        indices.Clear();
        return chunk;
    }
}
