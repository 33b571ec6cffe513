using System.Collections;
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Railway;
using Refactoring.Trains;

namespace Level;

/// <summary>
/// The train at the end of a level: once the exit road is built it drives to its waiting point and opens its seat;
/// the player sitting down is carried to the road's end and put out, and the level is left.
/// </summary>
public class TrainFromLevel : Behaviour
{
    /// <summary>Frames at the start of a run in which the ride to the waiting point takes no time, so a loaded level shows the train already waiting.</summary>
    private const long InstantFrames = 5;

    public float moveSpeed = 20f;

    public ParticleSystem? smokeTrail;

    /// <summary>The passenger seat.</summary>
    public Transport? transport;

    /// <summary>The easing of both rides, over 0..1.</summary>
    public AnimationCurve moveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Points at the waiting train; optional.</summary>
    public SceneObject? waitingPlayerPointer;

    /// <summary>The road's end point.</summary>
    public Vector3 finalPos;

    /// <summary>The player has sat down.</summary>
    public event Action<PlayerController?>? OnPassengerIn;

    /// <summary>The train has carried the player away.</summary>
    public event Action? MovedFromLevel;

    /// <summary>Drives to the point at <paramref name="roadValue"/> of the road, then runs <paramref name="callback"/> and opens the seat.</summary>
    public void MoveToWaitPlayerPosition(PathPlacer placer, float roadValue, Action? callback)
    {
        var target = placer.GetPointAtRoadValue(roadValue);
        finalPos = placer.GetPointAtRoadValue(1f);
        var duration = Time.FrameCount <= InstantFrames || moveSpeed <= 0f ? 0f : Vector3.Distance(Transform.Position, target) / moveSpeed;
        if (duration > 0f)
        {
            smokeTrail?.SceneObject.SetActive(true);
        }

        StartRoutine(Ride(target, duration, () =>
        {
            callback?.Invoke();
            transport?.SetEnabledDetection(true);
            smokeTrail?.SceneObject.SetActive(true);
            waitingPlayerPointer?.SetActive(true);
        }));
    }

    protected override void Awake()
    {
        transport?.SetEnabledDetection(false);
        waitingPlayerPointer?.SetActive(false);
        smokeTrail?.SceneObject.SetActive(false);
        if (transport is not null)
        {
            transport.OnPassengerIn += player => OnPassengerIn?.Invoke(player);
            transport.OnPassengerIn += _ => StartRoutine(Ride(finalPos, 1f, LeaveLevel));
        }
    }

    private void LeaveLevel()
    {
        transport?.PlacePassengerOut();
        MovedFromLevel?.Invoke();
    }

    /// <summary>A straight ride from where the train stands to <paramref name="target"/>, eased by the curve.</summary>
    private IEnumerator Ride(Vector3 target, float duration, Action arrived)
    {
        var from = Transform.Position;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(from, target, Math.Clamp(moveCurve.Evaluate(t / duration), 0f, 1f));
            yield return null;
        }

        Transform.Position = target;
        arrived();
    }
}
