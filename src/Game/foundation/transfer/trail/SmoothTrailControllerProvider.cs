using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Morvex.EngineGraphic.Utils;
using Morvex.EngineRoutine.Utils;
using Morvex.ObjectPool;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>Trails that are a pooled <see cref="SmoothTrail"/> following the flying object, fading out after the flight before they return to the pool.</summary>
[Serializable]
public class SmoothTrailControllerProvider : ITrailControllerProvider
{
    [SerializeField]
    internal TrailSettings? trailSettings;

    /// <summary>A new controller on every call.</summary>
    public ITrailController GetValue() => new SmoothTrailController(trailSettings ?? throw new InvalidOperationException("The smooth trail provider has no trail settings."));

    /// <summary>
    /// The trail of one flying object: inactive → active (<see cref="ActivateTrail"/>) → fading (<see cref="DeactivateTrail"/>:
    /// not active, the trail still held) → released (the fade's end puts the trail back in the pool, fully opaque).
    /// </summary>
    public sealed class SmoothTrailController : ITrailController
    {
        private readonly TrailSettings trailSettings;
        private SmoothTrail? trail;
        private RoutineHandle? currLerpRoutine;
        private GradientAlphaKey[] initialAlphaKeys = [];

        public SmoothTrailController(TrailSettings trailSettings) => this.trailSettings = trailSettings;

        public bool IsActive { get; private set; }

        /// <summary>
        /// Pulls a trail when none is held and sets it to follow <paramref name="target"/> from <paramref name="position"/>;
        /// then the trail records and draws. A trail activated again while it fades stops fading, turns opaque and follows the new target.
        /// </summary>
        public void ActivateTrail(Transform target, Vector3 position)
        {
            if (!EngineObjectBase.IsAlive(trail))
            {
                trail = ObjectPoolStatic.PullOrCreate(trailSettings.GetTrailProvider());
                if (trail is null)
                {
                    return;
                }

                trail.SetTarget(target, target.InverseTransformPoint(position));
            }
            else if (currLerpRoutine is { IsDone: false })
            {
                // Left to run, the fade would push the trail back into the pool in the middle of this flight.
                RoutineUtils.Stop(currLerpRoutine, trail);
                currLerpRoutine = null;
                trail.Color = ColorUtils.NewGradient(trail.Color.ColorKeys, initialAlphaKeys);
                trail.SetTarget(target, target.InverseTransformPoint(position));
            }

            trail.Enabled = true;
            trail.IsTrailActive = true;
            IsActive = true;
        }

        /// <summary>
        /// Lets the trail go: it stops following and recording, keeps its last points and fades from its own alpha to
        /// nothing over the fade time (scaled), then returns to the pool fully opaque. Without a trail only clears <see cref="IsActive"/>.
        /// </summary>
        public void DeactivateTrail()
        {
            if (!EngineObjectBase.IsAlive(trail))
            {
                IsActive = false;
                return;
            }

            if (!IsActive)
            {
                return;
            }

            IsActive = false;
            trail.SetTarget(null);
            trail.IsTrailActive = false;

            var fading = trail;
            var initial = fading.Color.AlphaKeys;
            var working = fading.Color.AlphaKeys;
            initialAlphaKeys = initial;
            if (currLerpRoutine is not null)
            {
                RoutineUtils.Stop(currLerpRoutine, fading);
            }

            var handle = RoutineUtils.Start(
                RoutineUtils.LerpFloat10(
                    trailSettings.TrailFadeoutTime,
                    null,
                    v =>
                    {
                        for (var i = 0; i < working.Length; i++)
                        {
                            working[i] = working[i] with { Alpha = initial[i].Alpha * v };
                        }

                        fading.Color = ColorUtils.NewGradient(fading.Color.ColorKeys, working);
                    },
                    () =>
                    {
                        fading.Color = ColorUtils.NewGradient(fading.Color.ColorKeys, initial);
                        ObjectPoolStatic.Push(fading);
                        trail = null;
                        currLerpRoutine = null;
                    }),
                fading);

            // A fade of no time ends inside the start: its handle is already spent.
            currLerpRoutine = handle.IsDone ? null : handle;
        }
    }
}
