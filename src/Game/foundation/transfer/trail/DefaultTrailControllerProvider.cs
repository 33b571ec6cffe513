using System.Numerics;
using Hearthline.Engine.Scenes;
using Morvex.ObjectPool;
using Morvex.SerializableReferenceObjectValue;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>Trails that are a pooled template parented under the flying object and returned to the pool at once when the flight ends.</summary>
[Serializable]
public class DefaultTrailControllerProvider : ITrailControllerProvider
{
    [SerializeField]
    internal IReferenceTransformValue? trailTemplate;

    /// <summary>A new controller on every call.</summary>
    public ITrailController GetValue() => new DefaultTrailController(trailTemplate);

    /// <summary>The trail of one flying object.</summary>
    public sealed class DefaultTrailController : ITrailController
    {
        private readonly IReferenceTransformValue? trailTemplate;
        private Transform? trail;

        public DefaultTrailController(IReferenceTransformValue? trailTemplate) => this.trailTemplate = trailTemplate;

        /// <summary>While the pulled trail is a live object.</summary>
        public bool IsActive => EngineObjectBase.IsAlive(trail);

        /// <summary>
        /// Pulls the trail from the pool, puts it under <paramref name="target"/> and places it at <paramref name="position"/>.
        /// A trail still held is placed again rather than pulled anew, so none is left behind on the object.
        /// </summary>
        public void ActivateTrail(Transform target, Vector3 position)
        {
            if (!EngineObjectBase.IsAlive(trail) && trailTemplate?.GetValue() is { } template)
            {
                trail = ObjectPoolStatic.PullOrCreate(template);
            }

            if (!EngineObjectBase.IsAlive(trail))
            {
                return;
            }

            trail.SetParent(target);
            trail.Position = position;
        }

        /// <summary>Returns a live trail to the pool; nothing otherwise.</summary>
        public void DeactivateTrail()
        {
            if (EngineObjectBase.IsAlive(trail))
            {
                ObjectPoolStatic.Push(trail);
                trail = null;
            }
        }
    }
}
