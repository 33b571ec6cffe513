using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Railway;

/// <summary>A detector that rides ahead of its train along the train's own path.</summary>
public abstract class SpeedAffector : Behaviour
{
    [NonSerialized]
    public MoveNextInfoGetter? getInfo;

    public float mainRoadOffset;

    /// <summary>How far ahead of the train it rides: the length of its local position in the train.</summary>
    public float startOffset;

    /// <summary>The road and the distance on it for a global distance of the train.</summary>
    public delegate (Road Road, float Distance) MoveNextInfoGetter(float dstOffset, float distance);

    /// <summary>Takes the train's position getter and moves to <paramref name="distance"/>.</summary>
    public virtual void Init(MoveNextInfoGetter getter, float mainOffset, float distance)
    {
        startOffset = Transform.LocalPosition.Length();
        getInfo = getter;
        mainRoadOffset = mainOffset;
        UpdatePosition(distance);
    }

    /// <summary>Follows the train to its global distance <paramref name="distance"/>.</summary>
    public abstract void UpdatePosition(float distance);

    /// <summary>The world point of the train's path at a global distance.</summary>
    public Vector3 GetPosition(float distance)
    {
        var (road, d) = getInfo!(mainRoadOffset, distance);
        return road.AtDistance(d).Position;
    }

    /// <summary>The world pose of the train's path at a global distance.</summary>
    protected (Vector3 Position, Quaternion Rotation) GetPose(float distance)
    {
        var (road, d) = getInfo!(mainRoadOffset, distance);
        return road.AtDistance(d);
    }
}
