using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Hearthline.Content.World;

/// <summary>
/// The rail lines of a level: a line of rails swept along rounded curves through its anchors, with sleepers under them,
/// drawn by its own mesh targets at the world origin (the rail vertices are world positions).
/// </summary>
internal static class RailLines
{
    private const float RailHeight = 0.06f;

    private static readonly Color Steel = new(0.34f, 0.36f, 0.4f);
    private static readonly Color Ghost = new(0.35f, 0.85f, 0.95f, 0.35f);
    private static readonly Color Timber = new(0.45f, 0.3f, 0.18f);

    /// <summary>
    /// The meadow's railway north of the fields: a loop round z 16 to 32, and a spur that leaves its south side, reaches down
    /// towards the main building and comes back. The loop's west side has two anchors more, at z 28 and 20, where the
    /// forest line leaves it and joins it again.
    /// </summary>
    public static TrainRoad MeadowRailway(SceneObject level)
    {
        var root = ContentObjects.Child(level, "Railway");
        var settings = Settings("Train Roads Creation Settings");
        var sleeper = Sleeper();
        var loop = Line<TrainRoad>(root, "Loop line", settings, sleeper, null, finished: true,
            new(-16f, 0f, 16f), new(-5f, 0f, 16f), new(5f, 0f, 16f), new(16f, 0f, 16f), new(16f, 0f, 32f), new(-16f, 0f, 32f), new(-16f, 0f, 28f), new(-16f, 0f, 20f));
        Line<TrainOutRoad>(root, "Spur line", settings, sleeper, loop, finished: true,
            new(-3.5f, 0f, 13.5f), new(-1.5f, 0f, 11.3f), new(1.5f, 0f, 11.3f), new(3.5f, 0f, 13.5f));
        return loop;
    }

    /// <summary>
    /// The meadow's forest line, left unbuilt for the road a station grows along it: it leaves the loop at its
    /// south-east corner, runs east of the seller and the bank kiosk up to z 38, west along the north of the loop's
    /// station storage to x -25, down past the forest to z 4, turns, comes back up at x -22 beside the forest and joins
    /// the loop's west side at z 20. Its trains thus share only the loop's west and south sides, where no train queues:
    /// a queue at the station storage, which reaches back along the north and east sides, never holds them. Its
    /// station's spur, laid at once, runs beside the line's western leg at x -28 and joins it at both ends.
    /// </summary>
    public static (TrainRoad Line, TrainOutRoad Spur) ForestRailway(SceneObject level, TrainRoad loop)
    {
        var root = ContentObjects.Child(level, "Forest railway");
        var settings = Settings("Forest Roads Creation Settings");
        var sleeper = Sleeper();
        // The anchors at x -19 and z 30 keep the spur's joints short: a joint reaches halfway to the next anchor.
        var line = Line<TrainRoad>(root, "Forest line", settings, sleeper, loop, finished: false,
            new(24f, 0f, 16f), new(24f, 0f, 38f), new(-19f, 0f, 38f), new(-25f, 0f, 38f), new(-25f, 0f, 30f), new(-25f, 0f, 4f), new(-22f, 0f, 4f), new(-22f, 0f, 20f));
        var spur = Line<TrainOutRoad>(root, "Forest spur line", settings, sleeper, line, finished: true,
            new(-28f, 0f, 26f), new(-28f, 0f, 8f));
        return (line, spur);
    }

    /// <summary>The quarry's line north of the fields: a loop round x -16 to 8 and z 15 to 27, left unbuilt for the road its station grows along it.</summary>
    public static TrainRoad QuarryRailway(SceneObject level)
    {
        var root = ContentObjects.Child(level, "Quarry railway");
        return Line<TrainRoad>(root, "Quarry loop line", Settings("Quarry Roads Creation Settings"), Sleeper(), null, finished: false,
            new(-16f, 0f, 15f), new(8f, 0f, 15f), new(8f, 0f, 27f), new(-16f, 0f, 27f));
    }

