using System.Numerics;
using Hearthline.Engine.Scenes;
using Morvex.MathUtils;

namespace Morvex.TransformUtils;

/// <summary>Transform helpers of the foundation packages.</summary>
public static class ComponentUtils
{
    /// <summary>Sets <paramref name="t"/>'s local scale so that its world scale becomes <paramref name="scale"/> under its current parents.</summary>
    public static void SetLossyScale(Transform t, Vector3 scale)
    {
        // The parents' share of the world scale, taken from the parent itself: dividing the world scale by the local one
        // would give 0/0 for an object scaled to nothing (a pop-in starting at 0) and spoil its scale for good.
        var parentFactor = t.Parent?.LossyScale ?? Vector3.One;
        t.LocalScale = scale.ScaleInverse(parentFactor);
    }
}
