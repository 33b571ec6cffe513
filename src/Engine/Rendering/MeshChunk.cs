using System.Numerics;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// One piece of a mesh small enough for 16-bit indices: its own vertices (with their normals and uv, or none when the mesh
/// has none) and triangles that index them.
/// </summary>
public sealed class MeshChunk(Vector3[] vertices, Vector3[] normals, Vector2[] uv, ushort[] indices)
{
    public Vector3[] Vertices { get; } = vertices;

    /// <summary>One per vertex, or empty when the mesh has no normals.</summary>
    public Vector3[] Normals { get; } = normals;

    /// <summary>One per vertex, or empty when the mesh has no uv.</summary>
    public Vector2[] Uv { get; } = uv;

    /// <summary>Three per triangle, in the mesh's order.</summary>
    public ushort[] Indices { get; } = indices;

    /// <summary>The sphere round the chunk's vertices, in the mesh's space.</summary>
    public BoundingSphere Bounds { get; } = BoundingSphere.Around(vertices);
}
