/*
 * Binds the generic listener to float by supplying the asset it subscribes to, the tests it runs
 * and the event it raises.
 */
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.EngineEventsUtils;

/// <summary>Passes on the values of an <see cref="EngineEventFloatAsset"/> that meet every condition.</summary>
public class EngineEventFloatAssetListener : EngineEventAssetListener<float>
{
    [SerializeField]
    internal List<IFloatConditionAction> invokeConditions = [];

    [SerializeField]
    internal EngineEventFloatAsset? engineEventAsset;

    [SerializeField]
    internal EngineEventFloat action = new();

    /// <summary>
    /// Read again on disabling to unsubscribe, so swapping the asset while enabled would leave the
    /// listener subscribed to the old one.
    /// </summary>
    public override EngineEventAsset<float> EngineEventAsset => engineEventAsset ?? throw new InvalidOperationException($"The event listener '{Name}' has no event asset.");

    /// <summary>
    /// Raised after the base has stored the new last value.
    /// </summary>
    public override EngineEvent<float> Action => action;

    public override IEnumerable<IConditionAction<float>> InvokeConditions => invokeConditions;
}
