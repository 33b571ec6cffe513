using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// A behaviour that passes on the raises of an <see cref="EngineEventAsset"/> while it is enabled: each raise raises its
/// own engine event and calls its actions. With <see cref="disabledInvokation"/> set, enabling it replays one raise when
/// the asset was raised while it was not listening (however many were missed).
/// </summary>
public class EngineEventAssetListener : Behaviour
{
    /// <summary>Whether enabling replays one missed raise.</summary>
    [SerializeField]
    internal bool disabledInvokation;

    /// <summary>The asset listened to; set by content.</summary>
    [SerializeField]
    internal EngineEventAsset? engineEventAsset;

    /// <summary>Raised on every raise passed on.</summary>
    [SerializeField]
    internal EngineEvent action = new();

    /// <summary>Called after <see cref="action"/>, in list order.</summary>
    [SerializeField]
    internal List<IAction> callbacks = [];

    /// <summary>The raises this listener has handled; set to the asset's count after a catch-up, never lowered. Not stored.</summary>
    internal int invokeCount;

    private Action? onInvoke;

    private EngineEventAsset Asset => engineEventAsset ?? throw new InvalidOperationException($"The event listener '{Name}' has no event asset.");

    /// <summary>Called when the behaviour is enabled: subscribes, then catches up on a missed raise when asked to.</summary>
    protected override void OnEnable()
    {
        var asset = Asset;
        asset.AddListener(onInvoke ??= OnInvoke);
        if (disabledInvokation && invokeCount < asset.InvokeCount)
        {
            OnInvoke();
            invokeCount = asset.InvokeCount;
        }
    }

    /// <summary>Called when the behaviour is disabled: unsubscribes.</summary>
    protected override void OnDisable()
    {
        if (onInvoke is not null)
        {
            Asset.RemoveListener(onInvoke);
        }
    }

    private void OnInvoke()
    {
        invokeCount++;
        action.Invoke();
        for (var i = 0; i < callbacks.Count; i++)
        {
            try
            {
                callbacks[i].Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }
}
