using System.Numerics;
using Detectors;
using Hearthline.Content;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Game.Tests.bot;

/// <summary>
/// The ground as the bot sees it: half-metre cells that are free, blocked by something solid the player would bump
/// into, or lying on a pad (walked over at a run, never stood on by mistake), and the shortest eight-way path between
/// two points over the free cells. Built again from the live colliders whenever the bot asks, as trees fall and grow.
/// </summary>
internal sealed class WalkGrid
{
    public const float Cell = 0.5f;

    private const float MinX = -45f;
    private const float MinZ = -40f;
    private const int Width = 240;
    private const int Depth = 190;

    /// <summary>How far from a solid shape the player's middle keeps: its radius and a little room.</summary>
    private const float Clearance = 0.45f;

    /// <summary>Extra cost of a step over a pad, so paths go round pads where they can.</summary>
    private const float PadCost = 6f;

    private static readonly int SolidMask = ~((1 << GameLayers.Item) | (1 << GameLayers.Player) | (1 << GameLayers.Zone));

    private readonly bool[] blocked = new bool[Width * Depth];
    private readonly bool[] pad = new bool[Width * Depth];
    private readonly float[] cost = new float[Width * Depth];
    private readonly int[] cameFrom = new int[Width * Depth];
    private readonly int[] stamp = new int[Width * Depth];
    private readonly PriorityQueue<int, float> open = new();
    private int search;

    /// <summary>Reads every live solid collider and pad zone into the cells.</summary>
    public void Rebuild()
    {
        Array.Clear(blocked);
        Array.Clear(pad);
        foreach (var collider in SceneObject.FindAll<Collider>())
        {
            if (!collider.Enabled || collider.IsDestroyed || !collider.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var bounds = collider.Bounds;
            if (collider.IsTrigger)
            {
                if (collider.GetComponent<PlayerDetector>() is { sendEventsOnlyIfPlayerStays: true })
                {
                    Mark(pad, bounds, 0f, confirm: false);
                }

                continue;
            }

            if ((SolidMask & (1 << collider.SceneObject.Layer)) == 0 || bounds.Max.Y < 0.1f || bounds.Min.Y > 2f)
            {
                continue;
            }

            Mark(blocked, bounds, Clearance, confirm: true);
        }
    }

    /// <summary>Whether the cell under <paramref name="point"/> is free to stand on: not blocked and not a pad.</summary>
    public bool IsFreeGround(Vector3 point) => IndexOf(point) is var i and >= 0 && !blocked[i] && !pad[i];

    public bool IsBlocked(Vector3 point) => IndexOf(point) is var i and >= 0 && blocked[i];

    /// <summary>
    /// The cell centres from <paramref name="from"/> to <paramref name="to"/> over free cells (pads crossed only where
    /// going round costs more), ending on <paramref name="to"/> itself; empty when no path exists. A goal inside a
    /// blocked cell is reached at the nearest free cell.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        var start = IndexOf(from);
        var goal = IndexOf(to);
        if (start < 0 || goal < 0)
        {
            return false;
        }

        if (blocked[goal])
        {
            goal = NearestOpen(goal);
            if (goal < 0)
            {
                return false;
            }

            to = CentreOf(goal);
        }

        search++;
        open.Clear();
        cost[start] = 0f;
        cameFrom[start] = -1;
        stamp[start] = search;
        open.Enqueue(start, Heuristic(start, goal));
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goal)
            {
                Unwind(goal, to, path);
                return true;
            }

            var (cx, cz) = (current % Width, current / Width);
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx, dz) == (0, 0) || !Open(cx + dx, cz + dz))
                    {
                        continue;
                    }

                    // No corner is cut: a diagonal step needs both cells beside it free.
                    if (dx != 0 && dz != 0 && (!Open(cx + dx, cz) || !Open(cx, cz + dz)))
                    {
                        continue;
                    }

                    var next = current + dx + (dz * Width);
                    var step = (dx != 0 && dz != 0 ? 1.4142f : 1f) + (pad[next] && next != goal ? PadCost : 0f);
                    var total = cost[current] + step;
                    if (stamp[next] == search && total >= cost[next])
                    {
                        continue;
                    }

                    stamp[next] = search;
                    cost[next] = total;
                    cameFrom[next] = current;
                    open.Enqueue(next, total + Heuristic(next, goal));
                }
            }
        }

        return false;
    }

    private void Unwind(int goal, Vector3 to, List<Vector3> path)
    {
        for (var at = cameFrom[goal]; at >= 0 && cameFrom[at] >= 0; at = cameFrom[at])
        {
            path.Add(CentreOf(at));
        }

        path.Reverse();
        path.Add(to);
    }

    private bool Open(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !blocked[x + (z * Width)];

    private int NearestOpen(int index)
    {
        var (x0, z0) = (index % Width, index / Width);
        for (var r = 1; r < 12; r++)
        {
            var best = -1;
            var bestDistance = float.MaxValue;
            for (var dz = -r; dz <= r; dz++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) == r && Open(x0 + dx, z0 + dz) && (dx * dx) + (dz * dz) < bestDistance)
                    {
                        (best, bestDistance) = (x0 + dx + ((z0 + dz) * Width), (dx * dx) + (dz * dz));
                    }
                }
            }

            if (best >= 0)
            {
                return best;
            }
        }

        return -1;
    }

    private static float Heuristic(int a, int b)
    {
        var dx = Math.Abs((a % Width) - (b % Width));
        var dz = Math.Abs((a / Width) - (b / Width));
        return Math.Max(dx, dz) + (0.4142f * Math.Min(dx, dz));
    }

    private void Mark(bool[] cells, Hearthline.Engine.Mathematics.Bounds bounds, float margin, bool confirm)
    {
        var x0 = Math.Max(0, (int)MathF.Floor((bounds.Min.X - margin - MinX) / Cell));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((bounds.Max.X + margin - MinX) / Cell));
        var z0 = Math.Max(0, (int)MathF.Floor((bounds.Min.Z - margin - MinZ) / Cell));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((bounds.Max.Z + margin - MinZ) / Cell));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var i = x + (z * Width);
                if (cells[i])
                {
                    continue;
                }

                var centre = CentreOf(i);
                // A box around a round trunk is wider than the trunk: only what a player-sized body really touches blocks.
                cells[i] = !confirm
                    || Physics.CheckSphere(centre with { Y = 0.45f }, Clearance, SolidMask, includeTriggers: false)
                    || Physics.CheckSphere(centre with { Y = 1.3f }, Clearance, SolidMask, includeTriggers: false);
            }
        }
    }

    private static int IndexOf(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - MinX) / Cell);
        var z = (int)MathF.Floor((point.Z - MinZ) / Cell);
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : x + (z * Width);
    }

    private static Vector3 CentreOf(int index) => new(MinX + ((index % Width) + 0.5f) * Cell, 0f, MinZ + ((index / Width) + 0.5f) * Cell);
}
