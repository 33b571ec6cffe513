using System.Numerics;
using Detectors;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Level;
using Settings;

namespace Hearthline.Content.World;

/// <summary>
/// The purchase pads of the levels, in the south of each: a building pad that buys a building with money (it stands
/// where the pad was from then on, also after a restart) and a resource pad that feeds carried items into a storage
/// beside it, counting down the room left, until the storage is full.
/// </summary>
public static class Pads
{
    private static readonly Color BuyPad = new(0.95f, 0.78f, 0.2f);
    private static readonly Color FeedPad = new(0.35f, 0.6f, 0.85f);
    private static readonly Vector3 PadSize = new(2f, 0.06f, 2f);

    /// <summary>The meadow's workshop for 50 money and its woodshed, fed with logs.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        var workshop = Building(level.SceneObject, "Workshop", new Vector3(-4.5f, 0f, -17.5f), new Color(0.62f, 0.42f, 0.3f), new Color(0.36f, 0.2f, 0.14f));
        BuyPadFor(level.SceneObject, "Workshop pad", new Vector3(-4.5f, 0f, -13f), workshop, 50f);
        FedStorage(level, "Woodshed", new Vector3(4.5f, 0f, -17.5f), new Vector3(4.5f, 0f, -13f), TypeOfResource.Wood, new Color(0.5f, 0.36f, 0.22f));
    }

    /// <summary>The quarry's crane hut for 80 money and its stone cairn, fed with stone.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        var hut = Building(level.SceneObject, "Crane hut", new Vector3(-4.5f, 0f, -17.5f), new Color(0.42f, 0.46f, 0.58f), new Color(0.25f, 0.27f, 0.35f));
        BuyPadFor(level.SceneObject, "Crane hut pad", new Vector3(-4.5f, 0f, -13f), hut, 80f);
        FedStorage(level, "Stone cairn", new Vector3(4.5f, 0f, -17.5f), new Vector3(4.5f, 0f, -13f), TypeOfResource.Stone, new Color(0.5f, 0.5f, 0.55f));
    }

    /// <summary>A house hidden until it is bought.</summary>
    private static Transform Building(SceneObject levelRoot, string name, Vector3 position, Color walls, Color roof)
    {
        var building = ContentObjects.Child(levelRoot, name, active: false);
        building.Transform.LocalPosition = position;
        var body = ContentObjects.Shape(building, "Walls", PrimitiveShape.Cube, new Vector3(0f, 1.1f, 0f), new Vector3(3.6f, 2.2f, 2.8f), walls);
        // Solid once bought: the player walks around the building, not through it.
        body.SceneObject.AddComponent<BoxCollider>();
        ContentObjects.Shape(body.SceneObject, "Roof", PrimitiveShape.Cone, new Vector3(0f, 0.85f, 0f), new Vector3(1.1f, 0.7f, 1.2f), roof);
        return building.Transform;
    }

    /// <summary>A pad that buys <paramref name="building"/> for <paramref name="cost"/> money.</summary>
    private static void BuyPadFor(SceneObject levelRoot, string name, Vector3 position, Transform building, float cost)
    {
        var (pad, detector, label) = Pad(levelRoot, name, position, BuyPad);
        var widget = pad.AddComponent<BuildingBuyWidget>();
        widget.detector = detector;
        widget.costText = label;
        widget.cost = cost;
        widget.subLevel = building;
    }

    /// <summary>A pile storage of <paramref name="type"/> listed with the level's storages, and the resource pad that feeds it.</summary>
    private static void FedStorage(GameLevel level, string name, Vector3 position, Vector3 padPosition, TypeOfResource type, Color slab)
    {
        var (_, storage) = PileStorage.Build(level.SceneObject, name, position, type, slab);
        var example = Info.GetResource(type);
        level.allStorages.Add(storage);

        var (pad, detector, label) = Pad(level.SceneObject, name + " pad", padPosition, FeedPad);
        var widget = pad.AddComponent<AddResourcesWidget>();
        widget.transmitter.putResourcesButton = detector;
        widget.text = label;
        widget.resourcesInfo = Info;
        widget.image = Icon(pad);
        var link = pad.AddComponent<ResourcePadLink>();
        (link.widget, link.target, link.type, link.example) = (widget, storage, type, example);
    }

    /// <summary>A flat coloured pad (2 by 2 unless <paramref name="size"/> says otherwise) with the player's zone over it and a label above it.</summary>
    internal static (SceneObject Pad, PlayerDetector Detector, WorldLabel Label) Pad(SceneObject parent, string name, Vector3 position, Color color, Vector3? size = null)
    {
        var plate = size ?? PadSize;
        var pad = ContentObjects.Child(parent, name);
        pad.Transform.LocalPosition = position;
        ContentObjects.Shape(pad, "Plate", PrimitiveShape.Cube, new Vector3(0f, 0.03f, 0f), plate, color);
        var label = ContentObjects.Child(pad, "Label").AddComponent<WorldLabel>();
        label.Size = 0.55f;
        label.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return (pad, Storages.Zone<PlayerDetector>(pad, new Vector3(plate.X, 2f, plate.Z)), label);
    }

    /// <summary>A canvas lying on the pad with the icon of what it takes in its near half.</summary>
    private static Image Icon(SceneObject pad)
        => UiObjects.Centred(LyingCanvas(pad, "Icon canvas", 0.018f), "Icon", new Vector2(34f, 34f), new Vector2(0f, -26f)).SceneObject.AddComponent<Image>();

    /// <summary>A world canvas 100 units square lying just over the pad, <paramref name="scale"/> world units a canvas unit.</summary>
    internal static SceneObject LyingCanvas(SceneObject pad, string name, float scale)
    {
        var obj = ContentObjects.Child(pad, name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        obj.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        obj.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(scale);
        return obj;
    }

    private static ResourcesInfo Info => PileStorage.Info;
}
