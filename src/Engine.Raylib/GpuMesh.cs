using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using EngineMesh = Hearthline.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// A mesh uploaded to the GPU, with the local matrix that fits it to its shape's unit box and the sphere around its
/// vertices, by which the renderer skips what the camera cannot see. A generated mesh too big for 16-bit indices, or
/// spread wider than <see cref="AreaCellSize"/>, is uploaded as several chunks, each with a sphere of its own: the
/// renderer draws the chunks in view one after the other.
/// </summary>
internal sealed class GpuMesh
{
    /// <summary>
    /// The side of the squares a wide mesh is cut into, in its own units: about a quarter of what the game's camera
    /// sees across, so most of a rail line round a level is left out of a frame, while a mesh of a few chunks stays a few draws.
    /// </summary>
    public const float AreaCellSize = 10f;

    private static int uploads;
    private RlMesh[] chunks;
    private readonly BoundingSphere[] chunkBounds;

    private GpuMesh(RlMesh[] chunks, BoundingSphere[] chunkBounds, Matrix4x4 fit, BoundingSphere bounds = default)
    {
        this.chunks = chunks;
        this.chunkBounds = chunkBounds;
        Fit = fit;
        Bounds = bounds;
        Id = ++uploads;
    }

    /// <summary>Tells uploads apart, so draws of one mesh can be grouped.</summary>
    public int Id { get; }

    /// <summary>The sphere around the vertices, in the mesh's own space (before <see cref="Fit"/>).</summary>
    public BoundingSphere Bounds { get; }

    /// <summary>The first (for most meshes the only) chunk.</summary>
    public RlMesh Mesh => chunks.Length > 0 ? chunks[0] : default;

    /// <summary>Every chunk of the mesh; drawing the mesh draws each of them with the same material and matrix.</summary>
    public ReadOnlySpan<RlMesh> Chunks => chunks;

    /// <summary>The sphere round each chunk's vertices, in the mesh's own space, one per chunk.</summary>
    public ReadOnlySpan<BoundingSphere> ChunkBounds => chunkBounds;

    /// <summary>
    /// Coarser copies of this mesh from the finest to the coarsest, each with the radius on screen, in pixels, below
    /// which it looks the same as this one; none for most meshes.
    /// </summary>
    public (float BelowPixels, GpuMesh Mesh)[] Coarser { get; private set; } = [];

    /// <summary>Applied before the object's world matrix (engine frame, row vectors).</summary>
    public Matrix4x4 Fit { get; }

    /// <summary>False for a mesh that had nothing valid to draw.</summary>
    public bool IsDrawable => chunks.Length > 0 && chunks[0].VaoId != 0;

    /// <summary>This mesh with its coarser copies, from the finest to the coarsest.</summary>
    public GpuMesh WithCoarser(params (float BelowPixels, GpuMesh Mesh)[] copies)
    {
        Coarser = copies;
        return this;
    }

    /// <summary>
    /// The mesh to draw where this one's sphere covers <paramref name="pixels"/> of radius on screen: the coarsest copy
    /// that still looks the same at that size, or this mesh itself.
    /// </summary>
    public GpuMesh ForSize(float pixels)
    {
        var mesh = this;
        foreach (var (belowPixels, copy) in Coarser)
        {
            if (pixels < belowPixels)
            {
                mesh = copy;
            }
        }

        return mesh;
    }

    /// <summary>The same upload placed in its shape's unit box by <paramref name="fit"/>.</summary>
    public GpuMesh Fitted(Matrix4x4 fit) => new(chunks, chunkBounds, fit, Bounds);

    /// <summary>
    /// Uploads a generated mesh; an invalid one (bad indices) is logged and draws nothing. The engine's front faces are
    /// clockwise; drawn mirrored on z they stay clockwise on screen, where OpenGL's front faces are counter-clockwise, so
    /// each triangle's winding is turned here, once, and back faces can be culled.
    /// </summary>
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

            return new GpuMesh([], [], Matrix4x4.Identity);
        }

        var hasNormals = source.Normals.Length == vertices.Length;
        var hasUv = source.Uv.Length == vertices.Length;
        var bounds = BoundingSphere.Around(vertices);
        if (!hasNormals)
        {
            // Without normals each face is lit on its own, so no vertex is shared: drawn unindexed.
            var flat = Unindexed(source, hasNormals, hasUv);
            Rl.UploadMesh(ref flat, false);
            return new GpuMesh([flat], [bounds], Matrix4x4.Identity, bounds);
        }

        // Raylib's indices are 16 bits: a bigger mesh goes up in chunks that each fit them; a wide one in chunks by area.
        var parts = bounds.Radius > AreaCellSize ? MeshChunker.SplitByArea(source, AreaCellSize) : MeshChunker.Split(source);
        var uploaded = new RlMesh[parts.Count];
        var partBounds = new BoundingSphere[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            uploaded[i] = Indexed(parts[i]);
            Rl.UploadMesh(ref uploaded[i], false);
            partBounds[i] = parts[i].Bounds;
        }

        return new GpuMesh(uploaded, partBounds, Matrix4x4.Identity, bounds);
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
        var indices = mesh.IndicesAs<ushort>();
        var triangles = source.Indices;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // Corners 0, 2, 1: the winding turned for OpenGL.
            indices[i] = triangles[i];
            indices[i + 1] = triangles[i + 2];
            indices[i + 2] = triangles[i + 1];
        }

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
                // Corners 0, 2, 1: the winding turned for OpenGL.
                var index = triangles[i + ((3 - k) % 3)];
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
