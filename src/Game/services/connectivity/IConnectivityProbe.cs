namespace Hearthline.Game.Services;

/// <summary>Tells whether the game can reach the internet; asked by the ad facade once a period.</summary>
public interface IConnectivityProbe
{
    /// <summary>Starts a probe; the task ends with whether the game is connected and never fails.</summary>
    Task<bool> ProbeAsync();
}
