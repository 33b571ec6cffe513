using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.railway.geometry;

/// <summary>Where a road value lies on an exit road's path of two 10-unit legs, east then north.</summary>
public sealed class PathPlacerTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0.25f, 5f, 0f)]
    [InlineData(0f, 1f, 0.5f, 10f, 0f)]
    [InlineData(0f, 1f, 1f, 10f, 10f)] // the whole road ends at the last point, not back at the first
    [InlineData(0.5f, 1f, 0f, 10f, 0f)] // the road covers only the second leg
    [InlineData(0.5f, 1f, 0.5f, 10f, 5f)]
    [InlineData(0f, 1f, 1.25f, 5f, 0f)] // beyond the end the path wraps around
    public void A_road_value_maps_evenly_onto_the_covered_part_of_the_path(float start, float end, float value, float x, float z)
    {
        using var world = new ItemsWorld();
        var placer = new SceneObject("Path").AddComponent<PathPlacer>();
        placer.points = [Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f)];
        placer.roadDistanceBorders = new Vector2(start, end);
        var changes = new List<float>();
        placer.RoadValueChanged += changes.Add;

        placer.RoadValue = value;

        Assert.Equal(new Vector3(x, 0f, z), placer.CurrentRoadPoint);
        Assert.Equal([value], changes);
    }
}
