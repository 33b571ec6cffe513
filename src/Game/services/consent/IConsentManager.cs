namespace Hearthline.Game.Services;

/// <summary>The consent manager: whether the user gave data-protection consent, and the flow that asks them.</summary>
public interface IConsentManager
{
    /// <summary>Whether the user has given data-protection consent; false until they accept.</summary>
    bool HasUserConsent { get; }

    /// <summary>
    /// Runs the consent flow: asks the user unless they have answered already. <paramref name="onFinished"/> runs once, on
    /// the main thread, when the flow is over, whatever the answer.
    /// </summary>
    void StartFlow(Action onFinished);
}
