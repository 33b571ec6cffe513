using Morvex.DataAssetUtils;
using Morvex.EngineEventsUtils;
using Morvex.EngineObject.Utils.ResourceUtils;
using Morvex.PrefsUtils;
using Morvex.SerializableReferenceObjectValue;
using Morvex.StringUtils.Format;
using Morvex.VisualObjectsTransfer;

namespace Hearthline.Game;

/// <summary>The game's start-up hooks, in one place; the host calls <see cref="Register"/> once per engine runtime, before boot.</summary>
public static class GameStartup
{
    /// <summary>Registers every subsystem's start-up hooks with the engine.</summary>
    public static void Register()
    {
        GameSaves.RegisterStartup();
        ResourceRootObjectLoader.RegisterStartup();
        ObjectsTransferData.RegisterStartup();
        DataAssetsUpdaterLoader.RegisterStartup();
        EngineEvents.RegisterStartup();
        ExtendedFormatUtils.RegisterStartupHook();
        AppLifetime.RegisterStartup();
        ReferenceObjectValueInitializer.RegisterStartup();
    }
}
