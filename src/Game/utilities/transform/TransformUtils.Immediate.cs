using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>One-line transform operations, done at once.</summary>
public static partial class TransformUtils
{
    public static void SetPositionX(Transform t, float x) => t.Position = t.Position with { X = x };

    public static void SetPositionY(Transform t, float y) => t.Position = t.Position with { Y = y };

    public static void SetPositionZ(Transform t, float z) => t.Position = t.Position with { Z = z };

    public static void SetLocalPositionX(Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void SetScaleX(Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    public static void SetScaleY(Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static void SetScaleZ(Transform t, float z) => t.LocalScale = t.LocalScale with { Z = z };

    /// <summary>
    /// Sets the local scale so that the world scale becomes <paramref name="scale"/>: each axis is the wanted value over
    /// (world scale ÷ local scale). An axis that cannot reach it, because the parents scale it to 0, keeps its local scale.
    /// </summary>
    public static void SetLossyScale(Transform t, Vector3 scale)
    {
        var local = t.LocalScale;
        var lossy = t.LossyScale;
        var inherited = t.Parent?.LossyScale ?? Vector3.One;
        t.LocalScale = new Vector3(
            LocalFor(scale.X, local.X, lossy.X, inherited.X),
            LocalFor(scale.Y, local.Y, lossy.Y, inherited.Y),
            LocalFor(scale.Z, local.Z, lossy.Z, inherited.Z));
    }

    /// <summary>Puts the component's transform under <paramref name="parent"/> (none: the scene root), keeping its world placement when <paramref name="worldPositionStays"/>.</summary>
    public static void SetParent(Component c, Transform? parent, bool worldPositionStays) => c.Transform.SetParent(parent, worldPositionStays);

    public static void SetParent(Behaviour m, Transform? parent, bool worldPositionStays) => m.Transform.SetParent(parent, worldPositionStays);

    /// <summary>Puts the behaviour's transform under the transform of <paramref name="parent"/> (none: the scene root).</summary>
    public static void SetParent(Behaviour m, Component? parent, bool worldPositionStays) => m.Transform.SetParent(parent?.Transform, worldPositionStays);

    /// <summary>The topmost transform reached by climbing from <paramref name="t"/> through live parents.</summary>
    public static Transform FindRootParent(Transform t)
    {
        var root = t;
        while (EngineObject.IsAlive(root.Parent))
        {
            root = root.Parent;
        }

        return root;
    }

    /// <summary>Calls <paramref name="action"/> (optional) on every descendant of <paramref name="t"/>, depth first, each child before its own children; <paramref name="t"/> itself is not visited.</summary>
    public static void ForeachChildrenRecursive(Transform t, Action<Transform>? action)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            action?.Invoke(child);
            ForeachChildrenRecursive(child, action);
        }
    }

    private static float LocalFor(float wanted, float local, float lossy, float inherited)
    {
        // World over local is what the parents multiply by; with a local 0 it is read from the parents directly.
        var factor = local != 0f ? lossy / local : inherited;
        return factor != 0f && float.IsFinite(factor) ? wanted / factor : local;
    }
}
