using Hearthline.Engine.Loop;

namespace Hearthline.Game.Services;

/// <summary>
/// The outside services the game talks to, one of each. Each is the desktop stand-in, made on first use, unless
/// something put another in place first (tests put scripted ones). They are forgotten when the engine is reset.
/// </summary>
public static class GameServices
{
    private static IAnalyticsService? analytics;
    private static IAttributionService? attribution;
    private static ISocialPlatformService? socialPlatform;
    private static IIdentityProvider? identityProvider;
    private static IAdMediationService? adMediation;
    private static IConnectivityProbe? connectivityProbe;
    private static IConsentManager? consent;

    static GameServices() => EngineRuntime.RegisterReset(static () =>
    {
        analytics = null;
        attribution = null;
        socialPlatform = null;
        identityProvider = null;
        adMediation = null;
        connectivityProbe = null;
        consent = null;
    });

    /// <summary>Where analytics events go: a JSON-lines file in the data folder, or a list in memory when there is no data folder.</summary>
    public static IAnalyticsService Analytics
    {
        get => analytics ??= (IAnalyticsService?)JsonLinesAnalyticsService.InDataFolder() ?? new MemoryAnalyticsService();
        set => analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The attribution service; the stand-in logs what it is asked.</summary>
    public static IAttributionService Attribution
    {
        get => attribution ??= new LoggingAttributionService();
        set => attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The social-platform service; the stand-in logs what it is asked and completes its start on the next frame.</summary>
    public static ISocialPlatformService SocialPlatform
    {
        get => socialPlatform ??= new LoggingSocialPlatformService();
        set => socialPlatform = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The platform's application-identifier provider; the stand-in answers with an identifier kept per install in the data folder.</summary>
    public static IIdentityProvider IdentityProvider
    {
        get => identityProvider ??= new DesktopIdentityProvider();
        set => identityProvider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The ad-mediation service; the stand-in shows each ad as an overlay in the window.</summary>
    public static IAdMediationService AdMediation
    {
        get => adMediation ??= new OverlayAdService();
        set => adMediation = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The connectivity probe; the stand-in answers connected and sends nothing.</summary>
    public static IConnectivityProbe ConnectivityProbe
    {
        get => connectivityProbe ??= new ConfiguredConnectivityProbe();
        set => connectivityProbe = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The consent manager; the stand-in asks in the window and keeps the answer in its own file in the data folder.
    /// Without a data folder nothing can be kept, and consent counts as declined.
    /// </summary>
    public static IConsentManager Consent
    {
        get => consent ??= string.IsNullOrEmpty(Application.PersistentDataPath)
            ? new ConfiguredConsentManager(ConsentAnswer.Decline)
            : new LocalConsentManager(Application.PersistentDataPath);
        set => consent = value ?? throw new ArgumentNullException(nameof(value));
    }
}
