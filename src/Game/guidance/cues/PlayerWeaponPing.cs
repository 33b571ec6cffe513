using System.Collections;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Utilities;

/// <summary>
/// Points at the tool the player needs with an outline pulse when a tree or a rock wanted a better one. A ping arms the
/// tool for <see cref="pingCooldown"/> seconds; the pulse and the cool-down after it use that up, so pings that come
/// during a pulse or its cool-down give no second pulse.
/// </summary>
public class PlayerWeaponPing : Behaviour
{
    public float timeToPing = 0.8f;

    public float pingCooldown = 3f;

    public Gradient? pingGradient;

    public AnimationCurve? pingWidthCurve;

    public float outlineWidthScale = 3f;

    public Outline? axeOutline;

    public Outline? pickaxeOutline;

    /// <summary>The pending ping time of each tool.</summary>
    public Reference<float> axeTime = new(0f);

    public Reference<float> pickeTime = new(0f);

    /// <summary>Outlines the two tool objects and starts watching for pings; called once by the player's initialisation.</summary>
    public void Init(SceneObject? axe, SceneObject? pickaxe)
    {
        if (axe is not null)
        {
            axeOutline = axe.AddComponent<Outline>();
            RoutineUtils.Start(ToolRoutine(axeOutline, axe, axeTime));
        }

        if (pickaxe is not null)
        {
            pickaxeOutline = pickaxe.AddComponent<Outline>();
            RoutineUtils.Start(ToolRoutine(pickaxeOutline, pickaxe, pickeTime));
        }
    }

    /// <summary>A tree needed a better axe.</summary>
    public void PingAxe() => axeTime.Value = pingCooldown;

    /// <summary>A rock needed a better pickaxe.</summary>
    public void PingPickaxe() => pickeTime.Value = pingCooldown;

    private IEnumerator ToolRoutine(Outline outline, SceneObject tool, Reference<float> pending)
    {
        outline.Width = 0f;
        outline.Mode = OutlineMode.OutlineAndSilhouette;
        yield return null;
        var cooldown = new WaitForSeconds(pingCooldown);
        while (!outline.IsDestroyed)
        {
            while (!(pending.Value > 0f))
            {
                yield return null;
            }

            if (tool.ActiveSelf && tool.ActiveInHierarchy)
            {
                for (var t = 0f; t < timeToPing; t += OutlinePulse.Step)
                {
                    OutlinePulse.Apply(outline, t, timeToPing, pingGradient, pingWidthCurve, outlineWidthScale);
                    yield return null;
                }

                // The pulse ends with no rim left over.
                outline.Width = 0f;
            }

            pending.Value -= timeToPing;
            yield return cooldown;
            pending.Value = Math.Clamp(pending.Value - pingCooldown, 0f, float.MaxValue);
            yield return null;
        }
    }
}
