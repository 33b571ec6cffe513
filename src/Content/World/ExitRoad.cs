using System.Numerics;
using Detectors;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;
using Railway;

namespace Hearthline.Content.World;

/// <summary>
/// The road out of a level: it runs east from x = 21 off the edge of the map and is built in three stages, paid in
/// what the level yields (wood, stone and planks in the meadow; stone, wood and blocks in the quarry) on a pad at the
/// tip of the rail. Its rail is laid in pieces along the path: the built share in steel and timber, the rest as
/// see-through ghost pieces. Once it is whole, the train waiting off the map comes back
/// to the last stage's start, and the player stepping into its seat is carried out to the next level.
/// </summary>
public static class ExitRoad
{
    private const float RoadZ = 2f;

    private static readonly Color StagePad = new(0.85f, 0.55f, 0.25f);
    private static readonly Vector3 StartPoint = new(21f, 0f, RoadZ);
    private static readonly Vector3 EndPoint = new(64f, 0f, RoadZ);

    /// <summary>The meadow's stages: road values where each starts and ends, with its price.</summary>
    private static readonly Stage[] MeadowStages =
    [
        new(0f, 0.15f, TypeOfResource.Wood, 20, "ROAD I"),
        new(0.15f, 0.3f, TypeOfResource.Stone, 15, "ROAD II"),
        new(0.3f, 1f, TypeOfResource.WoodPlank, 10, "ROAD III"),
    ];

    /// <summary>The quarry's stages, paid in what the quarry yields.</summary>
    private static readonly Stage[] QuarryStages =
    [
        new(0f, 0.15f, TypeOfResource.Stone, 20, "ROAD I"),
        new(0.15f, 0.3f, TypeOfResource.Wood, 15, "ROAD II"),
        new(0.3f, 1f, TypeOfResource.StoneBlock, 10, "ROAD III"),
    ];

    public static void PlaceMeadow(GameLevel level) => Place(level, MeadowStages);

    public static void PlaceQuarry(GameLevel level) => Place(level, QuarryStages);

    private static void Place(GameLevel level, Stage[] stages)
    {
        var root = ContentObjects.Child(level.SceneObject, "Exit road");
        var road = root.AddComponent<RoadFromLevel>();
        road.pathPlacer = ExitRoadRail.Placer(root, [StartPoint, EndPoint]);
        road.info = PileStorage.Info;
        // A bed of ballast under the whole road; the rail on it grows from its tip.
        var bedLength = 60f - StartPoint.X;
        ContentObjects.Shape(root, "Road bed", PrimitiveShape.Cube, new Vector3(StartPoint.X + (bedLength / 2f), 0.02f, RoadZ), new Vector3(bedLength, 0.04f, 2.4f), new Color(0.5f, 0.44f, 0.36f));
        road.sparks = ContentObjects.Shape(root, "Rail tip", PrimitiveShape.Sphere, StartPoint + new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.25f, 0.7f), new Color(1f, 0.8f, 0.3f)).Transform;
        foreach (var (from, to, pay, cost, title) in stages)
        {
            var tip = Vector3.Lerp(StartPoint, EndPoint, from);
            var button = UpgradePads.UpgradePad(root, title + " pad", title, tip + new Vector3(1.2f, 0f, -2.5f), StagePad);
            var stage = button.SceneObject.AddComponent<RoadFromLevelBuild>();
            stage.worldUpgradeButton = button;
            stage.text = button.cost;
            stage.icon = button.requestedResourceIcon;
            stage.buildStageData = new RoadFromLevelBuild.BuildStage { currentRoadValue = from, nextRoadValue = to, howToPay = pay, cost = cost };
            road.buildTargets.Add(stage);
        }

        road.trainFromLevel = Train(root);
        level.roadFrom = road;
    }

    private readonly record struct Stage(float From, float To, TypeOfResource Pay, int Cost, string Title);

    /// <summary>The train, standing off the map on the road's far part, with its seat and a pointer shown while it waits.</summary>
    private static TrainFromLevel Train(SceneObject parent)
    {
        var obj = ContentObjects.Child(parent, "Exit train");
        obj.Transform.LocalPosition = new Vector3(58f, 0f, RoadZ);
        ContentObjects.Shape(obj, "Carriage", PrimitiveShape.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(4f, 1.4f, 1.8f), new Color(0.25f, 0.35f, 0.7f));
        ContentObjects.Shape(obj, "Cab", PrimitiveShape.Cube, new Vector3(1.2f, 2f, 0f), new Vector3(1.4f, 1f, 1.6f), new Color(0.2f, 0.25f, 0.5f));
        ContentObjects.Shape(obj, "Chimney", PrimitiveShape.Cylinder, new Vector3(-1.3f, 2f, 0f), new Vector3(0.35f, 0.8f, 0.35f), new Color(0.15f, 0.15f, 0.15f));
        var body = obj.AddComponent<BoxCollider>();
        body.Size = new Vector3(4f, 2.6f, 1.8f);
        body.Center = new Vector3(0f, 1.3f, 0f);

        var seat = ContentObjects.Child(obj, "Seat");
        seat.Transform.LocalPosition = new Vector3(0f, 0f, -1.8f);
        var box = seat.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 1.6f);
        box.Center = new Vector3(0f, 1f, 0f);
        var detector = seat.AddComponent<PlayerDetector>();
        detector.collider = box;
        var sitParent = ContentObjects.Child(obj, "Passenger place");
        sitParent.Transform.LocalPosition = new Vector3(-0.3f, 1.6f, 0f);
        var transport = obj.AddComponent<Transport>();
        transport.detector = detector;
        transport.playerPlaceParent = sitParent.Transform;

        var pointer = ContentObjects.Child(obj, "Board here", active: false);
        ContentObjects.Shape(pointer, "Arrow", PrimitiveShape.Cone, new Vector3(0f, 3.6f, -1.8f), new Vector3(0.5f, 0.7f, 0.5f), new Color(0.98f, 0.85f, 0.35f));
        var sign = ContentObjects.Child(pointer, "Sign").AddComponent<WorldLabel>();
        sign.Text = "BOARD";
        sign.Transform.LocalPosition = new Vector3(0f, 4.4f, -1.8f);

        var train = obj.AddComponent<TrainFromLevel>();
        train.transport = transport;
        train.waitingPlayerPointer = pointer;
        return train;
    }
}
