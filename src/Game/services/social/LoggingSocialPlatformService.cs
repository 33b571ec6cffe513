using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;

namespace Hearthline.Game.Services;

/// <summary>The desktop's social-platform service: it logs what it is asked and completes its start on the next frame, as a real one does later.</summary>
public sealed class LoggingSocialPlatformService : ISocialPlatformService
{
    public bool IsInitialized { get; private set; }

    /// <summary>How many times the application was reported active.</summary>
    public int ActivationCount { get; private set; }

    public void Init(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Log.Info("Social platform: initialising.");
        EngineRuntime.Current.SynchronizationContext.Post(_ =>
        {
            IsInitialized = true;
            Log.Info("Social platform: initialised.");
            onInitComplete();
        }, null);
    }

    public void ActivateApp()
    {
        ActivationCount++;
        Log.Info("Social platform: application active.");
    }
}
