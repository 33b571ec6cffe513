using Hearthline.Engine.Scenes;

namespace Addons.Internal.DataAssetVariables;

/// <summary>Writes its object's local x scale into a range's current value, whenever the scale changes.</summary>
public class AssignScaleToMinMaxFloat : Behaviour
{
    /// <summary>The range written; set by content.</summary>
    [SerializeField]
    internal MinMaxFloat? minMaxScale;

    /// <summary>The last x scale written.</summary>
    internal float lastScaleUpdated;

    private Transform? cachedTransform;

    private MinMaxFloat Range => minMaxScale ?? throw new InvalidOperationException($"'{Name}' has no range to write its scale into.");

    /// <summary>Called when the engine creates the script: writes the x scale once.</summary>
    protected override void Awake()
    {
        cachedTransform = Transform;
        Range.currentValue = cachedTransform.LocalScale.X;
    }

    /// <summary>Called every frame: writes the x scale when it differs from the last one written.</summary>
    protected override void Update()
    {
        var scale = cachedTransform!.LocalScale.X;
        if (scale == lastScaleUpdated)
        {
            return;
        }

        lastScaleUpdated = scale;
        Range.currentValue = scale;
    }
}
