using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;

namespace Addons.Internal.AdditionalScriptingUtilities;

/// <summary>A data asset with a hook that runs on every scene load while the asset is loaded, and an event for edits of its values.</summary>
public abstract class ExtendedDataAsset : DataAsset
{
    private bool subscribedToSceneLoad;
    private Action<Scene, LoadSceneMode>? onSceneLoaded;
    private Action? onValuesChange;

    /// <summary>Raised when the asset's values were edited, which only an editor reports (<see cref="OnValidate"/>).</summary>
    public event Action OnValuesChange
    {
        add => onValuesChange += value;
        remove => onValuesChange -= value;
    }

    /// <summary>What an editor calls after an edit of the asset's values: raises <see cref="OnValuesChange"/>.</summary>
    internal void OnValidate() => onValuesChange?.Invoke();

    /// <summary>Called after every scene load (additive ones too) while the asset is loaded; does nothing here.</summary>
    protected virtual void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
    }

    /// <summary>Called when the asset is loaded: starts hearing of scene loads.</summary>
    protected override void OnEnable()
    {
        SceneManager.SceneLoaded += onSceneLoaded ??= OnSceneLoaded;
        subscribedToSceneLoad = true;
    }

    /// <summary>Called when the asset is unloaded: stops hearing of scene loads, if it did.</summary>
    protected override void OnDisable()
    {
        if (subscribedToSceneLoad)
        {
            SceneManager.SceneLoaded -= onSceneLoaded;
            subscribedToSceneLoad = false;
        }
    }
}
