using DefaultNamespace;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;

namespace Hearthline.Content.Assets;

/// <summary>The data assets the game manager is wired with, registered by name.</summary>
public static class GameManagerAssets
{
    public const string GlobalBalancerName = "Global Balancer";
    public const string ResourcesInfoName = "Resources Info";
    public const string SoundsSettingsName = "Sounds Settings";
    public const string AdViewSettingsName = "Ad View Settings";

    /// <summary>The names of the assets, for the content's checks.</summary>
    public static IReadOnlyList<string> Names { get; } = [GlobalBalancerName, ResourcesInfoName, SoundsSettingsName, AdViewSettingsName];

    /// <summary>Registers how to make each asset; <paramref name="registered"/> tells which names something registered already (they are left alone).</summary>
    public static void Register(Func<string, bool> registered)
    {
        RegisterUnless<GlobalBalancer>(GlobalBalancerName, registered);
        ItemAssets.Register(registered);
        RegisterUnless<SoundsSettings>(SoundsSettingsName, registered);
        RegisterUnless<AdViewSettings>(AdViewSettingsName, registered, AdViewSettingsAsset.Fill);
    }

    /// <summary>The asset of this name; fails naming it when it is not registered or could not be made.</summary>
    public static T Load<T>(string name)
        where T : DataAsset
    {
        var asset = Resources.Load<T>(name);
        ContentCheck.That(asset is not null, name, $"no {typeof(T).Name} asset is registered under this name, or it could not be made");
        return asset;
    }

    private static void RegisterUnless<T>(string name, Func<string, bool> registered, Action<T>? fill = null)
        where T : DataAsset, new()
    {
        if (!registered(name))
        {
            Resources.Register(name, () => DataAsset.Create(name, fill));
        }
    }
}
