using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// Passes on the values of an <see cref="EngineEventBoolAsset"/> that meet every condition, and calls each bool action
/// with the value, negated when that action's flip value reads true at that moment.
/// </summary>
public partial class EngineEventBoolAssetListener : EngineEventAssetListener<bool>
{
    [SerializeField]
    internal List<IBoolConditionAction> invokeConditions = [];

    [SerializeField]
    internal EngineEventBoolAsset? engineEventAsset;

    [SerializeField]
    internal EngineEventBool action = new();

    /// <summary>The bool actions called with every value passed on, in list order, after the engine event.</summary>
    [SerializeField]
    internal List<ActionData> callbacks = [];

    public override EngineEventAsset<bool> EngineEventAsset => engineEventAsset ?? throw new InvalidOperationException($"The event listener '{Name}' has no event asset.");

    public override EngineEvent<bool> Action => action;

    public override IEnumerable<IConditionAction<bool>> InvokeConditions => invokeConditions;

    /// <summary>Passes the value on, then calls each action with it (exclusive-or its flip value); a failing entry is logged and the next one still runs.</summary>
    protected override void OnInvoke(bool p)
    {
        base.OnInvoke(p);
        for (var i = 0; i < callbacks.Count; i++)
        {
            try
            {
                var entry = callbacks[i];
                entry.Action.Invoke(p ^ entry.FlipValue.GetValue());
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }
}