    /// <summary>Checks a line: its construction values, its anchors, its mesh targets and its sleepers.</summary>
    public static void Validate(TrainRoad line)
    {
        var asset = line.Name;
        ContentCheck.Set(line.settings, asset, nameof(line.settings));
        ContentCheck.Set(line.settings.SlicePoints, asset, "settings' slicePoints");
        ContentCheck.That(line.settings.SlicePoints.points.Count >= 3, asset, "its rail profile has fewer than 3 points");
        ContentCheck.That(line.settings.MeshGenerationStep > 0f, asset, "its mesh step is not positive");
        ContentCheck.That(line.bezierPoints.Count >= 2, asset, "it has fewer than 2 anchors");
        ContentCheck.NoneMissing(line.bezierPoints, asset, nameof(line.bezierPoints));
        ContentCheck.Set(line.meshGenerator, asset, nameof(line.meshGenerator));
        ContentCheck.Set(line.meshGenerator.roadMesh, asset, "meshGenerator's roadMesh");
        ContentCheck.Set(line.meshGenerator.ghostMesh, asset, "meshGenerator's ghostMesh");
        ContentCheck.Set(line.sleepersTemplate, asset, nameof(line.sleepersTemplate));
        ContentCheck.Set(line.sleepersRoot, asset, nameof(line.sleepersRoot));
        ContentCheck.That(line.sleepersSpacing > 0f, asset, "its sleepers' spacing is not positive");
    }

    /// <summary>A line through <paramref name="anchors"/>; a <paramref name="finished"/> one shows built to its end, any other is left to the road that builds it.</summary>
    private static T Line<T>(SceneObject parent, string name, TrainRoadsCreationSettings settings, SceneObject sleeper, TrainRoad? connectedTo, bool finished, params Vector3[] anchors)
        where T : TrainRoad, new()
    {
        var obj = ContentObjects.Child(parent, name);
        var line = obj.AddComponent<T>();
        line.settings = settings;
        line.connectedTo = connectedTo;
        foreach (var position in anchors)
        {
            var anchor = ContentObjects.Child(obj, "Anchor");
            // The rails ride on top of the sleepers.
            anchor.Transform.LocalPosition = position + new Vector3(0f, RailHeight, 0f);
            line.bezierPoints.Add(anchor.Transform);
        }

        var generator = ContentObjects.Child(obj, "Meshes").AddComponent<TrainRoadMeshGenerator>();
        generator.roadMesh = Target(generator.SceneObject, "Rails", Steel);
        generator.ghostMesh = Target(generator.SceneObject, "Ghost rails", Ghost);
        line.meshGenerator = generator;
        line.sleepersTemplate = sleeper;
        line.sleepersRoot = ContentObjects.Child(obj, "Sleepers").Transform;
        if (finished)
        {
            obj.AddComponent<FinishedRailLine>().line = line;
        }

        Validate(line);
        return line;
    }

    // Rail pieces 0.6 long: the lines' curves are wide enough that longer pieces still bend smoothly, and each piece is
    // sixteen triangles that a software renderer works through every frame.
    private const float MeshStep = 0.6f;

    private static TrainRoadsCreationSettings Settings(string name) => DataAsset.Create<TrainRoadsCreationSettings>(name, static s =>
    {
        s.slicePoints = RailProfile();
        s.meshGenerationStep = MeshStep;
    });

    private static MeshFilter Target(SceneObject parent, string name, Color color)
    {
        var obj = ContentObjects.Child(parent, name);
        obj.AddComponent<MeshRenderer>().Color = color;
        return obj.AddComponent<MeshFilter>();
    }

    /// <summary>The cross-section of a rail, 0.1 wide and 0.12 high, clockwise as seen looking along the rail so its faces point outwards.</summary>
    private static RoadMeshSlicePoints RailProfile()
    {
        var profile = SceneObject.CreateTemplate("Rail profile").AddComponent<RoadMeshSlicePoints>();
        foreach (var point in new Vector3[] { new(-0.05f, 0.12f, 0f), new(0.05f, 0.12f, 0f), new(0.05f, 0f, 0f), new(-0.05f, 0f, 0f) })
        {
            var child = ContentObjects.Child(profile.SceneObject, "Point");
            child.Transform.LocalPosition = point;
            profile.points.Add(child.Transform);
        }

        return profile;
    }

    /// <summary>A sleeper across the track, its top just under the rails.</summary>
    private static SceneObject Sleeper()
    {
        var sleeper = SceneObject.CreateTemplate("Sleeper");
        ContentObjects.Shape(sleeper, "Board", PrimitiveShape.Cube, new Vector3(0f, -RailHeight / 2f, 0f), new Vector3(1.2f, RailHeight, 0.22f), Timber);
        return sleeper;
    }
}
