using System.Collections;
using Hearthline.Engine.Routines;
using Utilities;

namespace Railway;

/// <summary>Building a segment and the growth animation of the finished rail.</summary>
public partial class Road
{
    private const float HideDelay = 0.01f;

    [NonSerialized]
    private RoutineHandle? buildRoutine;

    /// <summary>Whether the finished rail is still growing.</summary>
    public bool IsGrowing => buildRoutine is not null;

    /// <summary>
    /// A segment was paid: the count rises by one and the rail grows to the new share. A segment paid while the rail
    /// still grows counts too; the growth then goes on from where the rail stands to the new share.
    /// </summary>
    public virtual void TryToBuildRoadPart()
    {
        CurrentSegments = Math.Clamp(CurrentSegments + 1, 0, maxRoadSegments);
        UpdateRoadMeshValue(buyRoadWidget?.TimeToBuild ?? 0f, Math.Clamp((float)CurrentSegments / maxRoadSegments, 0f, 1f), () => RoadPartBuilt?.Invoke());
    }

    /// <summary>Grows the finished rail from where it stands now to <paramref name="nextRoadValue"/> of its length over <paramref name="time"/> seconds, the pad riding the tip.</summary>
    public void UpdateRoadMeshValue(float time, float nextRoadValue, Action? callback)
    {
        if (trainRoad is null)
        {
            callback?.Invoke();
            return;
        }

        var padShown = buyRoadWidget is not null && buyRoadWidget.IsActiveAndEnabled;
        var from = trainRoad.GhostRoadStartDistance;
        var to = trainRoad.MeshRoadDistance * nextRoadValue;
        StopGrowth();
        buildRoutine = RoutineUtils.Start(Grow(time, from, to, padShown, callback));
    }

    private IEnumerator Grow(float time, float from, float to, bool padShown, Action? callback)
    {
        yield return null;
        buyRoadWidget?.SetVisible(false);
        yield return RoutineUtils.LerpFloat(from, to, time, GrowTo, RefreshRunability);
        buildRoutine = null;
        if (buyRoadWidget is { } pad)
        {
            var complete = CurrentSegments >= maxRoadSegments;
            pad.SetVisible(padShown && !complete);
            if (complete)
            {
                pad.Transform.LocalScale = System.Numerics.Vector3.Zero;
                RoutineUtils.Start(RoutineUtils.Delay(HideDelay, () => pad.SceneObject.SetActive(false)));
            }
        }

        callback?.Invoke();
    }

    private void GrowTo(float distance)
    {
        trainRoad!.ChangeGhostStartDistance(distance);
        UpdateWidgetPosition();
    }

    private void StopGrowth()
    {
        if (buildRoutine is not null)
        {
            RoutineUtils.Stop(buildRoutine);
            buildRoutine = null;
        }
    }
}
