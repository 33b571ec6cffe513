using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;

namespace Hearthline.Content.World;

/// <summary>
/// The sources of a level that tools strike: pairs of trees that fall part by part and grow back, rocks that never run
/// out, boulders that break after three stones, and ore veins that need a better pickaxe.
/// </summary>
internal static class ResourceSources
{
    private static readonly Color Bark = new(0.45f, 0.3f, 0.15f);
    private static readonly Color Leaves = new(0.18f, 0.48f, 0.2f);
    private static readonly Color Granite = new(0.55f, 0.55f, 0.6f);
    private static readonly Color CopperStreak = new(0.85f, 0.45f, 0.2f);
    private static readonly Color GoldStreak = new(0.95f, 0.78f, 0.25f);

    /// <summary>Seconds before a felled tree grows back.</summary>
    private const float RespawnDelay = 8f;

    /// <summary>Two trees side by side that grow back where one fell.</summary>
    public static TreesCore TreePair(SceneObject level, Vector3 position, float turn)
    {
        var pair = ContentObjects.Child(level, "Trees");
        pair.Transform.LocalPosition = position;
        pair.Transform.LocalRotation = Rotation.Euler(0f, turn, 0f);
        var core = pair.AddComponent<TreesCore>();
        core.resourceToThrow = Item(TypeOfResource.Wood);
        core.template = RegrownTree();
        core.respawnDelay = RespawnDelay;
        core.res0 = Tree(ContentObjects.Child(pair, "Tree"), new Vector3(-0.9f, 0f, 0f));
        core.res1 = Tree(ContentObjects.Child(pair, "Tree"), new Vector3(0.9f, 0f, 0.4f));
        return core;
    }

    /// <summary>The tree a pair grows back: a template of its own, outside every level, that grows in from nothing.</summary>
    private static DestroyableTree RegrownTree()
    {
        var tree = Tree(SceneObject.CreateTemplate("Regrown tree"));
        tree.SceneObject.AddComponent<GrowIn>();
        return tree;
    }

    /// <summary>A rock of plain stone that never runs out.</summary>
    public static ResourceCore Rock(SceneObject level, Vector3 position, float size)
    {
        var rock = Striked<ResourceCore>(level, "Rock", position, 0.65f * size);
        Stone(rock, size, Granite);
        rock.resourceToThrow = Item(TypeOfResource.Stone);
        return rock;
    }

    /// <summary>A small boulder that breaks after it has thrown three stones.</summary>
    public static DestroyableResourceCore Boulder(SceneObject level, Vector3 position)
    {
        var boulder = Striked<DestroyableResourceCore>(level, "Boulder", position, 0.45f);
        boulder._visualPart = Stone(boulder, 0.6f, Color.Lerp(Granite, Color.White, 0.15f));
        boulder.resourceToThrow = Item(TypeOfResource.Stone);
        return boulder;
    }

    /// <summary>A copper vein: a rock streaked with copper that only a pickaxe of tier 1 or better breaks.</summary>
    public static ResourceCore CopperVein(SceneObject level, Vector3 position)
        => OreVein(level, "Copper vein", position, TypeOfResource.Copper, minTier: 1, CopperStreak);

    /// <summary>A gold vein: a darker rock streaked with gold ore that only a pickaxe of tier 2 or better breaks.</summary>
    public static ResourceCore GoldVein(SceneObject level, Vector3 position)
        => OreVein(level, "Gold vein", position, TypeOfResource.GoldOre, minTier: 2, GoldStreak);

    /// <summary>A rock streaked with <paramref name="streak"/> that throws <paramref name="ore"/> to a pickaxe of <paramref name="minTier"/> or better.</summary>
    private static ResourceCore OreVein(SceneObject level, string name, Vector3 position, TypeOfResource ore, int minTier, Color streak)
    {
        var vein = Striked<ResourceCore>(level, name, position, 0.7f);
        var visual = Stone(vein, 1.1f, Color.Lerp(Granite, Color.Black, 0.2f * minTier));
        ContentObjects.Shape(visual.SceneObject, "Streak", PrimitiveShape.Cube, new Vector3(0.2f, 0.25f, 0.3f), new Vector3(0.35f, 0.2f, 0.5f), streak);
        ContentObjects.Shape(visual.SceneObject, "Streak", PrimitiveShape.Cube, new Vector3(-0.3f, 0.1f, -0.2f), new Vector3(0.3f, 0.3f, 0.25f), streak);
        vein.resourceToThrow = Item(ore);
        vein.minTierToTakeDamage = minTier;
        return vein;
    }

