using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.EngineObject.Utils.Velocity;

/// <summary>
/// Measures how fast tracked transforms move, once a late frame, from their change of world position over the frame's
/// scaled time. While the game is paused (time scale near 0) nothing changes, and the first frame after a pause only
/// takes the positions afresh; an object that was inactive starts again from rest. Entries of destroyed transforms drop out.
/// </summary>
public static class ObjectVelocity
{
    private static readonly Dictionary<int, VelocityReference> currentDict = new(100);
    private static readonly List<VelocityReference> currentList = new(100);
    private static bool wasPause;
    private static ObjectVelocityBehaviour? host;

    static ObjectVelocity() => EngineRuntime.RegisterReset(static () =>
    {
        currentDict.Clear();
        currentList.Clear();
        wasPause = false;
        host = null;
    });

    /// <summary>The velocity of <paramref name="transform"/>, tracked from now on (the same reference for the same transform); it reads zero until the next late frame.</summary>
    public static VelocityReference Track(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        EnsureHost();
        if (!currentDict.TryGetValue(transform.InstanceId, out var reference))
        {
            reference = new VelocityReference(transform);
            currentDict.Add(reference.InstanceID, reference);
            currentList.Add(reference);
        }

        return reference;
    }

    /// <summary>Called by the hidden host once a frame, after every frame update.</summary>
    internal static void UpdateVelocities()
    {
        if (MathF.Abs(Time.TimeScale) < 0.001f)
        {
            wasPause = true;
            return;
        }

        var deltaTime = Time.DeltaTime;
        for (var i = currentList.Count - 1; i >= 0; i--)
        {
            var entry = currentList[i];
            if (!Hearthline.Engine.Scenes.EngineObject.IsAlive(entry.transform))
            {
                currentDict.Remove(entry.InstanceID);
                currentList.RemoveAt(i);
            }
            else if (!entry.transform.SceneObject.ActiveInHierarchy)
            {
                entry.WasDisabled = true;
            }
            else if (entry.WasDisabled)
            {
                entry.WasDisabled = false;
                entry.prevPos = entry.transform.Position;
                entry.velocity = Vector3.Zero;
            }
            else if (wasPause || !(deltaTime > 0f))
            {
                // A frame without time says nothing about speed; it only takes the position afresh.
                entry.prevPos = entry.transform.Position;
            }
            else
            {
                var position = entry.transform.Position;
                entry.velocity = (position - entry.prevPos) / deltaTime;
                entry.prevPos = position;
            }
        }

        wasPause = false;
    }

    private static void EnsureHost()
    {
        if (!Hearthline.Engine.Scenes.EngineObject.IsAlive(host))
        {
            host = new SceneObject("Object Velocity").AddComponent<ObjectVelocityBehaviour>();
        }
    }

    /// <summary>One tracked transform: its last position and its velocity in units per second.</summary>
    public sealed class VelocityReference : IReferenceValue<Vector3>
    {
        internal readonly Transform transform;
        internal Vector3 prevPos;
        internal Vector3 velocity;

        internal VelocityReference(Transform transform)
        {
            this.transform = transform;
            InstanceID = transform.InstanceId;
            prevPos = transform.Position;
        }

        public int InstanceID { get; }

        /// <summary>Set while the object is inactive; its first active frame starts again from rest.</summary>
        public bool WasDisabled { get; internal set; }

        /// <summary>The velocity, in units per second.</summary>
        public Vector3 GetValue() => velocity;
    }
}
