using System.Globalization;
using System.Numerics;
using Hearthline.Game.Tests.Support;
using Level;
using ResourceManipulation;

namespace Hearthline.Game.Tests.bot;

/// <summary>
/// A player made of code: before every frame it reads the world (where the player stands, what it carries, what the
/// bank holds, what the tips and the tutor ask, what the exit road's stage asks, which sources, storages and pads there are), picks its next errand
/// and walks to it with the movement keys, as a player at the keyboard would. It calls nothing in the game that moves
/// or pays: standing on pads, by trees and in the train's seat does that, as it does for a player.
/// </summary>
internal sealed partial class PlayerBot(GameTestHost game)
{
    private const float FrameDelta = 1f / 60f;

    /// <summary>How close to its spot the player must come to stand there.</summary>
    private const float ArriveDistance = 0.3f;

    private readonly WalkGrid grid = new();
    private readonly KeyStick stick = new();
    private readonly List<Vector3> path = [];
    private readonly Dictionary<ResourceCore, double> resting = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> journal = [];

    private Errand? errand;
    private GameLevel? plannedFor;
    private int pathIndex;
    private double nextRebuild;
    private double nextReplan;
    private Vector3 checkpoint;
    private double checkpointTime;
    private int stuckCount;

    /// <summary>Seconds of game time the bot has played.</summary>
    public double Now { get; private set; }

    /// <summary>The errands the bot took on and how each ended, newest last.</summary>
    public IReadOnlyList<string> Journal => journal;

    /// <summary>Plays frame after frame until <paramref name="goal"/> holds; false when <paramref name="maxSeconds"/> of game time pass first.</summary>
    public bool PlayUntil(Func<bool> goal, double maxSeconds)
    {
        var end = Now + maxSeconds;
        while (!goal())
        {
            if (Now >= end)
            {
                stick.Release();
                return false;
            }

            Tick();
            game.Step();
            Now += FrameDelta;
        }

        stick.Release();
        return true;
    }

    /// <summary>The last lines of the journal, for a failure message.</summary>
    public string JournalTail(int lines = 25) => string.Join(Environment.NewLine, journal.TakeLast(lines));

    private void Tick()
    {
        var level = game.Manager.CurrentLevel;
        var player = game.Manager.player;
        if (level is null || !player.CanMove)
        {
            // A level loading, a seat taken, or the game holding the player while it shows something.
            stick.Release();
            return;
        }

        if (!ReferenceEquals(level, plannedFor))
        {
            (plannedFor, errand) = (level, null);
            resting.Clear();
        }

        if (errand is null || errand.IsOver(Now))
        {
            if (errand is not null)
            {
                Note($"  {errand.Outcome}");
                if (errand.Outcome != "done" && errand.Source is { } source)
                {
                    resting[source] = Now + 30;
                }
            }

            grid.Rebuild();
            nextRebuild = Now + 2;
            errand = Plan(level);
            Note(errand.What);
            path.Clear();
            nextReplan = 0;
            stuckCount = 0;
            (checkpoint, checkpointTime) = (player.Transform.Position, Now);
        }

        Steer(player.Transform.Position, errand);
    }

    private void Steer(Vector3 position, Errand task)
    {
        if (task.Follow is { } follow)
        {
            task.StandAt = follow();
        }

        var offset = Flat(task.StandAt - position);
        if (offset.Length() < (task.Arrived ? 0.8f : ArriveDistance))
        {
            task.Arrived = true;
            stick.Release();
            return;
        }

        task.Arrived = false;
        if (Now >= nextRebuild)
        {
            grid.Rebuild();
            nextRebuild = Now + 2;
        }

        if (Now >= nextReplan || pathIndex >= path.Count)
        {
            if (!grid.FindPath(position, task.StandAt, path))
            {
                // No way round seen: head straight for it and let the stuck check try again.
                path.Clear();
                path.Add(task.StandAt);
            }

            pathIndex = 0;
            nextReplan = Now + 0.5;
        }

        while (pathIndex < path.Count - 1 && Flat(path[pathIndex] - position).Length() < 0.35f)
        {
            pathIndex++;
        }

        CheckProgress(position);
        stick.Walk(Flat(path[pathIndex] - position));
    }

    /// <summary>A player walking into something it did not see stands still: look again, and after a few tries give the errand up.</summary>
    private void CheckProgress(Vector3 position)
    {
        if (Now - checkpointTime < 1.5)
        {
            return;
        }

        if (Flat(position - checkpoint).Length() < 0.4f)
        {
            stuckCount++;
            grid.Rebuild();
            nextReplan = 0;
            if (stuckCount >= 4 && errand is not null)
            {
                Note("  stuck at " + Describe(position));
                if (errand.Source is { } source)
                {
                    resting[source] = Now + 30;
                }

                errand = null;
            }
        }
        else
        {
            stuckCount = 0;
        }

        (checkpoint, checkpointTime) = (position, Now);
    }

    private void Note(string line) => journal.Add(Now.ToString("0.0", CultureInfo.InvariantCulture) + " s: " + line);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static string Describe(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Z:0.0})");
}
