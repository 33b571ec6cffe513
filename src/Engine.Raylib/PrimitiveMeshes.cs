using System.Numerics;
using Hearthline.Engine.Rendering;
using EngineMesh = Hearthline.Engine.Rendering.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>The built-in shapes, uploaded once: each fits a unit box centred on its object, the plane is 10 × 10 on x–z.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 24;
    private readonly GpuMesh[] meshes = new GpuMesh[Enum.GetValues<PrimitiveShape>().Length];

    /// <summary>Generates the shapes; needs the window's GL context.</summary>
    public PrimitiveMeshes()
    {
        // Raylib's cylinder and cone stand on y = 0; the fit moves them down to centre them.
        var lowerHalf = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        meshes[(int)PrimitiveShape.Cube] = GpuMesh.FromRaylib(Rl.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        meshes[(int)PrimitiveShape.Sphere] = GpuMesh.FromRaylib(Rl.GenMeshSphere(0.5f, 16, Slices), Matrix4x4.Identity);
        meshes[(int)PrimitiveShape.Cylinder] = GpuMesh.FromRaylib(Rl.GenMeshCylinder(0.5f, 1f, Slices), lowerHalf);
        meshes[(int)PrimitiveShape.Cone] = GpuMesh.FromRaylib(Rl.GenMeshCone(0.5f, 1f, Slices), lowerHalf);
        meshes[(int)PrimitiveShape.Plane] = GpuMesh.FromRaylib(Rl.GenMeshPlane(10f, 10f, 1, 1), Matrix4x4.Identity);
        // A capsule twice as tall as wide, squeezed to the unit box: scaled (1, 2, 1) it is the usual capsule.
        var capsule = GpuMesh.Upload(Capsule(8, Slices));
        meshes[(int)PrimitiveShape.Capsule] = GpuMesh.FromRaylib(capsule.Mesh, Matrix4x4.CreateScale(1f, 0.5f, 1f));
    }

    public GpuMesh Get(PrimitiveShape shape) => meshes[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            mesh?.Unload();
        }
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
