using Morvex.EngineEventsUtils;
using Morvex.StringUtils.Format;

namespace Hearthline.Game;

/// <summary>Registers the game's start-up hooks with the engine; content calls it once per runtime, before boot.</summary>
public static class GameStartup
{
    public static void Register()
    {
        EngineEvents.RegisterStartup();
        ExtendedFormatUtils.RegisterStartupHook();
    }
}
