using Railway;
using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>
/// The quarry's ferry: a canal west of the quarry with a stone dock at each end and a cargo boat between them. Stone
/// put on the south dock is carried over to the north dock, where it can be taken.
/// </summary>
public static class CargoBoats
{
    private const float CanalX = -14f;
    private const float CanalHalfLength = 9f;

    private static readonly Color Water = new(0.25f, 0.45f, 0.75f);
    private static readonly Color Slab = new(0.45f, 0.36f, 0.26f);

    public static void PlaceQuarry(GameLevel level)
    {
        var root = level.SceneObject;
        ContentObjects.Shape(root, "Canal", PrimitiveShape.Cube, new Vector3(CanalX, 0.02f, 0f), new Vector3(4f, 0.04f, (2f * CanalHalfLength) + 2f), Water);
        var south = Storages.Pile(root, "South dock", new Vector3(CanalX, 0f, -CanalHalfLength - 3f), TypeOfResource.Stone, Slab);
        var north = Storages.Pile(root, "North dock", new Vector3(CanalX, 0f, CanalHalfLength + 3f), TypeOfResource.Stone, Slab);
        level.allStorages.Add(south);
        level.allStorages.Add(north);
        var boat = Boat(root, new Vector3(CanalX, 0.1f, CanalHalfLength - 1f));
        boat.actions.Add(Stop(root, "South mooring", new Vector3(CanalX, 0.1f, -CanalHalfLength + 1f), south, Wagon.TrainBehaviour.WagonActionType.GetFromStorageTillFull));
        boat.actions.Add(Stop(root, "North mooring", new Vector3(CanalX, 0.1f, CanalHalfLength - 1f), north, Wagon.TrainBehaviour.WagonActionType.PutIntoStorage));
        Validate(boat);
    }

    /// <summary>Checks a boat: it has its hold with a storager and at least one stop with a point and a storage.</summary>
    public static void Validate(CargoBoat boat)
    {
        var asset = boat.Name;
        ContentCheck.Set(boat.storage, asset, nameof(boat.storage));
        ContentCheck.Set(boat.storage.storager, asset, "hold's storager");
        ContentCheck.That(boat.actions.Count > 0, asset, "it has no stops");
        ContentCheck.That(boat.moveSpeed > 0f, asset, "its speed is not positive");
        foreach (var action in boat.actions)
        {
            ContentCheck.Set(action.worldPosition, asset, nameof(action.worldPosition));
            ContentCheck.Set(action.targetStorage, asset, nameof(action.targetStorage));
        }
    }

    /// <summary>A flat brown hull with a cabin, solid, and a hold of five stones on its deck.</summary>
    private static CargoBoat Boat(SceneObject root, Vector3 position)
    {
        var obj = ContentObjects.Child(root, "Cargo boat");
        obj.Transform.LocalPosition = position;
        var hull = ContentObjects.Shape(obj, "Hull", PrimitiveShape.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 3f), new Color(0.5f, 0.32f, 0.18f));
        hull.SceneObject.AddComponent<BoxCollider>();
        var cabin = ContentObjects.Shape(obj, "Cabin", PrimitiveShape.Cube, new Vector3(0f, 0.85f, -0.9f), new Vector3(1.2f, 0.7f, 0.9f), new Color(0.92f, 0.9f, 0.85f));
        cabin.SceneObject.AddComponent<BoxCollider>();
        var hold = ContentObjects.Child(obj, "Hold");
        hold.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.5f);
        var pile = hold.AddComponent<PileStorager>();
        (pile.baseX, pile.baseZ) = (1, 5);
        pile.example = Info.GetResource(TypeOfResource.Stone);
        var boat = obj.AddComponent<CargoBoat>();
        boat.storage = hold.AddComponent<Storage>();
        boat.storage.storager = pile;
        boat.storage.info = Info;
        boat.moveSpeed = 3f;
        return boat;
    }

    private static CargoAction Stop(SceneObject root, string name, Vector3 position, Storage storage, Wagon.TrainBehaviour.WagonActionType work)
    {
        var point = ContentObjects.Child(root, name);
        point.Transform.LocalPosition = position;
        return new CargoAction { worldPosition = point.Transform, targetStorage = storage, whatToDo = work };
    }

    private static ResourcesInfo Info => GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);
}
