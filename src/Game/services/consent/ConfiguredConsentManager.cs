using Hearthline.Engine.Loop;

namespace Hearthline.Game.Services;

/// <summary>
/// The consent manager of runs with no one to ask (headless runs and tests): its answer is configured, it shows no
/// dialog and stores nothing; its flow finishes on the next frame.
/// </summary>
public sealed class ConfiguredConsentManager(ConsentAnswer answer) : IConsentManager
{
    public ConsentAnswer Answer { get; } = answer;

    public bool HasUserConsent => Answer == ConsentAnswer.Accept;

    public void StartFlow(Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        EngineRuntime.Current.SynchronizationContext.Post(static state => ((Action)state!).Invoke(), onFinished);
    }
}
