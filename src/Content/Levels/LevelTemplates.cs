using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Content.World;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;

namespace Hearthline.Content.Levels;

/// <summary>
/// The level templates in play order, registered by name: template 0, the meadow, plays only on the first pass;
/// template 1, the quarry, plays at every level after. Each keeps its props within x and z of -10 to 10 around the
/// spawn point, and every solid one has a collider.
/// </summary>
public static class LevelTemplates
{
    public const string MeadowName = "Level 0 - Meadow";
    public const string QuarryName = "Level 1 - Quarry";

    /// <summary>The template names in play order.</summary>
    public static IReadOnlyList<string> Names { get; } = [MeadowName, QuarryName];

    /// <summary>Registers how to make each template, checked; <paramref name="registered"/> tells which names something registered already.</summary>
    public static void Register(Func<string, bool> registered)
    {
        RegisterUnless(MeadowName, BuildMeadow, registered);
        RegisterUnless(QuarryName, BuildQuarry, registered);
    }

    /// <summary>The registered templates in play order; fails naming a template that is missing or could not be made.</summary>
    public static List<GameLevel> Load()
        => [.. Names.Select(name =>
        {
            var level = Resources.Load<SceneObject>(name)?.GetComponent<GameLevel>();
            ContentCheck.That(level is not null, name, "no level template is registered under this name, or it could not be made");
            return level;
        })];

    /// <summary>The first level: a green meadow with trees, two rocks and the main building.</summary>
    public static GameLevel BuildMeadow()
    {
        var level = Ground(MeadowName, new Color(0.42f, 0.62f, 0.3f), "Meadow");
        var root = level.SceneObject;
        ResourceSources.TreePair(root, new Vector3(-3.5f, 0f, -5f), 20f);
        ResourceSources.TreePair(root, new Vector3(-6f, 0f, 1f), -35f);
        ResourceSources.TreePair(root, new Vector3(-8f, 0f, 5.5f), 70f);
        ResourceSources.TreePair(root, new Vector3(6.5f, 0f, 4f), 10f);
        ResourceSources.TreePair(root, new Vector3(8.5f, 0f, 0f), -60f);
        ResourceSources.TreePair(root, new Vector3(-10f, 0f, -3f), 45f);
        ResourceSources.TreePair(root, new Vector3(-7f, 0f, -8.5f), -15f);
        ResourceSources.TreePair(root, new Vector3(7.5f, 0f, -8f), 80f);
        ResourceSources.Rock(root, new Vector3(3f, 0f, -1f), 1f);
        ResourceSources.Rock(root, new Vector3(-3f, 0f, -1.5f), 0.8f);
        ResourceSources.Boulder(root, new Vector3(1.5f, 0f, -8.5f));
        ResourceSources.Boulder(root, new Vector3(-1f, 0f, -9.5f));
        ResourceSources.CopperVein(root, new Vector3(3.5f, 0f, -7f));
        Decorations.Windmill(root, new Vector3(-5.5f, 0f, 9f));
        var loop = RailLines.MeadowRailway(root);
        var stationStorage = Trains.PlaceMeadow(level, loop);
        var house = ContentObjects.Shape(root, "Main building", PrimitiveShape.Cube, new Vector3(0f, 1.2f, 5.5f), new Vector3(4f, 2.4f, 3f), new Color(0.72f, 0.36f, 0.24f));
        house.SceneObject.AddComponent<MainBuilding>();
        house.SceneObject.AddComponent<BoxCollider>();
        ContentObjects.Shape(house.SceneObject, "Roof", PrimitiveShape.Cone, new Vector3(0f, 0.9f, 0f), new Vector3(1.1f, 0.8f, 1.2f), new Color(0.4f, 0.22f, 0.16f));
        Storages.PlaceMeadow(level);
        Pads.PlaceMeadow(level);
        Production.PlaceMeadow(level);
        UpgradePads.PlaceMeadow(level);
        ForestStation.PlaceMeadow(level, loop, stationStorage);
        ProcessingPads.PlaceMeadow(level);
        Trades.PlaceMeadow(level);
        Grid.PlaceMeadow(level);
        ExitRoad.PlaceMeadow(level);
        Tips.PlaceMeadow(level);
        Quests.PlaceMeadow(level);
        Tutor.PlaceMeadow(level);
        return Checked(level);
    }

