using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using TipsController;

namespace Hearthline.Content.Interface;

/// <summary>
/// The guide line of the main scene: a bright line on the ground from the player to what the tutorials point at, and a
/// downward arrow floating over the target. Hidden until a tutorial points somewhere.
/// </summary>
public static class GuideLine
{
    public const string Name = "Guide line";

    private static readonly Color LineColor = new(1f, 0.86f, 0.25f, 0.9f);

    public static LineController Build(PlayerController player)
    {
        var root = new SceneObject(Name);
        var line = root.AddComponent<LineRenderer>();
        line.StartWidth = 0.3f;
        line.EndWidth = 0.3f;
        line.StartColor = LineColor;
        line.EndColor = LineColor;
        var controller = root.AddComponent<LineController>();
        controller.player = player;
        controller.line = line;
        var arrow = ContentObjects.Child(root, "World arrow", active: false);
        // Tip down, floating over the player's head so it reads from the camera and blocks nothing.
        var cone = ContentObjects.Shape(arrow, "Arrow", PrimitiveShape.Cone, new Vector3(0f, 3f, 0f), new Vector3(0.8f, 1.2f, 0.8f), LineColor with { A = 1f });
        cone.Transform.LocalRotation = Rotation.Euler(180f, 0f, 0f);
        controller.worldArrow = arrow.Transform;
        root.SetActive(false);
        return controller;
    }
}
