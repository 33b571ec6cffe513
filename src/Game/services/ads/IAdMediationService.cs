namespace Hearthline.Game.Services;

/// <summary>The ad-mediation service, as far as the game asks it for now: to show its own debugging screen.</summary>
public interface IAdMediationService
{
    /// <summary>Shows the service's debugging screen, for testers.</summary>
    void ShowMediationDebugger();
}
