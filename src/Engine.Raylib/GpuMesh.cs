using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using EngineMesh = Hearthline.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// A mesh uploaded to the GPU, with the local matrix that fits it to its shape's unit box. A generated mesh too big for
/// 16-bit indices is uploaded as several chunks, drawn one after the other.
/// </summary>
internal sealed class GpuMesh
{
    private RlMesh[] chunks;

    private GpuMesh(RlMesh mesh, Matrix4x4 fit)
        : this([mesh], fit)
    {
    }

    private GpuMesh(RlMesh[] chunks, Matrix4x4 fit)
    {
        this.chunks = chunks;
        Fit = fit;
    }

    /// <summary>The first (for most meshes the only) chunk.</summary>
    public RlMesh Mesh => chunks.Length > 0 ? chunks[0] : default;

    /// <summary>Every chunk of the mesh; drawing the mesh draws each of them with the same material and matrix.</summary>
    public ReadOnlySpan<RlMesh> Chunks => chunks;

    /// <summary>Applied before the object's world matrix (engine frame, row vectors).</summary>
    public Matrix4x4 Fit { get; }

    /// <summary>False for a mesh that had nothing valid to draw.</summary>
    public bool IsDrawable => chunks.Length > 0 && chunks[0].VaoId != 0;

    public static GpuMesh FromRaylib(RlMesh mesh, Matrix4x4 fit) => new(mesh, fit);

    /// <summary>Uploads a generated mesh; an invalid one (bad indices) is logged and draws nothing.</summary>
    public static GpuMesh Upload(EngineMesh source)
    {
        var vertices = source.Vertices;
        var triangles = source.Triangles;
        if (triangles.Length == 0 || triangles.Length % 3 != 0 || !IndicesInRange(triangles, vertices.Length))
        {
            if (triangles.Length != 0)
            {
                Log.Warning($"Mesh '{source.Name}' is not drawn: its triangles are not triples of vertex indices.");
            }

            return new GpuMesh(Array.Empty<RlMesh>(), Matrix4x4.Identity);
        }

        var hasNormals = source.Normals.Length == vertices.Length;
        var hasUv = source.Uv.Length == vertices.Length;
        if (!hasNormals)
        {
            // Without normals each face is lit on its own, so no vertex is shared: drawn unindexed.
            var flat = Unindexed(source, hasNormals, hasUv);
            Rl.UploadMesh(ref flat, false);
            return new GpuMesh(flat, Matrix4x4.Identity);
        }

        // Raylib's indices are 16 bits: a bigger mesh goes up in chunks that each fit them.
        var parts = MeshChunker.Split(source);
        var uploaded = new RlMesh[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            uploaded[i] = Indexed(parts[i]);
            Rl.UploadMesh(ref uploaded[i], false);
        }

        return new GpuMesh(uploaded, Matrix4x4.Identity);
    }

    /// <summary>Frees the GPU and native copies; called when the source changed or went away, and when the renderer closes.</summary>
    public void Unload()
    {
        foreach (var chunk in chunks)
        {
            if (chunk.VaoId != 0)
            {
                Rl.UnloadMesh(chunk);
            }
        }

        chunks = [];
    }

    private static RlMesh Indexed(MeshChunk source)
    {
        var mesh = new RlMesh(source.Vertices.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Vertices.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Uv.CopyTo(mesh.TexCoordsAs<Vector2>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        return mesh;
    }

    private static RlMesh Unindexed(EngineMesh source, bool hasNormals, bool hasUv)
    {
        var triangles = source.Triangles;
        var mesh = new RlMesh(triangles.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = source.Vertices[triangles[i]];
            var b = source.Vertices[triangles[i + 1]];
            var c = source.Vertices[triangles[i + 2]];
            // Clockwise front faces in a left-handed frame: the face normal is (b - a) × (c - a).
            var face = Vector3.Cross(b - a, c - a);
            face = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            for (var k = 0; k < 3; k++)
            {
                var index = triangles[i + k];
                positions[i + k] = source.Vertices[index];
                normals[i + k] = hasNormals ? source.Normals[index] : face;
                uv[i + k] = hasUv ? source.Uv[index] : Vector2.Zero;
            }
        }

        return mesh;
    }

    private static bool IndicesInRange(int[] triangles, int vertexCount)
    {
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertexCount)
            {
                return false;
            }
        }

        return true;
    }
}
