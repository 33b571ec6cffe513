using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Keeps its object's width to height as <see cref="InitialLocalScale"/> has them, whatever uneven x and y scaling its
/// ancestors have, times a size factor. The depth scale is always 0. The ancestors are taken when it is enabled.
/// </summary>
public class TransformRatioController : Behaviour
{
    /// <summary>The scale this object would have with evenly scaled ancestors; set by content.</summary>
    public Vector2 InitialLocalScale;

    /// <summary>The ancestors' x and y scale multiplied together, as last computed.</summary>
    internal Vector2 parentScale = Vector2.One;

    private Transform[] allParents = [];

    /// <summary>The size factor, applied at the next frame.</summary>
    public float CurrentSizeNormalized { get; set; }

    /// <summary>Called when the controller is enabled: takes the ancestors, from the parent up to the root, and sets the size factor to 1.</summary>
    protected override void OnEnable()
    {
        var parents = new List<Transform>();
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
        {
            parents.Add(parent);
        }

        allParents = [.. parents];
        CurrentSizeNormalized = 1f;
    }

    /// <summary>Called every frame: sets the local scale that cancels the ancestors' uneven scaling.</summary>
    protected override void Update()
    {
        var scale = Vector2.One;
        foreach (var parent in allParents)
        {
            if (IsAlive(parent))
            {
                var local = parent.LocalScale;
                scale *= new Vector2(local.X, local.Y);
            }
        }

        parentScale = scale;
        var (x, y) = scale.X > scale.Y ? (scale.Y / scale.X, 1f) : (1f, scale.X / scale.Y);
        Transform.LocalScale = new Vector3(CurrentSizeNormalized * x * InitialLocalScale.X, CurrentSizeNormalized * y * InitialLocalScale.Y, 0f);
    }
}
