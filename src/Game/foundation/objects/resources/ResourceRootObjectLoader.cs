using Hearthline.Engine.Assets;
using Hearthline.Engine.Loop;

namespace Morvex.EngineObject.Utils.ResourceUtils;

/// <summary>Loads the <see cref="ResourceRootObject"/> once the program's code is loaded and holds it for the run.</summary>
public static class ResourceRootObjectLoader
{
    private static ResourceRootObject? rootObject;

    static ResourceRootObjectLoader() => EngineRuntime.RegisterReset(static () => rootObject = null);

    /// <summary>The held asset; none before the start-up stage or when the content has none.</summary>
    public static ResourceRootObject? RootObject => rootObject;

    /// <summary>The start-up hook: loads the asset from the resources.</summary>
    public static void Initialize() => rootObject = Resources.Load<ResourceRootObject>(ResourceRootObject.ResourceName);

    /// <summary>Registers <see cref="Initialize"/> with the engine's second start-up stage.</summary>
    internal static void RegisterStartup() => StartupHooks.Register(StartupStage.CodeLoaded, nameof(ResourceRootObjectLoader), Initialize);
}
