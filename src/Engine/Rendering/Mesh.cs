using System.Numerics;

namespace Hearthline.Engine.Rendering;

/// <summary>A generated mesh: vertices, triangles (three vertex indices each, clockwise front faces), normals and uv.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "Mesh";

    public Vector3[] Vertices { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    /// <summary>Raised when the mesh changed, so a renderer's cached copy is rebuilt.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
