using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Settings;

/// <summary>The throw and flight tuning shared by every item. Its values are authored with no code defaults; the flight expects the curve on 0..1 and a positive speed range.</summary>
public class ResourceSettings : DataAsset
{
    /// <summary>Height added to an item during its flight, over the flight's progress 0..1.</summary>
    public AnimationCurve? additionalHeightWhileFly;

    /// <summary>Minimum and maximum seconds a thrown item waits before it flies to its owner.</summary>
    public Vector2 collectDelay;

    /// <summary>Minimum and maximum flight speed, in units per second.</summary>
    public Vector2 moveSpeed;

    public ResourcesInfo? resourcesInfo;

    public ResourcesInfo? ResourcesInfo => resourcesInfo;

    /// <summary>A fresh throw velocity on every read: (4x, 2.8, 4y) for a random point (x, y) inside the unit circle.</summary>
    public Vector3 RbVelocityOnThrowResource
    {
        get
        {
            var point = EngineRandom.InsideUnitCircle;
            return new Vector3(point.X, 0.7f, point.Y) * 4f;
        }
    }

    /// <summary>A random pause between the two ends of <see cref="collectDelay"/>.</summary>
    public float CollectDelay => collectDelay.Random();

    /// <summary>The extra height at flight progress <paramref name="f"/>; none without a curve.</summary>
    public float AdditionalHeightWhileFly(float f) => additionalHeightWhileFly?.Evaluate(f) ?? 0f;

    /// <summary>The seconds a flight over <paramref name="distance"/> takes at a random speed of <see cref="moveSpeed"/>.</summary>
    public float TimeToMove(float distance) => distance / moveSpeed.Random();
}
