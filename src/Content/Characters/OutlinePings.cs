using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Characters;

/// <summary>The player's outline cues: the "FULL" sign and stack pulse, and the tool pulse when a better tool is needed.</summary>
internal static class OutlinePings
{
    /// <summary>Adds both cues to the player built on <paramref name="root"/>.</summary>
    public static void Add(SceneObject root, PlayerController player)
    {
        var sign = ContentObjects.Child(root, "Full sign", active: false);
        sign.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var label = sign.AddComponent<WorldLabel>();
        label.Text = "FULL";
        label.Size = 0.55f;
        label.Color = new Color(1f, 0.35f, 0.25f);
        var signal = root.AddComponent<FullStackSignal>();
        signal.playerController = player;
        signal.visual = sign;
        signal.pingGradient = Pulse(new Color(1f, 0.3f, 0.2f));
        signal.pingWidthCurve = Swell();
        signal.outlineWidthScale = 4f;

        var ping = root.AddComponent<PlayerWeaponPing>();
        ping.pingGradient = Pulse(new Color(1f, 0.85f, 0.2f));
        ping.pingWidthCurve = Swell();
        player.weaponPing = ping;
    }

    /// <summary>From white to <paramref name="color"/> and back.</summary>
    private static Gradient Pulse(Color color)
        => new([new GradientColorKey(Color.White, 0f), new GradientColorKey(color, 0.5f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);

    /// <summary>Swells from nothing to full width and back.</summary>
    private static AnimationCurve Swell() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
}
