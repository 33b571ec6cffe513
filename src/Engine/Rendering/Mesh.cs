using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// A generated mesh, kept in managed memory: vertices, triangles (three vertex indices each, clockwise front faces), normals
/// and uv. Renderers upload it and upload it again when <see cref="Version"/> moves. A mesh is an engine object, so it can be
/// destroyed like one; a renderer draws nothing for a destroyed mesh.
/// </summary>
public sealed class Mesh : EngineObject
{
    // What Clear let go of, kept so that a mesh cleared and filled again to the same size (a rebuild) needs no new arrays.
    private Vector3[] spareVertices = [];
    private int[] spareTriangles = [];
    private Vector3[] spareNormals = [];

    public Mesh()
    {
        Name = "Mesh";
    }

    public Vector3[] Vertices { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public int VertexCount => Vertices.Length;

    /// <summary>Raised when the mesh changed, so a renderer's cached copy is rebuilt.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Empties the mesh: no vertices, triangles, normals or uv.</summary>
    public void Clear()
    {
        spareVertices = Vertices.Length > 0 ? Vertices : spareVertices;
        spareTriangles = Triangles.Length > 0 ? Triangles : spareTriangles;
        spareNormals = Normals.Length > 0 ? Normals : spareNormals;
        Vertices = [];
        Triangles = [];
        Normals = [];
        Uv = [];
        MarkChanged();
    }

    /// <summary>Replaces the vertices with a copy of <paramref name="vertices"/>; normals and uv of another length are dropped.</summary>
    public void SetVertices(List<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        Vertices = Copy(vertices, Vertices, spareVertices);
        if (Normals.Length != Vertices.Length)
        {
            Normals = [];
        }

        if (Uv.Length != Vertices.Length)
        {
            Uv = [];
        }

        MarkChanged();
    }

    /// <summary>Copies the vertices into <paramref name="vertices"/>, replacing what it held.</summary>
    public void GetVertices(List<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        vertices.Clear();
        vertices.AddRange(Vertices);
    }

    /// <summary>Replaces the triangles with a copy of <paramref name="triangles"/>: whole triples of indices of vertices the mesh has.</summary>
    public void SetTriangles(List<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Count % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {triangles.Count} triangle indices are not whole triples.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)Vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': triangle index {index} is outside its {Vertices.Length} vertices.", nameof(triangles));
            }
        }

        Triangles = Copy(triangles, Triangles, spareTriangles);
        MarkChanged();
    }

    /// <summary>
    /// Sets every vertex normal from the faces that use it, each face turned towards the side its corners run clockwise on.
    /// A vertex used by one face only (the way generated meshes are built) gets that face's own normal, so faces stay flat.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Vertices.Length ? Normals : spareNormals.Length == Vertices.Length ? spareNormals : new Vector3[Vertices.Length];
        Array.Clear(normals);
        var triangles = Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vertices[triangles[i]];
            // Left-handed frame, clockwise front faces: the front normal is (b - a) × (c - a); its length weighs big faces more.
            var face = Vector3.Cross(Vertices[triangles[i + 1]] - a, Vertices[triangles[i + 2]] - a);
            normals[triangles[i]] += face;
            normals[triangles[i + 1]] += face;
            normals[triangles[i + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var n = normals[i];
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        Normals = normals;
        MarkChanged();
    }

    /// <summary>The list's items in an array, reusing <paramref name="current"/> or <paramref name="spare"/> when one has the same length.</summary>
    private static T[] Copy<T>(List<T> source, T[] current, T[] spare)
    {
        var target = current.Length == source.Count ? current : spare.Length == source.Count ? spare : new T[source.Count];
        source.CopyTo(target);
        return target;
    }
}
