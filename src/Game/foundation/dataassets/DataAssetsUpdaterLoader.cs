using Hearthline.Engine.Assets;
using Hearthline.Engine.Loop;

namespace Morvex.DataAssetUtils;

/// <summary>Loads the <see cref="DataAssetsUpdater"/> from the resources and initialises it, before the first scene loads.</summary>
public static class DataAssetsUpdaterLoader
{
    /// <summary>The resource name of the updater asset.</summary>
    public const string ResourceName = "Data Assets Updater";

    /// <summary>The start-up hook; without an updater asset it fails with a null-reference error and nothing is driven for the run.</summary>
    public static void Load()
    {
        var updater = Resources.Load<DataAssetsUpdater>(ResourceName)
            ?? throw new NullReferenceException($"The data assets updater asset '{ResourceName}' is missing from the resources.");
        updater.Initialize();
    }

    /// <summary>Registers <see cref="Load"/> with the engine's third start-up stage.</summary>
    internal static void RegisterStartup() => StartupHooks.Register(StartupStage.BeforeFirstScene, nameof(DataAssetsUpdaterLoader), Load);
}
