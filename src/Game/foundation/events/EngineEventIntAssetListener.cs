/*
 * Supplies the int asset, tests and event; the base listener drives them on enabling, on each
 * raise and on disabling.
 */
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.EngineEventsUtils;

/// <summary>Passes on the values of an <see cref="EngineEventIntAsset"/> that meet every condition.</summary>
public class EngineEventIntAssetListener : EngineEventAssetListener<int>
{
    [SerializeField]
    internal List<IIntConditionAction> invokeConditions = [];

    [SerializeField]
    internal EngineEventIntAsset? engineEventAsset;

    [SerializeField]
    internal EngineEventInt action = new();

    /// <summary>
    /// With IfChanged, a listener that has passed nothing on compares with 0: an asset at 5 goes to
    /// the conditions, one at 0 does not.
    /// </summary>
    public override EngineEventAsset<int> EngineEventAsset => engineEventAsset ?? throw new InvalidOperationException($"The event listener '{Name}' has no event asset.");

    public override EngineEvent<int> Action => action;

    /// <summary>
    /// An unmet condition leaves the last value as it was, so IfChanged compares with the older
    /// value next time.
    /// </summary>
    public override IEnumerable<IConditionAction<int>> InvokeConditions => invokeConditions;
}
