using Hearthline.Engine.Loop;
using Morvex.ObjectWithId.Resolver;

namespace Morvex.VisualObjectsTransfer;

/// <summary>Every objects-transfer manager of the game, found once the program's code is loaded.</summary>
public static class ObjectsTransferData
{
    private static List<ObjectsTransferManager> managers = [];

    static ObjectsTransferData() => EngineRuntime.RegisterReset(static () => managers = []);

    /// <summary>The managers, in the order the resolver registered them.</summary>
    public static IReadOnlyList<ObjectsTransferManager> Managers => managers;

    /// <summary>Fills <see cref="Managers"/> from the object-with-ID resolver, which builds its registry on the way; the second start-up stage.</summary>
    public static void Initialize() => managers = [.. ObjectWithIDResolver.GetContainersOfType<ObjectsTransferManager>()];

    /// <summary>Registers <see cref="Initialize"/> with the engine's second start-up stage.</summary>
    internal static void RegisterStartup() => StartupHooks.Register(StartupStage.CodeLoaded, nameof(ObjectsTransferData), Initialize);
}
