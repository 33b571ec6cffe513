using System.Numerics;
using Hearthline.Engine.Rendering;
using EngineMesh = Hearthline.Engine.Rendering.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// The built-in shapes, uploaded once: each fits a unit box centred on its object, the plane is 10 × 10 on x–z.
/// Raylib's cube and plane, read in the engine's left-handed frame, already have its clockwise front faces; they are
/// copied into engine meshes and uploaded as every generated mesh is, so one winding rule holds for all and back faces
/// can be culled. The round shapes are built here with every vertex shared by the faces around it and no rows a flat
/// side does not need: on a software renderer each vertex and triangle is work on the drawing thread, and Raylib's own
/// round shapes repeat every vertex for each face and cut a cylinder's side into eight rows. Each round shape also has
/// coarser copies for when it covers few pixels, most of a scene's round shapes being small stones, trunks and tree tops.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 24;
    private const int Rings = 16;

    // Where a copy with n columns is drawn, its facets lie within about 0.8 px of the true outline: r (1 − cos(π / n)) ≤ 0.8.
    private const float TwelveSlicesPixels = 23f;
    private const float SixteenSlicesPixels = 40f;
    private const float EightSlicesPixels = 10f;

    private readonly GpuMesh[] meshes = new GpuMesh[Enum.GetValues<PrimitiveShape>().Length];

    /// <summary>Generates the shapes and the round ones' coarser copies; needs the window's GL context.</summary>
    public PrimitiveMeshes()
    {
        // A capsule twice as tall as wide, squeezed to the unit box: scaled (1, 2, 1) it is the usual capsule.
        var capsuleFit = Matrix4x4.CreateScale(1f, 0.5f, 1f);
        meshes[(int)PrimitiveShape.Cube] = Copied(Rl.GenMeshCube(1f, 1f, 1f), "Cube");
        meshes[(int)PrimitiveShape.Plane] = Copied(Rl.GenMeshPlane(10f, 10f, 1, 1), "Plane");
        meshes[(int)PrimitiveShape.Sphere] = GpuMesh.Upload(RoundMeshes.Sphere(Rings, Slices)).WithCoarser(
            (SixteenSlicesPixels, GpuMesh.Upload(RoundMeshes.Sphere(10, 16))),
            (TwelveSlicesPixels, GpuMesh.Upload(RoundMeshes.Sphere(8, 12))),
            (EightSlicesPixels, GpuMesh.Upload(RoundMeshes.Sphere(6, 8))));
        meshes[(int)PrimitiveShape.Cylinder] = GpuMesh.Upload(RoundMeshes.Cylinder(Slices)).WithCoarser(
            (SixteenSlicesPixels, GpuMesh.Upload(RoundMeshes.Cylinder(16))),
            (TwelveSlicesPixels, GpuMesh.Upload(RoundMeshes.Cylinder(12))),
            (EightSlicesPixels, GpuMesh.Upload(RoundMeshes.Cylinder(8))));
        meshes[(int)PrimitiveShape.Cone] = GpuMesh.Upload(RoundMeshes.Cone(Slices)).WithCoarser(
            (SixteenSlicesPixels, GpuMesh.Upload(RoundMeshes.Cone(16))),
            (TwelveSlicesPixels, GpuMesh.Upload(RoundMeshes.Cone(12))),
            (EightSlicesPixels, GpuMesh.Upload(RoundMeshes.Cone(8))));
        meshes[(int)PrimitiveShape.Capsule] = GpuMesh.Upload(Capsule(8, Slices)).Fitted(capsuleFit).WithCoarser(
            (SixteenSlicesPixels, GpuMesh.Upload(Capsule(4, 16)).Fitted(capsuleFit)),
            (EightSlicesPixels, GpuMesh.Upload(Capsule(3, 8)).Fitted(capsuleFit)));
    }

    public GpuMesh Get(PrimitiveShape shape) => meshes[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            foreach (var (_, copy) in mesh.Coarser)
            {
                copy.Unload();
            }

            mesh.Unload();
        }
    }

    /// <summary>A shape Raylib made, copied into an engine mesh and uploaded as one; Raylib's copy is freed.</summary>
    private static unsafe GpuMesh Copied(Raylib_cs.Mesh generated, string name)
    {
        var vertices = generated.VerticesAs<Vector3>().ToArray();
        var normals = generated.NormalsAs<Vector3>().ToArray();
        var uv = generated.TexCoords is null ? [] : generated.TexCoordsAs<Vector2>().ToArray();
        var triangles = new int[generated.TriangleCount * 3];
        var indices = generated.Indices is null ? default : generated.IndicesAs<ushort>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = indices.IsEmpty ? (i, i + 1, i + 2) : (indices[i], indices[i + 1], indices[i + 2]);
            triangles[i] = a;
            triangles[i + 1] = b;
            triangles[i + 2] = c;
        }

        Rl.UnloadMesh(generated);
        var mesh = new EngineMesh { Name = name, Vertices = vertices, Normals = normals, Uv = uv, Triangles = triangles };
        return GpuMesh.Upload(mesh);
    }

    /// <summary>A capsule of radius 0.5 and height 2 along y: two hemispheres joined by the rows of their equators.</summary>
    private static EngineMesh Capsule(int rings, int slices)
    {
        var rows = 2 * (rings + 1);
        var columns = slices + 1;
        var vertices = new Vector3[rows * columns];
        var normals = new Vector3[vertices.Length];
        for (var row = 0; row < rows; row++)
        {
            var top = row <= rings;
            // From the top pole to the equator in the upper half, from the equator to the bottom pole in the lower one.
            var polar = (top ? row : row - 1) * MathF.PI / (2 * rings);
            var centre = top ? 0.5f : -0.5f;
            for (var column = 0; column < columns; column++)
            {
                var azimuth = column * 2f * MathF.PI / slices;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                normals[(row * columns) + column] = normal;
                vertices[(row * columns) + column] = (normal * 0.5f) + new Vector3(0f, centre, 0f);
            }
        }

        var triangles = new int[(rows - 1) * slices * 6];
        var t = 0;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < slices; column++)
            {
                var a = (row * columns) + column;
                var below = a + columns;
                // Clockwise seen from outside: along the row, then down.
                triangles[t++] = a;
                triangles[t++] = a + 1;
                triangles[t++] = below + 1;
                triangles[t++] = a;
                triangles[t++] = below + 1;
                triangles[t++] = below;
            }
        }

        return new EngineMesh { Name = "Capsule", Vertices = vertices, Normals = normals, Triangles = triangles };
    }
}
