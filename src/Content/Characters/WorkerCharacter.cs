using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Navigation;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using NpcWork;

namespace Hearthline.Content.Characters;

/// <summary>The worker template: a small walking body in a work vest with the player's kind of tool, swinging in a loop while it mines.</summary>
internal static class WorkerCharacter
{
    /// <summary>Seconds one worker swing takes.</summary>
    public const float SwingLength = 1.433f;

    /// <summary>A worker template in <paramref name="vest"/>'s colour, made once per mine.</summary>
    public static Worker Template(string name, Color vest)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = GameLayers.Player;
        var body = ContentObjects.Shape(root, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 1.4f, 0.6f), vest);
        ContentObjects.Shape(body.SceneObject, "Cap", PrimitiveShape.Sphere, new Vector3(0f, 0.48f, 0f), new Vector3(0.8f, 0.25f, 0.8f), new Color(0.95f, 0.8f, 0.2f));
        ContentObjects.Shape(body.SceneObject, "Eyes", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0.45f), new Vector3(0.6f, 0.08f, 0.1f), new Color(0.1f, 0.1f, 0.15f));
        var worker = root.AddComponent<Worker>();
        worker.agent = root.AddComponent<NavMeshAgent>();
        worker.agent.Speed = 2.8f;
        worker.agent.Radius = 0.45f;
        worker.axe = PlayerCharacter.BuildTool(root, out var arm);
        worker.animator = root.AddComponent<Animator>();
        worker.animator.Controller = Controller();
        worker.animationTime = SwingLength;
        root.AddComponent<AxeAttackReceiver>().target = worker.axe;
        root.AddComponent<SwingWhileHeld>().animator = worker.animator;
        var pose = root.AddComponent<ToolSwingPose>();
        pose.animator = worker.animator;
        pose.arm = arm;
        pose.body = body.Transform;
        return worker;
    }

    /// <summary>Idle, and a chop and an attack that each open and close the tool's hit window once and go back to idle.</summary>
    private static AnimatorController Controller()
    {
        AnimationClip Swing(string name) => new(name, SwingLength, [new AnimationEvent(0.4f, nameof(AxeAttackReceiver.AttackStart)), new AnimationEvent(0.75f, nameof(AxeAttackReceiver.AttackEnd))]);
        return new AnimatorController(
            "Worker",
            [new AnimatorState("Idle"), new AnimatorState("Chop", Swing("Chop")), new AnimatorState("Attack", Swing("Attack"))],
            [
                new AnimatorTransition("Idle", "Chop", "Chop"),
                new AnimatorTransition("Idle", "Attack", "Attack"),
                AnimatorTransition.AtEnd("Chop", "Idle"),
                AnimatorTransition.AtEnd("Attack", "Idle"),
            ]);
    }
}
