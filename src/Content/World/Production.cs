using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Content.Characters;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;
using NpcWork;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>
/// The production of the levels, in the west of each: extraction points whose workers walk out of a hut to their trees
/// or rocks and fill the point's storage, a sawmill that turns logs from a storage into planks under its timer, and a
/// forge that smelts wood and stone from two storages into coal. The storages stand in a column at x = −13, with their
/// put pads to the west and take pads to the south; the huts and sources stand west of them.
/// </summary>
public static class Production
{
    private const float Column = -13f;
    private const float West = -19f;

    private static readonly Color Hut = new(0.62f, 0.42f, 0.26f);
    private static readonly Color Roof = new(0.38f, 0.2f, 0.14f);

    /// <summary>The meadow: a forest and a mine with workers, a sawmill fed from the forest's logs and a forge fed from both.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        var root = level.SceneObject;
        var logs = Pile(level, "Forest log storage", 10f, TypeOfResource.Wood);
        var stones = Pile(level, "Mine stone storage", 4.5f, TypeOfResource.Stone);
        var planks = Pile(level, "Plank storage", -1f, TypeOfResource.WoodPlank);
        var coal = Pile(level, "Coal storage", -6.5f, TypeOfResource.Coal);
        var forest = Point(level, "Forest", TypeOfResource.Wood, logs, new Vector3(West, 0f, 11.2f), new Color(0.3f, 0.55f, 0.3f), workers: 2);
        forest.extractionTargets =
        [
            Trees(root, new Vector3(West, 0f, 8f)),
            Trees(root, new Vector3(West, 0f, 5.2f)),
            Trees(root, new Vector3(West, 0f, 2.4f)),
        ];
        var mine = Point(level, "Mine", TypeOfResource.Stone, stones, new Vector3(-16.3f, 0f, -4f), new Color(0.8f, 0.45f, 0.2f), workers: 1);
        mine.extractionTargets =
        [
            Rock(root, new Vector3(West, 0f, -0.6f), 1f),
            Rock(root, new Vector3(West, 0f, -3.4f), 0.9f),
        ];
        Sawmill(level, new Vector3(West, 0f, -6.6f), logs, planks, TypeOfResource.Wood);
        Forge(level, new Vector3(West, 0f, -10f), logs, stones, coal, saveId: 0);
    }

    /// <summary>The quarry: a stone mine with workers and a forge that burns the quarry's stone with the logs the player brings.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        var root = level.SceneObject;
        var stones = Pile(level, "Quarry stone storage", 10f, TypeOfResource.Stone);
        var logs = Pile(level, "Forge log storage", 4.5f, TypeOfResource.Wood);
        var blocks = Pile(level, "Block storage", -1f, TypeOfResource.StoneBlock);
        var coal = Pile(level, "Coal storage", -6.5f, TypeOfResource.Coal);
        var quarry = Point(level, "Quarry mine", TypeOfResource.Stone, stones, new Vector3(West, 0f, 11.2f), new Color(0.8f, 0.45f, 0.2f), workers: 2);
        quarry.extractionTargets =
        [
            Rock(root, new Vector3(West, 0f, 8f), 1.1f),
            Rock(root, new Vector3(West, 0f, 5f), 1f),
            Rock(root, new Vector3(West, 0f, 2f), 1.2f),
        ];
        Sawmill(level, new Vector3(West, 0f, -6.6f), stones, blocks, TypeOfResource.Stone);
        Forge(level, new Vector3(West, 0f, -10f), logs, stones, coal, saveId: 1);
    }

    private static Storage Pile(GameLevel level, string name, float z, TypeOfResource type)
    {
        var storage = Storages.Pile(level.SceneObject, name, new Vector3(Column, 0f, z), type, Slab(type));
        level.allStorages.Add(storage);
        return storage;
    }

    /// <summary>An extraction point with its own worker ladder (<paramref name="workers"/> from the start, one more to buy), its hut and worker template; its sources come after.</summary>
    internal static ResourceExtractionPoint Point(GameLevel level, string name, TypeOfResource type, Storage storage, Vector3 hutAt, Color vest, int workers)
    {
        var root = ContentObjects.Child(level.SceneObject, name);
        var point = root.AddComponent<ResourceExtractionPoint>();
        point.mainResourceStorage = storage;
        point.example = Item(type);
        point.miningUpgrades = Ladder(name, workers, steps: 2);
        var hut = Building(root, name + " hut", hutAt, new Vector3(1.6f, 1.4f, 1.4f));
        var hive = hut.AddComponent<WorkersHive>();
        var spawn = ContentObjects.Child(hut, "Door");
        spawn.Transform.LocalPosition = new Vector3(1.3f, 0f, 0f);
        hive.spawnPosition = spawn.Transform;
        hive.resourceOwner = storage;
        hive.workerTemplate = WorkerCharacter.Template(name + " worker", vest);
        point.workersHive = hive;
        level.extractionPoints.Add(point);
        return point;
    }

    /// <summary>A point's worker ladder: <paramref name="workers"/> from the start and one more a step, each step hitting harder.</summary>
    private static MiningUpgrades Ladder(string name, int workers, int steps) => DataAsset.Create<MiningUpgrades>(name + " upgrades", m =>
    {
        m.maxResourcesCanBeStored = 25;
        m.miningLevels = [.. Enumerable.Range(0, steps).Select(i => new MiningLevel
        {
            workersAmount = workers + i,
            workerDamage = 20f + (5f * i),
            workerCost = 150f * i,
            speedUpgradeCost = 300f * i,
        })];
    });

    /// <summary>A tree pair with a stand point on its east side.</summary>
    private static TreesCore Trees(SceneObject root, Vector3 position)
    {
        var pair = ResourceSources.TreePair(root, position, 0f);
        StandPoint(pair, new Vector3(2f, 0f, 0.2f));
        return pair;
    }

    /// <summary>A rock with stand points on its east and south sides.</summary>
    internal static ResourceCore Rock(SceneObject root, Vector3 position, float size)
    {
        var rock = ResourceSources.Rock(root, position, size);
        StandPoint(rock, new Vector3(1.4f * size, 0f, 0f));
        StandPoint(rock, new Vector3(0f, 0f, -1.3f * size));
        return rock;
    }

    private static void StandPoint(ResourceCore source, Vector3 local)
    {
        var stand = ContentObjects.Child(source.SceneObject, "Stand point");
        stand.Transform.LocalPosition = local;
        source.workerPositions.Add(new ResourceCore.WorkerPosition { Transform = stand.Transform });
    }

    /// <summary>A mill that eats one input a cycle from <paramref name="input"/> and puts the product on <paramref name="output"/>, with its timer dial over it.</summary>
    private static void Sawmill(GameLevel level, Vector3 position, Storage input, Storage output, TypeOfResource from)
    {
        var building = Building(level.SceneObject, from == TypeOfResource.Wood ? "Sawmill" : "Stonecutter", position, new Vector3(2.2f, 1.6f, 2f));
        var point = building.AddComponent<ResourcesTransformPoint>();
        point.mainResourceStorage = input;
        point.storageOfNewResources = output;
        point.transformExample = Item(from);
        point.resultExample = output.storager is PileStorager { example: { } product } ? product : null;
        point.timeToTransformLevels = [3f, 2.4f, 1.8f];
        point.productionLevels = [1, 1, 2];
        point.whereToDispose = Mouth(level, building, "Saw", new Vector3(0f, 1.9f, 0f));
        point.timerIndicator = TimerDial.Place(building, new Vector3(0f, 2.9f, 0f));
        level.extractionPoints.Add(point);
    }

    /// <summary>A forge that smelts two wood and one stone into one coal, its stock shown and saved under <paramref name="saveId"/>.</summary>
    private static void Forge(GameLevel level, Vector3 position, Storage wood, Storage stone, Storage coal, int saveId)
    {
        var building = Building(level.SceneObject, "Forge", position, new Vector3(2.2f, 1.5f, 1.8f), new Color(0.4f, 0.4f, 0.44f));
        var forge = building.AddComponent<Forge>();
        forge.levelId = saveId;
        forge.woodStorage = wood;
        forge.stonesStorage = stone;
        forge.coalStorage = coal;
        forge.coal = Item(TypeOfResource.Coal);
        forge.targetAmount = new Forge.ResourcesAmount { wood = 2, stone = 1, resultCoal = 1 };
        forge.resourcesDestroyer = Mouth(level, building, "Mouth", new Vector3(0f, 1.8f, 0f));
        // The level readies its storages: the mouth takes any number of items.
        level.allStorages.Add(forge.resourcesDestroyer);
        var flames = Chips.Template("Forge fire", new Color(1f, 0.55f, 0.15f), count: 2);
        flames.Transform.SetParent(building.Transform, worldPositionStays: false);
        flames.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        flames.Main.Looping = true;
        flames.Main.Duration = 0.5f;
        flames.Main.GravityModifier = -0.4f;
        flames.Main.StartSpeed = 1.2f;
        forge.particle = flames;
        forge.woodAmountText = Sign(building, "Wood count", new Vector3(-0.5f, 2.6f, 0f), new Color(0.95f, 0.8f, 0.55f));
        forge.stoneAmountText = Sign(building, "Stone count", new Vector3(0.6f, 2.6f, 0f), new Color(0.85f, 0.85f, 0.9f));
        level.forges.Add(forge);
    }

    /// <summary>A seller that destroys what flies into it without banking it: the mouth of a mill or a forge. It sells only once the level hands it the balance, as a seller of the level.</summary>
    private static SellingStorage Mouth(GameLevel level, SceneObject building, string name, Vector3 local)
    {
        var mouth = ContentObjects.Child(building, name);
        mouth.Transform.LocalPosition = local;
        var storager = mouth.AddComponent<SellingStorager>();
        storager.destroyItemWithoutStore = true;
        storager.endPosition = mouth.Transform;
        storager.pointOfInterest = mouth.Transform;
        var storage = mouth.AddComponent<SellingStorage>();
        storage.storager = storager;
        level.sellers.Add(storager);
        return storage;
    }

    /// <summary>A label of the world's sign size in <paramref name="color"/>.</summary>
    internal static WorldLabel Sign(SceneObject parent, string name, Vector3 local, Color color)
    {
        var label = ContentObjects.Child(parent, name).AddComponent<WorldLabel>();
        label.Size = 0.5f;
        label.Color = color;
        label.Transform.LocalPosition = local;
        return label;
    }

    /// <summary>A hut of <paramref name="size"/> with a roof and a solid collider that workers walk around.</summary>
    private static SceneObject Building(SceneObject parent, string name, Vector3 position, Vector3 size, Color? walls = null)
    {
        var building = ContentObjects.Child(parent, name);
        building.Transform.LocalPosition = position;
        ContentObjects.Shape(building, "Walls", PrimitiveShape.Cube, new Vector3(0f, size.Y / 2f, 0f), size, walls ?? Hut);
        ContentObjects.Shape(building, "Roof", PrimitiveShape.Cone, new Vector3(0f, size.Y + 0.35f, 0f), new Vector3(size.X * 0.8f, 0.7f, size.Z * 0.8f), Roof);
        var solid = building.AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Center = new Vector3(0f, size.Y / 2f, 0f);
        return building;
    }

    private static Color Slab(TypeOfResource type) => type switch
    {
        TypeOfResource.Wood => new Color(0.5f, 0.36f, 0.22f),
        TypeOfResource.WoodPlank => new Color(0.62f, 0.5f, 0.32f),
        TypeOfResource.Coal => new Color(0.22f, 0.22f, 0.24f),
        _ => new Color(0.5f, 0.5f, 0.55f),
    };

    private static ResourcesInfo Info => GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);

    private static Resource Item(TypeOfResource type) => Info.GetResource(type);
}
