/*
 * Gives the generic base listener its stored asset, conditions and engine event; the base does the
 * subscribing, testing and raising.
 */
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.EngineEventsUtils;

/// <summary>Passes on the values of an <see cref="EngineEventDoubleAsset"/> that meet every condition.</summary>
public class EngineEventDoubleAssetListener : EngineEventAssetListener<double>
{
    /// <summary>
    /// Tested in list order up to the first failure; an empty list lets every value through.
    /// </summary>
    [SerializeField]
    internal List<IDoubleConditionAction> invokeConditions = [];

    [SerializeField]
    internal EngineEventDoubleAsset? engineEventAsset;

    [SerializeField]
    internal EngineEventDouble action = new();

    /// <summary>
    /// Read before the base subscribes, so enabling without an asset throws with nothing
    /// subscribed.
    /// </summary>
    public override EngineEventAsset<double> EngineEventAsset => engineEventAsset ?? throw new InvalidOperationException($"The event listener '{Name}' has no event asset.");

    public override EngineEvent<double> Action => action;

    public override IEnumerable<IConditionAction<double>> InvokeConditions => invokeConditions;
}