    /// <summary>
    /// Every later level: a sandy quarry of plain rocks and boulders near the spawn point, copper veins for a tier 1
    /// pickaxe and a gold vein for a tier 2 one further out, a few trees at its edges, a pond and the market.
    /// </summary>
    public static GameLevel BuildQuarry()
    {
        var level = Ground(QuarryName, new Color(0.74f, 0.64f, 0.46f), "Quarry");
        var root = level.SceneObject;
        ResourceSources.Boulder(root, new Vector3(-1.5f, 0f, 1.5f));
        ResourceSources.Boulder(root, new Vector3(3f, 0f, 0.5f));
        ResourceSources.Boulder(root, new Vector3(2f, 0f, -8.5f));
        ResourceSources.Boulder(root, new Vector3(-1f, 0f, -9f));
        ResourceSources.Rock(root, new Vector3(-4.5f, 0f, 2.5f), 1.2f);
        ResourceSources.Rock(root, new Vector3(-7.5f, 0f, 5.5f), 1.5f);
        ResourceSources.Rock(root, new Vector3(-2.5f, 0f, 6.5f), 1f);
        ResourceSources.Rock(root, new Vector3(4.5f, 0f, 3.5f), 1.3f);
        ResourceSources.Rock(root, new Vector3(7.5f, 0f, 0.5f), 1f);
        ResourceSources.Rock(root, new Vector3(8f, 0f, 6f), 1.5f);
        ResourceSources.Rock(root, new Vector3(-4f, 0f, -8.5f), 1.1f);
        ResourceSources.Rock(root, new Vector3(5.5f, 0f, -7.5f), 1.4f);
        ResourceSources.CopperVein(root, new Vector3(7f, 0f, -3f));
        ResourceSources.CopperVein(root, new Vector3(-8.5f, 0f, 1.5f));
        ResourceSources.GoldVein(root, new Vector3(7f, 0f, 9f));
        ResourceSources.TreePair(root, new Vector3(8f, 0f, -5f), 15f);
        ResourceSources.TreePair(root, new Vector3(-7.5f, 0f, -8f), -30f);
        ResourceSources.TreePair(root, new Vector3(-8f, 0f, 8.5f), 60f);
        Decorations.Pond(root, new Vector3(-7f, 0.02f, -3f), new Vector2(5f, 4f), tide: 0.15f);
        var market = ContentObjects.Shape(root, "Market", PrimitiveShape.Cube, new Vector3(1.5f, 1f, 8f), new Vector3(5f, 2f, 2.5f), new Color(0.3f, 0.42f, 0.7f));
        market.SceneObject.AddComponent<SellResourcesBuilding>();
        market.SceneObject.AddComponent<BoxCollider>();
        Storages.PlaceQuarry(level);
        CargoBoats.PlaceQuarry(level);
        Pads.PlaceQuarry(level);
        Production.PlaceQuarry(level);
        UpgradePads.PlaceQuarry(level);
        QuarryStation.PlaceQuarry(level);
        ProcessingPads.PlaceQuarry(level);
        Trades.PlaceQuarry(level);
        Grid.PlaceQuarry(level);
        ExitRoad.PlaceQuarry(level);
        Quests.PlaceQuarry(level);
        return Checked(level);
    }

    /// <summary>Checks a level template: a template with a spawn point inside it, no unset entry in its lists, resource sources to gather, no solid prop the player walks through, and an exit road paid in what the level yields.</summary>
    public static void Validate(GameLevel level)
    {
        var asset = level.SceneObject.Name;
        ContentCheck.That(level.SceneObject.IsTemplate, asset, "is a live object, not a template");
        ContentCheck.Set(level.playerSpawn, asset, nameof(level.playerSpawn));
        ContentCheck.That(level.playerSpawn.IsChildOf(level.Transform), asset, "its spawn point lies outside the template");
        ContentCheck.NoneMissing(level.sellers, asset, nameof(level.sellers));
        ContentCheck.NoneMissing(level.tradeOffers, asset, nameof(level.tradeOffers));
        ContentCheck.NoneMissing(level.upgradeButtons, asset, nameof(level.upgradeButtons));
        ContentCheck.NoneMissing(level.soundsZones, asset, nameof(level.soundsZones));
        ResourceSources.Validate(level.SceneObject);
        SolidProps.Validate(level.SceneObject);
        LevelIds.Validate(level);
        ExitRoadPrices.Validate(level);
    }

    private static GameLevel Checked(GameLevel level)
    {
        Validate(level);
        return level;
    }

    private static void RegisterUnless(string name, Func<GameLevel> build, Func<string, bool> registered)
    {
        if (!registered(name))
        {
            Resources.Register(name, () => build().SceneObject);
        }
    }

    /// <summary>A template root with its level, a 120 × 120 ground whose top is y = 0, the spawn point and a sign with the level's name.</summary>
    private static GameLevel Ground(string name, Color ground, string sign)
    {
        var root = SceneObject.CreateTemplate(name);
        var level = root.AddComponent<GameLevel>();
        ContentObjects.Shape(root, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(12f, 1f, 12f), ground);
        var spawn = ContentObjects.Child(root, "Player spawn");
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, -4f);
        ContentObjects.Shape(spawn, "Spawn marker", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.04f, 1.6f), new Color(0.95f, 0.9f, 0.7f));
        level.playerSpawn = spawn.Transform;
        var label = ContentObjects.Child(root, "Sign").AddComponent<WorldLabel>();
        label.Text = sign;
        label.Size = 1.2f;
        label.Transform.LocalPosition = new Vector3(0f, 4f, 3f);
        return level;
    }
}
