using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Game.Services;

namespace Hearthline.Game.Tests.services.ads;

/// <summary>An ad-mediation service that does only what the test says: it records loads and shows, and the test marks units ready and raises the events.</summary>
internal sealed class ScriptedAdService : IAdMediationService
{
    public const string Rewarded = "test-rewarded";
    public const string Interstitial = "test-interstitial";

    private readonly HashSet<(AdFormat, string)> ready = [];

    public event Action? Initialized;

    public AdFormatEvents InterstitialEvents { get; } = new();

    public AdFormatEvents RewardedEvents { get; } = new();

    public AdFormatEvents BannerEvents { get; } = new();

    /// <summary>Each load with the scaled time it was asked at.</summary>
    public List<(AdFormat Format, string Unit, double Time)> Loads { get; } = [];

    public List<(AdFormat Format, string Unit, string Placement)> Shows { get; } = [];

    public IReadOnlyList<string>? InitializedUnits { get; private set; }

    public string? SdkKey { get; private set; }

    public bool? HasUserConsent { get; private set; }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    public void Initialize(IReadOnlyList<string> adUnitIds) => InitializedUnits = adUnitIds;

    /// <summary>Reports the service started, as a real one does some time after <see cref="Initialize"/>.</summary>
    public void CompleteInitialization() => Initialized?.Invoke();

    public void Load(AdFormat format, string adUnitId) => Loads.Add((format, adUnitId, Time.TimeSinceStartDouble));

    public bool IsReady(AdFormat format, string adUnitId) => ready.Contains((format, adUnitId));

    public void SetReady(AdFormat format, bool isReady = true)
    {
        var unit = (format, format == AdFormat.Rewarded ? Rewarded : Interstitial);
        if (isReady)
        {
            ready.Add(unit);
        }
        else
        {
            ready.Remove(unit);
        }
    }

    public void Show(AdFormat format, string adUnitId, string placement) => Shows.Add((format, adUnitId, placement));

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
    }

    public void ShowMediationDebugger()
    {
    }
}
