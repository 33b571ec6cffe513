namespace DefaultNamespace;

/// <summary>
/// The game's facade over the ad-mediation service, made by the game manager. For now it shows no ads: <see cref="Init"/>
/// starts nothing.
/// </summary>
public class AdMediationStarter
{
    /// <summary>Starts the ad-mediation service with its key and settings once the application identity is known. Starts nothing yet.</summary>
    public void Init(string sdkKey, AdViewSettings settings, string? userId)
    {
    }
}
