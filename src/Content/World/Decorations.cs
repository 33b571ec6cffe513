using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.World;

/// <summary>Ambient pieces of a level that only move: a windmill that turns its head and spins its sails, and a pond that slowly rises and falls.</summary>
internal static class Decorations
{
    private static readonly Color Plaster = new(0.9f, 0.86f, 0.78f);
    private static readonly Color Timber = new(0.5f, 0.34f, 0.2f);
    private static readonly Color Sail = new(0.95f, 0.95f, 0.92f);

    public static WindmillRotator Windmill(SceneObject level, Vector3 position)
    {
        var root = ContentObjects.Child(level, "Windmill");
        root.Transform.LocalPosition = position;
        ContentObjects.Shape(root, "Tower", PrimitiveShape.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 3.2f, 1.6f), Plaster);
        // The tower is solid; its head and sails turn over the player's head.
        var tower = root.AddComponent<CapsuleCollider>();
        tower.Center = new Vector3(0f, 1.6f, 0f);
        tower.Radius = 0.8f;
        tower.Height = 3.2f;
        var top = ContentObjects.Child(root, "Head");
        top.Transform.LocalPosition = new Vector3(0f, 3.4f, 0f);
        ContentObjects.Shape(top, "Cap", PrimitiveShape.Cone, Vector3.Zero, new Vector3(1.9f, 1.1f, 1.9f), Timber);
        var wings = ContentObjects.Child(top, "Sails");
        wings.Transform.LocalPosition = new Vector3(0f, 0f, -1.05f);
        ContentObjects.Shape(wings, "Sail", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.35f, 4.2f, 0.05f), Sail);
        ContentObjects.Shape(wings, "Sail", PrimitiveShape.Cube, Vector3.Zero, new Vector3(4.2f, 0.35f, 0.05f), Sail);
        ContentObjects.Shape(wings, "Hub", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.4f), Timber);
        var rotator = root.AddComponent<WindmillRotator>();
        rotator.topPart = top.Transform;
        rotator.topRotationRange = new Vector2(-40f, 40f);
        rotator.topRotationTime = new Vector2(4f, 9f);
        rotator.wings = wings.Transform;
        rotator.wingsRotationSpeed = new Vector2(25f, 60f);
        return rotator;
    }

    /// <summary>A flat pond whose surface rises by up to <paramref name="tide"/> and falls back, once every 5 to 25 s.</summary>
    public static WaterHeightController Pond(SceneObject level, Vector3 position, Vector2 size, float tide)
    {
        var water = ContentObjects.Shape(level, "Pond", PrimitiveShape.Cylinder, position, new Vector3(size.X, 0.04f, size.Y), new Color(0.25f, 0.45f, 0.75f));
        var controller = water.SceneObject.AddComponent<WaterHeightController>();
        controller.maxH = tide;
        return controller;
    }
}
