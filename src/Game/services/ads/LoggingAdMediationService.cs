using Hearthline.Engine.Diagnostics;

namespace Hearthline.Game.Services;

/// <summary>The desktop's ad-mediation service: it has no debugging screen and logs that it was asked for one.</summary>
public sealed class LoggingAdMediationService : IAdMediationService
{
    /// <summary>How many times the debugging screen was asked for.</summary>
    public int DebuggerRequests { get; private set; }

    public void ShowMediationDebugger()
    {
        DebuggerRequests++;
        Log.Info("Ad mediation: the debugging screen was asked for; the desktop stand-in has none.");
    }
}
