namespace Hearthline.Game.Services;

/// <summary>The social-platform service: initialised once with a callback for when it is ready, and told whenever the application becomes active.</summary>
public interface ISocialPlatformService
{
    /// <summary>Whether <see cref="Init"/> has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> runs on the main thread once it is ready.</summary>
    void Init(Action onInitComplete);

    /// <summary>Tells the service that the application is active (at start and whenever it is paused or resumed).</summary>
    void ActivateApp();
}
