using Hearthline.Engine.Diagnostics;

namespace Hearthline.Game.Services;

/// <summary>The desktop's attribution service: it only logs that it was started (the identity redacted).</summary>
public sealed class LoggingAttributionService : IAttributionService
{
    public bool IsStarted { get; private set; }

    public void Start(string? userId, bool isFirstRun)
    {
        IsStarted = true;
        Log.Info($"Attribution started for user {IdentityRedaction.Redact(userId)}, first run: {isFirstRun}.");
    }
}
