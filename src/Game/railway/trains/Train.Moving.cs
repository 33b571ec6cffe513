using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Railway;

public partial class Train
{
    /// <summary>The fixed time step of the speed law while the train is held, so a held train brakes alike at any frame rate.</summary>
    private const float BlockedStep = 0.1f;

    /// <summary>The road and the distance on it for the current global distance, after the road offset is worked out again.</summary>
    public (Road Road, float Distance) MoveNextInfo()
    {
        (globalDistance, mainRoadDistanceOffset) = speedController.CalculateRoadOffset(OutRoad, MainRoad, globalDistance);
        return MoveNextInfo(globalDistance, globalDistance);
    }

    /// <summary>
    /// The road and the distance on it for a global distance: the out road up to its path length, the main road from its
    /// join offset on. <paramref name="dstOffset"/> takes no part.
    /// </summary>
    public (Road Road, float Distance) MoveNextInfo(float dstOffset, float distance)
    {
        var outLength = OutRoad.Length;
        return distance < outLength
            ? (OutRoad, Math.Clamp(distance, 0f, float.MaxValue))
            : (MainRoad, Math.Clamp(outRoadDistanceOffset + distance - outLength, 0f, float.MaxValue));
    }

    /// <summary>Places <paramref name="target"/> at the pose of the road at the distance; a pose that is not a number is not applied.</summary>
    public void MoveToDistance(Transform target, (Road Road, float Distance) info)
    {
        var (position, rotation) = info.Road.AtDistance(info.Distance);
        if (float.IsNaN(position.X) || float.IsNaN(position.Y) || float.IsNaN(position.Z))
        {
            Log.Info("Trying to move in NAN position", this);
            return;
        }

        target.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Re-reads the join offset of the out road and starts the train's distance again from 0.</summary>
    public void ResetGlobalDistance()
    {
        outRoadDistanceOffset = OutRoad.TrainOutRoadDistanceOffset;
        globalDistance = 0f;
    }

    /// <summary>One speed step of <paramref name="timeStep"/> seconds: towards the controller's top speed at a constant rate.</summary>
    public void UpdateSpeed(float timeStep)
    {
        var upgrades = railwayUpgrades!;
        var a = upgrades.MoveSpeed * timeStep / upgrades.TimeToAccelerate;
        CurrentSpeed += Math.Clamp(MaxSpeed - CurrentSpeed, -a, a);
    }

    /// <summary>Whether a reason on the train or any of its wagons holds it, or it is hidden.</summary>
    public bool IsBlocked()
    {
        if (StopReasons.AnyReasonExist || !SceneObject.ActiveInHierarchy)
        {
            return true;
        }

        foreach (var wagon in wagons)
        {
            if (wagon.StopReasons.AnyReasonExist)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One step of the move routine with the frame time <paramref name="deltaTime"/>.</summary>
    public void MoveStep(float deltaTime)
    {
        if (IsBlocked())
        {
            CurrentSpeed *= 0.8f;
            UpdateSpeed(BlockedStep);
            return;
        }

        UpdateSpeed(deltaTime);
        globalDistance += CurrentSpeed * direction * deltaTime;
        FoldLaps();
        MoveToDistance(Transform, MoveNextInfo(globalDistance, globalDistance));
        PlaceWagons();
        stopper?.UpdatePosition(globalDistance);
        freezer?.UpdatePosition(globalDistance);
    }

    /// <summary>The distance behind the locomotive of wagon <paramref name="index"/>.</summary>
    public float WagonOffset(int index) => railwayUpgrades!.WagonOffset + (railwayUpgrades.WagonsSpacing * index);

    private Road OutRoad => outRoad ?? throw new InvalidOperationException($"The train '{Name}' is not on a road.");

    private Road MainRoad => road ?? throw new InvalidOperationException($"The train '{Name}' is not on a road.");

    /// <summary>The move routine's first step: the road offset worked out again, then the stopper and the freezer put ahead of the train.</summary>
    public void BeginMoving()
    {
        (globalDistance, mainRoadDistanceOffset) = speedController.CalculateRoadOffset(OutRoad, MainRoad, globalDistance);
        stopper?.Init(MoveNextInfo, mainRoadDistanceOffset, globalDistance);
        freezer?.Init(MoveNextInfo, mainRoadDistanceOffset, globalDistance);
    }

    private IEnumerator MoveRoutine()
    {
        BeginMoving();
        while (true)
        {
            MoveStep(Time.DeltaTime);
            yield return null;
        }
    }

    private void PlaceWagons()
    {
        for (var i = 0; i < wagons.Count; i++)
        {
            MoveToDistance(wagons[i].Transform, MoveNextInfo(globalDistance, globalDistance - WagonOffset(i)));
        }
    }

    /// <summary>
    /// Once the whole train runs on the main road, takes whole laps of the main path off the global distance. The
    /// distance is saved and would otherwise grow without end, until a frame's step rounds away to nothing in single
    /// precision and the train stops; a whole lap lands every car on the same pose. A line that branches off another
    /// runs on that line's loop with itself spliced in, so its path is closed as well.
    /// </summary>
    private void FoldLaps()
    {
        var path = MainRoad.TrainRoad;
        var spliced = path.connectedTo is not null && !ReferenceEquals(path.fullCurvesList, path.cbcs);
        if (!path.IsRoadLooped && !spliced)
        {
            return;
        }

        var lap = 0f;
        foreach (var curve in path.fullCurvesList)
        {
            lap += curve.Distance;
        }

        var lastOffset = wagons.Count > 0 ? WagonOffset(wagons.Count - 1) : 0f;
        var spare = globalDistance - lastOffset - OutRoad.Length;
        if (lap > 0f && spare >= lap)
        {
            globalDistance -= MathF.Floor(spare / lap) * lap;
        }
    }
}
