using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Content.World;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Hearthline.Content.Characters;

/// <summary>
/// The player character: a blue capsule on a falling body, a swaying stack on its back, and an arm that swings an axe at
/// trees and a pickaxe at rocks. The swing's clips open and close the tool's hit window ("AttackStart", "AttackEnd").
/// </summary>
public static class PlayerCharacter
{
    /// <summary>Seconds one swing takes; the upgrades' cooldown is a little longer, so swings never overlap.</summary>
    public const float SwingLength = 0.55f;

    private static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    private static readonly Color Steel = new(0.75f, 0.78f, 0.82f);

    /// <summary>Builds the player into the scene being built; the game manager puts it on the level's spawn point.</summary>
    public static PlayerController Build()
    {
        var root = new SceneObject("Player") { Layer = GameLayers.Player };
        var body = ContentObjects.Shape(root, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.85f, 0f), new Vector3(0.7f, 1.7f, 0.7f), new Color(0.2f, 0.4f, 0.85f));
        ContentObjects.Shape(body.SceneObject, "Eyes", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0.45f), new Vector3(0.6f, 0.08f, 0.1f), new Color(0.1f, 0.1f, 0.15f));
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Center = new Vector3(0f, 0.85f, 0f);
        collider.Radius = 0.35f;
        collider.Height = 1.7f;

        var player = root.AddComponent<PlayerController>();
        player.rb = root.AddComponent<Rigidbody>();
        player.rb.Constraints = RigidbodyConstraints.FreezeRotation;
        player.storager = BuildStack(root);
        player.axe = BuildTool(root, out var arm);
        player.animator = root.AddComponent<Animator>();
        player.animator.Controller = Controller();
        root.AddComponent<AxeAttackReceiver>().target = player.axe;

        var pose = root.AddComponent<ToolSwingPose>();
        pose.animator = player.animator;
        pose.arm = arm;
        pose.body = body.Transform;

        var passenger = root.AddComponent<Passenger>();
        passenger.player = player;
        passenger.rb = player.rb;
        passenger.animator = player.animator;
        passenger.axe = player.axe;
        player.passenger = passenger;
        OutlinePings.Add(root, player);
        return player;
    }

    /// <summary>
    /// Checks the player's wiring: body, stack, seat, and a tool with a blade volume and the axe and pickaxe models, and
    /// an animator whose chop and attack open and close the tool's hit window.
    /// </summary>
    public static void Validate(PlayerController player)
    {
        const string asset = "Player";
        ContentCheck.Set(player.rb, asset, nameof(player.rb));
        ContentCheck.That(player.storager is CollectablesStack, asset, "its storager is not a carried stack");
        ContentCheck.Set(player.passenger, asset, nameof(player.passenger));
        ContentCheck.Set(player.axe, asset, nameof(player.axe));
        ContentCheck.Set(player.axe.collider, asset, "axe's blade volume");
        ContentCheck.That(player.axe.collider.SceneObject == player.axe.SceneObject, asset, "the blade volume is not on the tool's own object, so its touches never reach the tool");
        foreach (var type in new[] { TypeOfResource.Wood, TypeOfResource.Stone })
        {
            ContentCheck.Set(player.axe.GetObjectOfWeapon(type), asset, $"axe's model for {type}");
        }

        ContentCheck.Set(player.animator?.Controller, asset, "animator's controller");
        foreach (var swing in ToolSwingPose.SwingStates)
        {
            var events = player.animator.Controller.GetState(swing).Clip?.Events.Select(static e => e.FunctionName) ?? [];
            ContentCheck.That(events.SequenceEqual([nameof(AxeAttackReceiver.AttackStart), nameof(AxeAttackReceiver.AttackEnd)]), asset, $"the {swing} swing does not open and close the tool's hit window");
        }
    }

    /// <summary>Idle, with a chop for trees and an attack for rocks that each play once and go back to idle.</summary>
    private static AnimatorController Controller()
    {
        AnimationClip Swing(string name) => new(name, SwingLength, [new AnimationEvent(0.4f, nameof(AxeAttackReceiver.AttackStart)), new AnimationEvent(0.75f, nameof(AxeAttackReceiver.AttackEnd))]);
        return new AnimatorController(
            "Player",
            [new AnimatorState("Idle"), new AnimatorState("Chop", Swing("Chop")), new AnimatorState("Attack", Swing("Attack"))],
            [
                new AnimatorTransition(null, "Chop", "Chop"),
                new AnimatorTransition(null, "Attack", "Attack"),
                AnimatorTransition.AtEnd("Chop", "Idle"),
                AnimatorTransition.AtEnd("Attack", "Idle"),
            ]);
    }

    private static CollectablesStack BuildStack(SceneObject root)
    {
        var back = ContentObjects.Child(root, "Back");
        back.Layer = GameLayers.Item;
        back.Transform.LocalPosition = new Vector3(0f, 1.1f, -0.5f);
        var stack = back.AddComponent<CollectablesStack>();
        stack.pliableness = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        // The items root lies outside the character, so its items are placed by the stack alone and sway behind it.
        stack.childTransform = new SceneObject("Carried items").Transform;
        return stack;
    }

    /// <summary>The arm at the right shoulder, the tool in its hand with one model per kind of source, and the blade volume around its head.</summary>
    internal static Axe BuildTool(SceneObject root, out Transform arm)
    {
        var shoulder = ContentObjects.Child(root, "Arm");
        shoulder.Transform.LocalPosition = new Vector3(0.45f, 1.25f, 0.1f);
        var tool = ContentObjects.Child(shoulder, "Tool");
        tool.Transform.LocalPosition = new Vector3(0f, 0f, 0.35f);
        var axe = tool.AddComponent<Axe>();
        axe.weaponVariants =
        [
            new WeaponVariant { TypeOfResource = TypeOfResource.Wood, model = Model(tool, "Axe model", new Vector3(0.08f, 0.3f, 0.35f), Steel) },
            new WeaponVariant { TypeOfResource = TypeOfResource.Stone, model = Model(tool, "Pickaxe model", new Vector3(0.08f, 0.1f, 0.7f), new Color(0.45f, 0.47f, 0.52f)) },
        ];
        // Ores are rocks too: they take the pickaxe.
        foreach (var ore in new[] { TypeOfResource.Copper, TypeOfResource.Silver, TypeOfResource.Gold, TypeOfResource.Coal, TypeOfResource.GoldOre })
        {
            axe.weaponVariants.Add(axe.weaponVariants[1] with { TypeOfResource = ore });
        }

        // The blade volume sits on the tool itself, so its touches reach the tool, and it sweeps with the arm.
        var volume = tool.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0f, 0.6f);
        volume.Size = new Vector3(1.2f, 1.2f, 1.4f);
        axe.collider = volume;
        var blade = ContentObjects.Child(tool, "Blade point");
        blade.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.65f);
        axe.bladePosition = blade.Transform;
        axe.particleOnAttack = Chips.Template("Strike dust", new Color(0.95f, 0.92f, 0.8f), count: 5);
        arm = shoulder.Transform;
        return axe;
    }

    /// <summary>A handle with a head at its end.</summary>
    private static Transform Model(SceneObject tool, string name, Vector3 headSize, Color headColor)
    {
        var model = ContentObjects.Child(tool, name);
        ContentObjects.Shape(model, "Handle", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.3f), new Vector3(0.07f, 0.07f, 0.8f), Wood);
        ContentObjects.Shape(model, "Head", PrimitiveShape.Cube, new Vector3(0f, 0.1f, 0.65f), headSize, headColor);
        return model.Transform;
    }
}
