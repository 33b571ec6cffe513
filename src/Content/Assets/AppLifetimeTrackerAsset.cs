using Hearthline.Engine.Assets;
using Morvex.DataAssetUtils;

namespace Hearthline.Content.Assets;

/// <summary>The "App Lifetime Tracker" asset, with its own persistent values and events: nothing is wired to its events yet.</summary>
public static class AppLifetimeTrackerAsset
{
    public static void Register()
        => Resources.Register(AppLifetime.FileName, static () => DataAsset.Create<AppLifetimeTracker>(AppLifetime.FileName));
}
