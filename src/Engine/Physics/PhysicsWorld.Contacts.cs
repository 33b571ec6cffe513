using Hearthline.Engine.Mathematics;
using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// The contacts of a step, by the pair rules on <see cref="Collider"/>: a snapshot of the live colliders, a sort and sweep
/// along x, the exact shapes, then the difference from the last step's pairs, the push-out and the callbacks.
/// </summary>
internal sealed partial class PhysicsWorld
{
    // Comparisons (not comparers): sorting a span or a list with a cached one allocates nothing.
    private static readonly Comparison<SweepKey> SweepOrder = static (a, b) =>
    {
        var byMin = a.MinX.CompareTo(b.MinX);
        return byMin != 0 ? byMin : a.Id.CompareTo(b.Id);
    };

    private static readonly Comparison<ContactPair> PairOrder = static (a, b) => a.Key.CompareTo(b.Key);

    private readonly List<ContactPair> exits = [];

    // The reports of ended contacts, for new ones: a contact that begins allocates nothing once contacts have ended.
    private readonly Stack<Collision> spareCollisions = new(16);
    private ColliderEntry[] entries = new ColliderEntry[64];
    private SweepKey[] sweep = new SweepKey[64];
    private int entryCount;
    private List<ContactPair> previous = [];
    private List<ContactPair> current = [];

    /// <summary>Drops destroyed colliders and takes a snapshot of the live ones: world shape, box, body and owner.</summary>
    private void Gather()
    {
        var kept = 0;
        entryCount = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsDestroyed)
            {
                continue;
            }

            colliders[kept++] = collider;
            if (!collider.IsLive)
            {
                continue;
            }

            if (entryCount == entries.Length)
            {
                Array.Resize(ref entries, entries.Length * 2);
                Array.Resize(ref sweep, entries.Length);
            }

            var body = collider.AttachedRigidbody;
            var shape = collider.WorldShape();
            var entry = new ColliderEntry
            {
                Collider = collider,
                Body = body,
                Owner = body?.SceneObject ?? collider.SceneObject,
                Shape = shape,
                Bounds = shape.Bounds,
                Layer = collider.SceneObject.Layer,
                IsTrigger = collider.IsTrigger,
                IsDynamic = body is { IsDynamic: true },
            };
            if (entry.IsDynamic && !entry.IsTrigger)
            {
                body!.Lowest = MathF.Min(body.Lowest, entry.Bounds.Min.Y);
            }

