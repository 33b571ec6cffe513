namespace Hearthline.Game.Services;

/// <summary>The attribution service, which learns where installs come from: started once with the user's identity and whether this is the first run.</summary>
public interface IAttributionService
{
    /// <summary>Starts the service; called once, by the game manager's services routine, with no identity when the request failed.</summary>
    void Start(string? userId, bool isFirstRun);
}
