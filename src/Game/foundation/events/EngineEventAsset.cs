using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// An event without argument that lives in a data asset, so that a raiser and its subscribers meet through the asset
/// alone. It counts its raises since it was loaded and, after its engine event, calls a list of configured actions.
/// </summary>
public class EngineEventAsset : DataAsset
{
    /// <summary>The subscribers: authored calls and run-time listeners.</summary>
    [SerializeField]
    internal EngineEvent action = new();

    /// <summary>Actions called after <see cref="action"/>, in list order; set by content.</summary>
    [SerializeField]
    internal List<IAction> callbacks = [];

    /// <summary>How many times <see cref="Invoke"/> has run since the asset was loaded; a subscriber already sees the new count.</summary>
    public int InvokeCount { get; private set; }

    /// <summary>Adds a run-time listener to the asset's engine event.</summary>
    public void AddListener(Action call) => action.AddListener(call);

    /// <summary>Removes a run-time listener from the asset's engine event.</summary>
    public void RemoveListener(Action call) => action.RemoveListener(call);

    /// <summary>
    /// Counts the raise, raises the engine event, then calls each action of <see cref="callbacks"/>; a failing action is
    /// logged and the next one still runs. A failure of the engine event's own calls reaches the caller.
    /// </summary>
    public void Invoke()
    {
        InvokeCount++;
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
