using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.EngineEventsUtils;

/// <summary>Passes on the GUIDs of an <see cref="EngineEventGuidAsset"/> that meet every condition, and hands each to its GUID actions.</summary>
public class EngineEventGuidAssetListener : EngineEventAssetListener<Guid>
{
    [SerializeField]
    internal List<IGuidConditionAction> invokeConditions = [];

    [SerializeField]
    internal EngineEventGuidAsset? engineEventAsset;

    [SerializeField]
    internal EngineEventGUID action = new();

    /// <summary>Called with every GUID passed on, in list order, after the engine event.</summary>
    [SerializeField]
    internal List<IGuidAction> actions = [];

    public override EngineEventAsset<Guid> EngineEventAsset => engineEventAsset ?? throw new InvalidOperationException($"The event listener '{Name}' has no event asset.");

    public override EngineEvent<Guid> Action => action;

    public override IEnumerable<IConditionAction<Guid>> InvokeConditions => invokeConditions;

    /// <summary>Passes the GUID on, then hands it to each action; a failing action is logged and the next one still runs.</summary>
    protected override void OnInvoke(Guid p)
    {
        base.OnInvoke(p);
        for (var i = 0; i < actions.Count; i++)
        {
            try
            {
                actions[i].Invoke(p);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }
}
