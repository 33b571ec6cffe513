using System.Numerics;
using Hearthline.Content;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Hearthline.Game.Tests.Content;

/// <summary>
/// A fixture that keeps item owners busy together in a corner of a live level: items fly into a 3 × 3 wood pile and
/// onto the swaying stack of a stand-in that walks a circle, and bundles of money fly to a seller, which banks them, so
/// the money label counts up.
/// </summary>
internal static class ItemsYard
{
    public const string Name = "Items yard";

    /// <summary>Builds the yard under the live <paramref name="levelRoot"/> at <paramref name="position"/>; returns its seller, for the level's list of sellers.</summary>
    public static SellingStorager Place(SceneObject levelRoot, Vector3 position)
    {
        // Built inactive, so that its owners wake with their fields set.
        var yard = ContentObjects.Child(levelRoot, Name, active: false);
        yard.Transform.LocalPosition = position;

        var source = ContentObjects.Shape(yard, "Item source", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.5f, 0.8f), new Color(0.5f, 0.33f, 0.18f));
        source.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var thrower = source.SceneObject.AddComponent<YardThrower>();
        thrower.carriedTypes.AddRange([TypeOfResource.Stone, TypeOfResource.Copper, TypeOfResource.WoodPlank, TypeOfResource.Gold, TypeOfResource.Coal, TypeOfResource.Brilliant]);

        thrower.pile = Pile(yard);
        thrower.carrier = Carrier(yard);
        var seller = Seller(yard, out thrower.seller);
        yard.SetActive(true);
        return seller;
    }

    private static YardOwner Pile(SceneObject yard)
    {
        var pile = ContentObjects.Child(yard, "Wood pile");
        pile.Transform.LocalPosition = new Vector3(3f, 0f, 1.5f);
        ContentObjects.Shape(pile, "Slab", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.04f, 1.2f), new Color(0.35f, 0.28f, 0.2f));
        var storage = ContentObjects.Child(pile, "Pile");
        var storager = storage.AddComponent<PileStorager>();
        (storager.baseX, storager.baseZ) = (3, 3);
        var owner = storage.AddComponent<YardOwner>();
        owner.storager = storager;
        owner.capacity = 14;
        return owner;
    }

    private static YardOwner Carrier(SceneObject yard)
    {
        var root = ContentObjects.Child(yard, "Stand-in");
        root.Transform.LocalPosition = new Vector3(0f, 0f, -2.5f);
        ContentObjects.Shape(root, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.6f, 1.5f, 0.6f), new Color(0.92f, 0.55f, 0.2f));
        var back = ContentObjects.Child(root, "Back");
        back.Layer = GameLayers.Item;
        back.Transform.LocalPosition = new Vector3(0f, 1.1f, -0.45f);
        var stack = back.AddComponent<CollectablesStack>();
        stack.pliableness = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        // The items root lies outside the walker, so its items are placed by the stack alone.
        stack.childTransform = ContentObjects.Child(yard, "Carried items").Transform;
        var owner = root.AddComponent<YardOwner>();
        owner.storager = stack;
        owner.capacity = 10;
        var carrier = root.AddComponent<YardCarrier>();
        carrier.stack = stack;
        return owner;
    }

    private static SellingStorager Seller(SceneObject yard, out YardOwner owner)
    {
        var box = ContentObjects.Shape(yard, "Seller", PrimitiveShape.Cube, new Vector3(-3f, 0.5f, 1f), new Vector3(1.2f, 1f, 1.2f), new Color(0.25f, 0.6f, 0.35f));
        var sign = ContentObjects.Child(box.SceneObject, "Sign").AddComponent<WorldLabel>();
        sign.Text = "$";
        sign.Size = 0.8f;
        sign.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var drop = ContentObjects.Child(box.SceneObject, "Drop");
        drop.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var storager = box.SceneObject.AddComponent<SellingStorager>();
        storager.endPosition = drop.Transform;
        storager.pointOfInterest = box.Transform;
        owner = box.SceneObject.AddComponent<YardOwner>();
        owner.storager = storager;
        return storager;
    }
}
