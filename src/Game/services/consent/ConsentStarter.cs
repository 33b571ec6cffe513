using Hearthline.Engine.Scenes;
using Hearthline.Game.Services;
using UI;

namespace DefaultNamespace;

/// <summary>
/// The one script of the boot scene: it makes sure the user has been through the consent flow before the game itself
/// loads. At creation it keeps the boot scene's screen cover across scene loads (the game manager takes it over in
/// "Main scene") and then loads the game, at once when consent was given or skipped, else when the flow is finished,
/// whatever the user chose.
/// </summary>
public class ConsentStarter : Behaviour
{
    public const string GameSceneName = "Main scene";

    /// <summary>Set in the scene: when set, the flow is not run.</summary>
    public bool skipConsent;

    /// <summary>The boot scene's screen cover, found at creation.</summary>
    public ScreenFadeOut? screenFadeOut;

    /// <summary>Covers the screen at once and loads "Main scene".</summary>
    public void AfterUserConsent()
    {
        screenFadeOut?.Fade(state: true, instantChange: true);
        SceneManager.LoadScene(GameSceneName);
    }

    protected override void Awake()
    {
        screenFadeOut = SceneObject.FindFirst<ScreenFadeOut>();
        if (screenFadeOut is not null)
        {
            KeepAcrossSceneLoads(screenFadeOut);
        }

        var consent = GameServices.Consent;
        if (skipConsent || consent.HasUserConsent)
        {
            AfterUserConsent();
            return;
        }

        consent.StartFlow(AfterUserConsent);
    }
}
