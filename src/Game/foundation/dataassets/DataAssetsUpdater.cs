using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Morvex.EngineEventsUtils;

namespace Morvex.DataAssetUtils;

/// <summary>
/// Gives data assets the engine calls they do not get on their own: one initialisation before the first scene loads,
/// then calls every frame, every physics step and every late frame from the engine-callback hub, and a dispose at the
/// end of the application (when the hub's object is destroyed). Content lists the assets to drive in its five lists;
/// an asset listed in several lists gets each list's call, one listed twice in a list is called twice.
/// There is one per process, loaded and initialised by <see cref="DataAssetsUpdaterLoader"/>.
/// </summary>
public sealed partial class DataAssetsUpdater : DataAsset
{
    [SerializeField]
    internal InitializablesList initializableDataAssets = new();

    [SerializeField]
    internal DisposablesList disposableDataAssets = new();

    [SerializeField]
    internal UpdatablesList updatableDataAssets = new();

    [SerializeField]
    internal FixedUpdatablesList fixedUpdatableDataAssets = new();

    [SerializeField]
    internal LateUpdatablesList lateUpdatableDataAssets = new();

    /// <summary>Fills the run-time lists, subscribes to the hub and initialises the initialisables in list order; called once, at start-up.</summary>
    public void Initialize()
    {
        initializableDataAssets.Initialize();
        disposableDataAssets.Initialize();
        updatableDataAssets.Initialize();
        fixedUpdatableDataAssets.Initialize();
        lateUpdatableDataAssets.Initialize();

        EngineEvents.Update += OnUpdate;
        EngineEvents.FixedUpdate += OnFixedUpdate;
        EngineEvents.LateUpdate += OnLateUpdate;
        EngineEvents.Destroy += OnEngineEventsDestroy;

        // Each walk reads the count afresh and skips empty entries, which the lists reported when they were filled.
        // A call that fails ends the walk of that moment; the next moment starts again from the first entry.
        for (var i = 0; i < initializableDataAssets.Count; i++)
        {
            initializableDataAssets[i]?.Initialize();
        }
    }

    private void OnUpdate()
    {
        for (var i = 0; i < updatableDataAssets.Count; i++)
        {
            updatableDataAssets[i]?.Update();
        }
    }

    private void OnFixedUpdate()
    {
        for (var i = 0; i < fixedUpdatableDataAssets.Count; i++)
        {
            fixedUpdatableDataAssets[i]?.FixedUpdate();
        }
    }

    private void OnLateUpdate()
    {
        for (var i = 0; i < lateUpdatableDataAssets.Count; i++)
        {
            lateUpdatableDataAssets[i]?.LateUpdate();
        }
    }

    private void OnEngineEventsDestroy()
    {
        for (var i = 0; i < disposableDataAssets.Count; i++)
        {
            disposableDataAssets[i]?.Dispose();
        }
    }
}
