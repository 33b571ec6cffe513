namespace Hearthline.Game.Services;

/// <summary>
/// The analytics service: started once with the user's identity, then told events by name, with or without a map of
/// parameters (text keys; integer, boolean or text values), and asked now and then to send what it has buffered.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service for a user; none when the identity request failed. Called once, by the game manager's services routine.</summary>
    void Start(string? userId);

    /// <summary>Reports an event that has no parameters.</summary>
    void ReportEvent(string name);

    /// <summary>Reports an event with its parameters, in the map's order.</summary>
    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends the buffered events now.</summary>
    void SendBuffer();
}
