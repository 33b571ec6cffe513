/*
 * Checks the mesh that TrainRoadMeshGenerator sweeps from the rail profile along a list of poses,
 * and how it is stored in a target. GenerateSliced returns vertices and triangle indices,
 * UpdateMesh writes them into one target, and CreateRoad does both for the rail and the ghost.
 * RailWorld supplies the profile, the settings and a line whose name goes into the mesh's name.
 * The expected counts follow from two rails and 16 vertices per rail piece.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Hearthline.Game.Tests.railway.geometry;

public sealed class TrainRoadMeshGeneratorTests : IDisposable
{
    private readonly RailWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Makes count unturned poses one unit apart along z; n poses span n - 1 pieces per rail, so 0
    /// or 1 pose spans none.
    /// </summary>
    private static List<(Vector3, Quaternion)> Poses(int count)
        => [.. Enumerable.Range(0, count).Select(i => (new Vector3(0f, 0f, i), Quaternion.Identity))];

    [Fact]
    public void Four_profile_points_swept_along_three_poses_give_64_vertices_and_32_triangles()
    {
        var road = world.Line("Line", new(0, 0, 0), new(0, 0, 6));

        var (vertices, triangles) = road.meshGenerator!.GenerateSliced(Poses(3), world.Settings);

        // Three poses make 2 pieces on each of 2 rails, so 4 * 16 = 64 vertices. A piece has four
        // sides of two triangles, so 4 * 4 * 2 = 32 triangles.
        Assert.Equal(64, vertices.Count);
        Assert.Equal(32, triangles.Count / 3);
        Assert.All(triangles, i => Assert.InRange(i, 0, 63));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Every_face_of_a_rail_points_away_from_the_rail(float heading)
    {
        var road = world.Line("Line", new(0, 0, 0), new(0, 0, 6));
        var generator = road.meshGenerator!;
        var target = generator.roadMesh!;
        var turn = Rotation.Euler(0f, heading, 0f);
        var start = new Vector3(1f, 0f, 2f);
        // The second pose lies 2 units ahead in the turned direction, so the 30 degree case fails
        // if positions or normals ignore the pose's rotation.
        List<(Vector3, Quaternion)> poses = [(start, turn), (start + Vector3.Transform(new Vector3(0f, 0f, 2f), turn), turn)];

        generator.UpdateMesh(target, generator.GenerateSliced(poses, world.Settings), road);

        var mesh = target.SharedMesh!;
        var back = Quaternion.Inverse(turn);
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // In the line's own frame each rail is a bar along z, half the gauge to the side, its axis half the profile's height up.
            var centre = Vector3.Transform(((mesh.Vertices[t[i]] + mesh.Vertices[t[i + 1]] + mesh.Vertices[t[i + 2]]) / 3f) - start, back);
            // The axis point takes the face centre's own z, so the difference has no part along
            // the rail and only the cross-section decides what counts as outwards.
            var outwards = centre - new Vector3(centre.X < 0f ? -0.4f : 0.4f, 0.06f, centre.Z);
            // One corner's normal can speak for the whole triangle because a piece has four
            // vertices per side and shares none between sides.
            var normal = Vector3.Transform(mesh.Normals[t[i]], back);
            Assert.True(Vector3.Dot(normal, outwards) > 0f, $"Face {i / 3} at {centre} faces inwards.");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_poses_clear_the_target_and_keep_its_mesh(int poses)
    {
        var road = world.Line("Line", new(0, 0, 0), new(0, 0, 6));
        var generator = road.meshGenerator!;
        var target = generator.roadMesh!;
        // The target is filled first, since an empty result on a target that never held a mesh
        // would prove nothing about clearing.
        generator.UpdateMesh(target, generator.GenerateSliced(Poses(3), world.Settings), road);
        var mesh = target.SharedMesh;

        generator.CreateRoad(Poses(poses), Poses(poses), world.Settings, road);

        Assert.Same(mesh, target.SharedMesh);
        Assert.Equal(0, mesh!.VertexCount);
        Assert.Empty(mesh.Triangles);
    }

    [Fact]
    public void A_target_holding_a_mesh_of_another_name_gets_a_mesh_named_after_the_road()
    {
        var road = world.Line("Station line", new(0, 0, 0), new(0, 0, 6));
        var generator = road.meshGenerator!;
        var target = generator.roadMesh!;
        var foreign = new Mesh { Name = "Something else" };
        target.SharedMesh = foreign;

        generator.CreateRoad(Poses(3), Poses(2), world.Settings, road);
        var named = target.SharedMesh!;
        // The target now holds a mesh with the road's name, so this call refills that mesh instead
        // of making another.
        generator.CreateRoad(Poses(4), Poses(2), world.Settings, road);

        Assert.NotSame(foreign, named);
        Assert.Equal("Station line Generated Mesh", named.Name);
        Assert.Same(named, target.SharedMesh);
        // The first pose list fills the rail target: four poses are 3 pieces on 2 rails, 6 * 16 =
        // 96 vertices.
        Assert.Equal(96, named.VertexCount);
        Assert.Equal(0, foreign.VertexCount);
        Assert.Same(named, target.GetComponent<MeshRenderer>()!.Mesh);
    }
}