            sweep[entryCount] = new SweepKey(entry.Bounds.Min.X, collider.InstanceId, entryCount);
            entries[entryCount++] = entry;
        }

        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    /// <summary>
    /// Sort and sweep along x, then the layer matrix, the owners and the exact shapes. What is sorted is a small key per
    /// entry (its box's low x, its collider and its place), not the entries themselves.
    /// </summary>
    private void FindPairs()
    {
        var keys = sweep.AsSpan(0, entryCount);
        keys.Sort(SweepOrder);
        for (var i = 0; i < keys.Length; i++)
        {
            ref var a = ref entries[keys[i].Entry];
            var reach = a.Bounds.Max.X + ShapeContact.ContactOffset;
            for (var j = i + 1; j < keys.Length && keys[j].MinX <= reach; j++)
            {
                ref var b = ref entries[keys[j].Entry];
                if (!BoxesMeet(a.Bounds, b.Bounds)
                    || a.Owner == b.Owner
                    || !Physics.LayersMeet(a.Layer, b.Layer)
                    || !(a.IsTrigger || b.IsTrigger || a.IsDynamic || b.IsDynamic))
                {
                    continue;
                }

                if (a.Collider.InstanceId < b.Collider.InstanceId)
                {
                    TryPair(ref a, ref b);
                }
                else
                {
                    TryPair(ref b, ref a);
                }
            }
        }

        current.Sort(PairOrder);
    }

    private void TryPair(ref ColliderEntry a, ref ColliderEntry b)
    {
        if (!ShapeContact.Test(a.Shape, b.Shape, out var normal, out var depth, out var point))
        {
            return;
        }

        current.Add(new ContactPair
        {
            Key = ContactPair.KeyOf(a.Collider, b.Collider),
            A = a.Collider,
            B = b.Collider,
            BodyA = a.Body,
            BodyB = b.Body,
            IsTrigger = a.IsTrigger || b.IsTrigger,
            Normal = normal,
            Depth = depth,
            Point = point,
        });
    }

    private static bool BoxesMeet(in Bounds a, in Bounds b)
    {
        var offset = new Vector3(ShapeContact.ContactOffset);
        return Bounds.FromMinMax(a.Min - offset, a.Max + offset).Intersects(b);
    }

    /// <summary>
    /// Walks the last step's pairs and this step's together (both sorted by key): a pair only in the last is an exit, one
    /// only in this step is new, one in both stays. A pair that turned from trigger to solid or back exits and enters anew.
    /// </summary>
    private void Compare()
    {
        exits.Clear();
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            if (j == current.Count || (i < previous.Count && previous[i].Key < current[j].Key))
            {
                exits.Add(previous[i++]);
                continue;
            }

            var pair = current[j];
            if (i < previous.Count && previous[i].Key == pair.Key)
            {
                var old = previous[i++];
                if (old.IsTrigger == pair.IsTrigger)
                {
                    pair.ForA = old.ForA;
                    pair.ForB = old.ForB;
                }
                else
                {
                    exits.Add(old);
                    Begin(ref pair);
                }
            }
            else
            {
                Begin(ref pair);
            }

            if (pair.ForA is { } forA && pair.ForB is { } forB)
            {
                forA.Point = forB.Point = pair.Point;
                forA.Depth = forB.Depth = pair.Depth;
                forA.Normal = pair.Normal;
                forB.Normal = -pair.Normal;
            }

            current[j++] = pair;
        }
    }

    private void Begin(ref ContactPair pair)
    {
        pair.IsNew = true;
        if (!pair.IsTrigger)
        {
            pair.ForA = NewCollision(pair.B, pair.BodyB);
            pair.ForB = NewCollision(pair.A, pair.BodyA);
        }
    }

    private Collision NewCollision(Collider other, Rigidbody? body)
        => spareCollisions.TryPop(out var spare) ? spare.Reuse(other, body) : new Collision(other, body);

    /// <summary>Pushes dynamic bodies out of the solid pairs, in pair order: all the way from a static or kinematic side, half each between two dynamic bodies.</summary>
    private void PushOut()
    {
        var pushed = false;
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (pair.IsTrigger || pair.Depth <= 0f)
            {
                continue;
            }

            var dynamicA = pair.BodyA is { IsDynamic: true };
            var dynamicB = pair.BodyB is { IsDynamic: true };
            var share = dynamicA && dynamicB ? 0.5f : 1f;
            if (dynamicA)
            {
                pair.BodyA!.Push(pair.Normal * (pair.Depth * share), pair.Normal);
            }

            if (dynamicB)
            {
                pair.BodyB!.Push(-pair.Normal * (pair.Depth * share), -pair.Normal);
            }

            pushed = true;
        }

        if (!pushed)
        {
            return;
        }

        // A push may have sent a body under the ground plane.
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsDynamic && body.Lowest < 0f)
            {
                body.Settle(body.Lowest);
            }
        }
    }

    /// <summary>The exits first, then the enters and stays, each in pair order (by the creation of both colliders).</summary>
    private void RaiseCallbacks()
    {
        for (var i = 0; i < exits.Count; i++)
        {
            Raise(exits[i], ContactPhase.Exit);
        }

        for (var i = 0; i < exits.Count; i++)
        {
            if (exits[i].ForA is { } forA && exits[i].ForB is { } forB)
            {
                spareCollisions.Push(forA);
                spareCollisions.Push(forB);
            }
        }

        exits.Clear();
        for (var i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            Raise(pair, pair.IsNew ? ContactPhase.Enter : ContactPhase.Stay);
        }
    }

    private void Raise(in ContactPair pair, ContactPhase phase)
    {
        RaiseOnSide(pair.A, pair.BodyA, pair.B, pair.ForA, phase);
        RaiseOnSide(pair.B, pair.BodyB, pair.A, pair.ForB, phase);
    }

    /// <summary>Calls the collider's object, and its rigid body's object when that is another one.</summary>
    private void RaiseOnSide(Collider self, Rigidbody? body, Collider other, Collision? report, ContactPhase phase)
    {
        var own = self.SceneObject;
        RaiseOn(own, other, report, phase);
        if (body is { IsAttached: true } && body.SceneObject != own)
        {
            RaiseOn(body.SceneObject, other, report, phase);
        }
    }

    /// <summary>Calls every started, enabled behaviour of <paramref name="receiver"/>; what one throws is logged and the rest go on.</summary>
    private void RaiseOn(SceneObject receiver, Collider other, Collision? report, ContactPhase phase)
    {
        var components = receiver.Components;
        // Index loop: a callback may add components, which then hear the rest of the step.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsStarted: true, IsActiveAndEnabled: true } behaviour)
            {
                continue;
            }

            try
            {
                if (report is null)
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter:
                            behaviour.OnTriggerEnter(other);
                            break;
                        case ContactPhase.Stay:
                            behaviour.OnTriggerStay(other);
                            break;
                        default:
                            behaviour.OnTriggerExit(other);
                            break;
                    }
                }
                else
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter:
                            behaviour.OnCollisionEnter(report);
                            break;
                        case ContactPhase.Stay:
                            behaviour.OnCollisionStay(report);
                            break;
                        default:
                            behaviour.OnCollisionExit(report);
                            break;
                    }
                }
            }
            catch (Exception e)
            {
                runtime.Report(e, behaviour);
            }
        }
    }

    /// <summary>The sort key of an entry in the sweep: the low x of its box, its collider's id for ties, and where it lies in the entries.</summary>
    private readonly record struct SweepKey(float MinX, int Id, int Entry);
}
