using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// The layer collision matrix and the physics queries. Queries test the live colliders (enabled, on objects active in a
/// loaded scene) as their transforms place them at the call, take a layer mask (by default every layer but
/// "Ignore Raycast") and include triggers unless told not to. Results come in a fixed order: nearest first, and colliders
/// at the same distance in the order they were made.
/// </summary>
public static class Physics
{
    /// <summary>The mask with every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The layer that queries leave out unless their mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>The default mask of queries: every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    // ignored[a] has bit b set when layers a and b do not meet; kept symmetric.
    private static readonly int[] ignored = new int[Layers.Count];

    static Physics() => EngineRuntime.RegisterReset(static () => Array.Clear(ignored));

    /// <summary>
    /// Makes colliders on <paramref name="layer1"/> and <paramref name="layer2"/> pass through each other and raise no
    /// trigger or collision callbacks (or meet again, with <paramref name="ignore"/> false); from the next physics step,
    /// so pairs that overlap now exit then. Queries do not use the matrix.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            ignored[layer1] |= 1 << layer2;
            ignored[layer2] |= 1 << layer1;
        }
        else
        {
            ignored[layer1] &= ~(1 << layer2);
            ignored[layer2] &= ~(1 << layer1);
        }
    }

    /// <summary>Whether colliders on the two layers ignore each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return !LayersMeet(layer1, layer2);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders that overlap the sphere, nearest first (by the distance from
    /// <paramref name="center"/> to the collider's surface, 0 when the centre is inside it), ties in creation order.
    /// Returns how many were written; colliders beyond the buffer's length are left out.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        var hits = PhysicsWorld.Current.OverlapSphere(center, radius, layerMask, includeTriggers);
        var count = Math.Min(hits.Count, results.Length);
        for (var i = 0; i < count; i++)
        {
            results[i] = hits[i].Collider;
        }

        return count;
    }

    /// <summary>Every collider that overlaps the sphere, in the order of <see cref="OverlapSphereNonAlloc"/>.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
    {
        var hits = PhysicsWorld.Current.OverlapSphere(center, radius, layerMask, includeTriggers);
        var results = new Collider[hits.Count];
        for (var i = 0; i < results.Length; i++)
        {
            results[i] = hits[i].Collider;
        }

        return results;
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => PhysicsWorld.Current.OverlapSphere(center, radius, layerMask, includeTriggers).Count > 0;

    /// <summary>
    /// The nearest collider that a ray from <paramref name="origin"/> along <paramref name="direction"/> enters within
    /// <paramref name="maxDistance"/>. A collider that holds the origin is not hit; a zero direction hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Whether the ray enters any collider (see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, includeTriggers, out _);

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first, ties in creation order.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, layerMask, includeTriggers);

    /// <summary>Whether colliders on the two layers meet (the matrix does not ignore the pair).</summary>
    internal static bool LayersMeet(int layer1, int layer2) => (ignored[layer1] & (1 << layer2)) == 0;

    private static void CheckLayer(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer, name);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count, name);
    }
}
