namespace Hearthline.Game.Services;

/// <summary>A probe that answers from configuration, with no network traffic: connected unless told otherwise.</summary>
public sealed class ConfiguredConnectivityProbe(bool connected = true) : IConnectivityProbe
{
    /// <summary>The answer every probe gives; tests change it between probes.</summary>
    public bool Connected { get; set; } = connected;

    public Task<bool> ProbeAsync() => Task.FromResult(Connected);
}
