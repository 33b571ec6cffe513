using System.Collections;
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Morvex.EngineRoutine.Utils;

namespace Decoration.GridOutline;

/// <summary>
/// Outlines the grid's zones that guard an extraction point and pulses the one the player walks into: a ping, then a
/// cool-down, again and again while he stays; after he leaves, the running cool-down and one more ping finish before
/// the outline goes dark. One watcher runs at a time, however often a level is loaded.
/// </summary>
public class OutlineController : DataAsset
{
    /// <summary>Seconds of one ping.</summary>
    public float timeToPing = 0.8f;

    public Gradient? pingGradient;

    /// <summary>The outline's width over a ping, from 0 to 1, times <see cref="outlineWidthScale"/>.</summary>
    public AnimationCurve? pingWidthCurve;

    /// <summary>Seconds of the cool-down after a ping.</summary>
    public float pingCooldown = 5f;

    public Gradient? cooldownGradient;

    public AnimationCurve? coolDownWidthCurve;

    public OutlineMode mode = OutlineMode.OutlineAll;

    public float outlineWidthScale = 2.2f;

    /// <summary>The outline of each zone.</summary>
    [NonSerialized]
    public Dictionary<SquareInGrid, Outline> dictionary = [];

    /// <summary>A ping of the key also drives the value's outline.</summary>
    [NonSerialized]
    public Dictionary<SquareInGrid, SquareInGrid> aliases = [];

    /// <summary>The running ping: its routine, its zone, and whether the player has left that zone.</summary>
    [NonSerialized]
    public (RoutineHandle? Routine, SquareInGrid? Zone, bool Left) currentPing;

    /// <summary>The watcher started by the last <see cref="Init"/>; none before the first.</summary>
    public RoutineHandle? Watcher { get; private set; }

    /// <summary>
    /// Outlines <paramref name="zones"/> and watches <paramref name="player"/> walk into them; called by the grid at
    /// every level load. The watcher of the former load is stopped first: the asset outlives the levels.
    /// </summary>
    public void Init(PlayerController player, List<SquareInGrid> zones)
    {
        RoutineUtils.Stop(Watcher);
        RoutineUtils.Stop(currentPing.Routine);
        currentPing = default;
        dictionary.Clear();
        foreach (var zone in zones)
        {
            InitSquare(zone);
        }

        Watcher = RoutineUtils.Start(CheckRoutine(player));
    }

    /// <summary>Gives <paramref name="zone"/> an outline, dark until a ping.</summary>
    public void InitSquare(SquareInGrid zone)
    {
        var outline = zone.SceneObject.AddComponent<Outline>();
        outline.Mode = mode;
        outline.Width = 0f;
        dictionary[zone] = outline;
    }

    /// <summary>A ping of <paramref name="a"/> also drives <paramref name="b"/>'s outline.</summary>
    public void Alias(SquareInGrid a, SquareInGrid b) => aliases[a] = b;

    /// <summary>Every frame: notes when the player has left the pinged zone, and pings a zone he has just walked into.</summary>
    public IEnumerator CheckRoutine(PlayerController player)
    {
        while (true)
        {
            var position = player.Transform.Position;
            var at = new Vector2(position.X, position.Z);
            if (currentPing.Zone is { } current && (current.IsDestroyed || !current.Contains(at)))
            {
                currentPing.Left = true;
            }

            foreach (var zone in dictionary.Keys)
            {
                if (!zone.IsDestroyed && zone != currentPing.Zone && zone.Contains(at))
                {
                    var routine = RoutineUtils.Start(Ping(zone));
                    currentPing = (routine, zone, false);
                    break;
                }
            }

            yield return null;
        }
    }

    /// <summary>Darkens the former zone, then pings <paramref name="zone"/> and cools down in turn until the player has left it.</summary>
    public IEnumerator Ping(SquareInGrid zone)
    {
        if (currentPing.Zone is { } former && former != zone)
        {
            RoutineUtils.Stop(currentPing.Routine);
            currentPing.Left = false;
            if (dictionary.TryGetValue(former, out var formerOutline) && !formerOutline.IsDestroyed)
            {
                formerOutline.Width = 0f;
            }
        }

        if (!dictionary.TryGetValue(zone, out var outline))
        {
            yield break;
        }

        var alias = aliases.TryGetValue(zone, out var other) && dictionary.TryGetValue(other, out var aliased) ? aliased : null;
        while (true)
        {
            for (var t = 0f; t < timeToPing; t += OutlinePulse.Step)
            {
                if (outline.IsDestroyed)
                {
                    yield break;
                }

                Pulse(outline, alias, t, timeToPing, pingGradient, pingWidthCurve);
                yield return null;
            }

            if (currentPing.Left && currentPing.Zone == zone)
            {
                outline.Width = 0f;
                if (alias is { IsDestroyed: false })
                {
                    alias.Width = 0f;
                }

                // Forgotten, so walking back in pings the zone again.
                currentPing = default;
                yield break;
            }

            for (var t = 0f; t < pingCooldown; t += OutlinePulse.Step)
            {
                if (outline.IsDestroyed)
                {
                    yield break;
                }

                Pulse(outline, alias, t, pingCooldown, cooldownGradient, coolDownWidthCurve);
                yield return null;
            }
        }
    }

    private void Pulse(Outline outline, Outline? alias, float t, float duration, Gradient? gradient, AnimationCurve? width)
    {
        OutlinePulse.Apply(outline, t, duration, gradient, width, outlineWidthScale);
        if (alias is { IsDestroyed: false })
        {
            OutlinePulse.Apply(alias, t, duration, gradient, width, outlineWidthScale);
        }
    }
}
