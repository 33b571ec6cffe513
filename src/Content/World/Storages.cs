using System.Numerics;
using Detectors;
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
/// The storages of the levels, in the east of each: a pile of one item type with a put pad (walk on it and what you
/// carry of that type flies onto the pile one by one; with none carried, the bank feeds it) and a take pad (the pile's
/// items fly back onto your stack), and a seller with a pad that banks everything brought to it.
/// </summary>
public static class Storages
{
    private static readonly Color PutPad = new(0.35f, 0.7f, 0.4f);
    private static readonly Color TakePad = new(0.9f, 0.62f, 0.25f);
    private static readonly Color SellPad = new(0.95f, 0.85f, 0.3f);
    private static readonly Vector3 PadSize = new(1.8f, 0.06f, 1.8f);

    /// <summary>The meadow's log storage and seller on a wooden deck, and the grass underfoot everywhere west of the deck.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        var root = level.SceneObject;
        Deck(level, new Vector3(15f, 0f, 0f), new Vector2(8f, 16f));
        StepZone(level, "Grass", SoundsZone.PlayerSound.GrassStep, new Vector3(-24.5f, 0f, 0f), new Vector3(71f, 4f, 120f));
        level.allStorages.Add(Pile(root, "Log storage", new Vector3(15.5f, 0f, 3.5f), TypeOfResource.Wood, new Color(0.5f, 0.36f, 0.22f)));
        Seller(level, new Vector3(15.5f, 0f, -4.5f));
        Validate(level);
    }

    /// <summary>The quarry's stone storage and seller.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        level.allStorages.Add(Pile(level.SceneObject, "Stone storage", new Vector3(15.5f, 0f, 3.5f), TypeOfResource.Stone, new Color(0.5f, 0.5f, 0.55f)));
        Seller(level, new Vector3(15.5f, 0f, -4.5f));
        Validate(level);
    }

    /// <summary>Checks the level's storages: each has its storager and a player transmitter with a put zone, and a pile of one type has the template bank feeding makes.</summary>
    public static void Validate(GameLevel level)
    {
        var asset = level.SceneObject.Name;
        ContentCheck.NoneMissing(level.allStorages, asset, nameof(level.allStorages));
        foreach (var storage in level.allStorages)
        {
            var name = asset + ": " + storage.Name + " under " + storage.Transform.Parent?.Name;
            ContentCheck.Set(storage.storager, name, nameof(storage.storager));
            ContentCheck.Set(storage.transmitterPlayer, name, nameof(storage.transmitterPlayer));
            ContentCheck.Set(storage.transmitterPlayer.putResourcesButton, name, "put zone");
            ContentCheck.That(
                storage.transmitterPlayer.resourceToStore == TypeOfResource.Any || storage.transmitterPlayer.resourceExample?.type == storage.transmitterPlayer.resourceToStore,
                name,
                "its bank-feeding template is not of the type it stores");
        }
    }

    /// <summary>A pile of <paramref name="type"/> on a slab, its counter over it, the put pad west of it and the take pad south of it (or at <paramref name="takePad"/>).</summary>
    internal static Storage Pile(SceneObject levelRoot, string name, Vector3 position, TypeOfResource type, Color slab, Vector3? takePad = null)
    {
        var (root, storage) = PileStorage.Build(levelRoot, name, position, type, slab);
        var example = Item(type);
        storage.storageValueViewer = Counter(root, new Vector3(0f, 2.6f, 0f));
        storage.transmitterPlayer = new PlayerResourcesTransmitter
        {
            resourceToStore = type,
            resourceExample = example,
            putResourcesButton = Pad(root, "Put pad", new Vector3(-3f, 0f, 0f), PutPad, "PUT"),
            takeResourcesButton = Pad(root, "Take pad", takePad ?? new Vector3(0f, 0f, -2.6f), TakePad, "TAKE"),
        };
        return storage;
    }

    /// <summary>A seller with a pad that takes every item carried onto it and banks it; listed as the level's seller and as a storage (it keeps nothing).</summary>
    internal static SellingStorage Seller(GameLevel level, Vector3 position, string name = "Seller")
    {
        var root = ContentObjects.Child(level.SceneObject, name);
        root.Transform.LocalPosition = position;
        var box = ContentObjects.Shape(root, "Counter", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 1.4f), new Color(0.25f, 0.6f, 0.35f));
        // Solid: the player walks around the counter, onto its pad.
        box.SceneObject.AddComponent<BoxCollider>();
        var sign = ContentObjects.Child(box.SceneObject, "Sign").AddComponent<WorldLabel>();
        sign.Text = "SELL $";
        sign.Size = 0.6f;
        sign.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var drop = ContentObjects.Child(root, "Drop");
        drop.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var storager = root.AddComponent<SellingStorager>();
        storager.endPosition = drop.Transform;
        storager.pointOfInterest = box.Transform;
        var storage = root.AddComponent<SellingStorage>();
        storage.storager = storager;
        storage.transmitterPlayer = new PlayerResourcesTransmitter
        {
            resourceToStore = TypeOfResource.Any,
            putResourcesButton = Pad(root, "Sell pad", new Vector3(-3f, 0f, 0f), SellPad, "SELL"),
        };
        level.sellers.Add(storager);
        level.allStorages.Add(storage);
        return storage;
    }

    /// <summary>A flat coloured pad with its word on it, and the player's zone over it.</summary>
    private static PlayerDetector Pad(SceneObject parent, string name, Vector3 position, Color color, string word)
    {
        var (_, detector, label) = Pads.Pad(parent, name, position, color, PadSize);
        label.Text = word;
        label.Size = 0.45f;
        label.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        return detector;
    }

    /// <summary>A wooden deck whose boards sound like wood underfoot.</summary>
    private static void Deck(GameLevel level, Vector3 position, Vector2 size)
    {
        var deck = ContentObjects.Child(level.SceneObject, "Wooden deck");
        deck.Transform.LocalPosition = position;
        ContentObjects.Shape(deck, "Boards", PrimitiveShape.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Y), new Color(0.62f, 0.45f, 0.28f));
        for (var z = 1f - (size.Y / 2f); z < size.Y / 2f; z += 2f)
        {
            ContentObjects.Shape(deck, "Seam", PrimitiveShape.Cube, new Vector3(0f, 0.025f, z), new Vector3(size.X, 0.01f, 0.05f), new Color(0.45f, 0.31f, 0.18f));
        }

        StepZone(level, "Deck", SoundsZone.PlayerSound.WoodStep, position, new Vector3(size.X, 4f, size.Y));
    }

    private static void StepZone(GameLevel level, string name, SoundsZone.PlayerSound kind, Vector3 position, Vector3 size)
    {
        var root = ContentObjects.Child(level.SceneObject, name + " steps");
        root.Transform.LocalPosition = position;
        var zone = root.AddComponent<SoundsZone>();
        zone.sound = kind;
        zone.includePoints.Add(new Hearthline.Engine.UI.Rect(0f, 0f, size.X, size.Z));
        var detector = Zone<PlayerDetector>(root, size);
        // The steps follow the ground at once, running or not.
        detector.sendEventsOnlyIfPlayerStays = false;
        zone.playerDetector = detector;
        level.soundsZones.Add(zone);
    }

    /// <summary>A trigger zone of <paramref name="size"/> standing on <paramref name="obj"/>, on the layer that meets only the player and trains.</summary>
    internal static T Zone<T>(SceneObject obj, Vector3 size)
        where T : VolumeDetector, new()
    {
        obj.Layer = GameLayers.Zone;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        var zone = obj.AddComponent<T>();
        zone.collider = box;
        return zone;
    }

    private static WorldLabel Counter(SceneObject parent, Vector3 position)
    {
        var label = ContentObjects.Child(parent, "Counter").AddComponent<WorldLabel>();
        label.Size = 0.6f;
        label.Transform.LocalPosition = position;
        return label;
    }

    private static ResourcesInfo Info => PileStorage.Info;

    internal static Resource Item(TypeOfResource type) => Info.GetResource(type);
}