    /// <summary>
    /// Checks the sources under <paramref name="level"/>: there is at least one, and each has an item to throw, a positive
    /// damage per item, the layer tools search and a collider to be found by; a tree pair also needs its two trees and the
    /// tree it grows back.
    /// </summary>
    public static void Validate(SceneObject level)
    {
        var sources = level.GetComponentsInChildren<ResourceCore>(includeInactive: true);
        ContentCheck.That(sources.Length > 0, level.Name, "it has no resource source: nothing can be gathered there");
        foreach (var source in sources)
        {
            var asset = $"{level.Name}: {source.SceneObject.Name}";
            ContentCheck.Set(source.resourceToThrow, asset, nameof(source.resourceToThrow));
            ContentCheck.That(source.requiredDamagePerResource > 0f, asset, "its damage per item is not positive");
            if (source is TreesCore pair)
            {
                ContentCheck.Set(pair.res0, asset, nameof(pair.res0));
                ContentCheck.Set(pair.res1, asset, nameof(pair.res1));
                ContentCheck.Set(pair.template, asset, nameof(pair.template));
                continue;
            }

            ContentCheck.That(source.SceneObject.Layer == GameLayers.Resource, asset, "it is not on the layer tools search");
            ContentCheck.Set(source.GetComponent<Collider>(), asset, "collider");
        }
    }

    /// <summary>One tree on <paramref name="root"/>: it throws wood and loses its crown's top, then its crown's foot, then its trunk.</summary>
    private static DestroyableTree Tree(SceneObject root, Vector3? position = null)
    {
        root.Layer = GameLayers.Resource;
        root.Transform.LocalPosition = position ?? Vector3.Zero;
        var tree = root.AddComponent<DestroyableTree>();
        tree.resourceToThrow = Item(TypeOfResource.Wood);
        tree.particleThrowWithRes = Chips.Template("Splinters", new Color(0.75f, 0.55f, 0.3f));
        var trunk = ContentObjects.Shape(root, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.4f, 1.6f, 0.4f), Bark);
        var foot = ContentObjects.Shape(root, "Crown", PrimitiveShape.Cone, new Vector3(0f, 2f, 0f), new Vector3(1.7f, 1.6f, 1.7f), Leaves);
        var top = ContentObjects.Shape(root, "Crown top", PrimitiveShape.Cone, new Vector3(0f, 2.9f, 0f), new Vector3(1.2f, 1.3f, 1.2f), Color.Lerp(Leaves, Color.White, 0.1f));
        tree.treeParts = [Part(top), Part(foot), Part(trunk)];
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Center = new Vector3(0f, 1f, 0f);
        collider.Radius = 0.35f;
        collider.Height = 2f;
        return tree;
    }

    private static DestroyableTree.TreePart Part(MeshRenderer part) => new() { transform = part.Transform };

    /// <summary>A source on the layer tools search, with a round collider of <paramref name="radius"/> at its foot.</summary>
    private static T Striked<T>(SceneObject level, string name, Vector3 position, float radius)
        where T : ResourceCore, new()
    {
        var root = ContentObjects.Child(level, name);
        root.Layer = GameLayers.Resource;
        root.Transform.LocalPosition = position;
        var collider = root.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, radius * 0.6f, 0f);
        collider.Radius = radius;
        var source = root.AddComponent<T>();
        source.particleThrowWithRes = Chips.Template("Stone chips", new Color(0.7f, 0.7f, 0.72f));
        return source;
    }

    /// <summary>The stone's visual, turned at random when the level starts so no two look alike.</summary>
    private static Transform Stone(ResourceCore source, float size, Color color)
    {
        var visual = ContentObjects.Shape(source.SceneObject, "Stone", PrimitiveShape.Sphere, new Vector3(0f, 0.4f * size, 0f), new Vector3(1.4f, 1f, 1.2f) * size, color);
        source.rotateTarget = visual.Transform;
        source.rotateY = true;
        return visual.Transform;
    }

    private static Resource Item(TypeOfResource type)
        => GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName).GetResource(type);
}
