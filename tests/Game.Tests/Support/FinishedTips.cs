using Hearthline.Content.World;
using Hearthline.Engine.Storage;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// Stores the meadow's tips tutorial as finished by a former run of the same version, for tests that play the meadow by
/// input from its first frame and must not be held still by the tutorial's camera focus.
/// </summary>
public static class FinishedTips
{
    public const string ProgressKey = "game_progress";

    public static void Store()
    {
        GameTestHost.StoreSameVersion();
        SettingsStore.SetInt(ProgressKey, Tips.StageCount);
    }
}
