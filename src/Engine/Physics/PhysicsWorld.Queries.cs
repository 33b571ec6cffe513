using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>The queries behind <see cref="Physics"/>: a walk over the live colliders as they are placed at the call.</summary>
internal sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) =>
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.InstanceId.CompareTo(b.Collider.InstanceId);
    };

    private readonly List<RaycastHit> queryHits = [];

    /// <summary>
    /// The colliders that overlap the sphere as hits whose distance is from the centre to the surface (0 inside),
    /// nearest first, ties in creation order. The list is reused by the next query.
    /// </summary>
    public List<RaycastHit> OverlapSphere(Vector3 center, float radius, int layerMask, bool includeTriggers)
    {
        queryHits.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Matches(collider, layerMask, includeTriggers))
            {
                continue;
            }

            var distance = collider.WorldShape().Distance(center);
            if (distance <= radius)
            {
                queryHits.Add(new RaycastHit(collider, center, Vector3.Zero, MathF.Max(distance, 0f)));
            }
        }

        queryHits.Sort(NearestFirst);
        return queryHits;
    }

    /// <summary>The nearest collider the ray enters; ties go to the one made first.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!TryNormalize(direction, out var unit))
        {
            return false;
        }

        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Matches(collider, layerMask, includeTriggers)
                && collider.WorldShape().Raycast(origin, unit, maxDistance, out var distance, out var normal)
                && (!found || distance < hit.Distance))
            {
                hit = new RaycastHit(collider, origin + (unit * distance), normal, distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every collider the ray enters, nearest first, ties in creation order.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        if (!TryNormalize(direction, out var unit))
        {
            return [];
        }

        queryHits.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Matches(collider, layerMask, includeTriggers)
                && collider.WorldShape().Raycast(origin, unit, maxDistance, out var distance, out var normal))
            {
                queryHits.Add(new RaycastHit(collider, origin + (unit * distance), normal, distance));
            }
        }

        queryHits.Sort(NearestFirst);
        return [.. queryHits];
    }

    private static bool Matches(Collider collider, int layerMask, bool includeTriggers)
        => collider.IsLive && (includeTriggers || !collider.IsTrigger) && Layers.Contains(layerMask, collider.SceneObject.Layer);

    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f;
    }
}
