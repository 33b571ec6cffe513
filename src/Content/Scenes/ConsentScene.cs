using DefaultNamespace;
using Hearthline.Content.Interface;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Scenes;

/// <summary>
/// The boot scene the game starts in: the screen cover, up from the first frame, and the consent starter, which asks for
/// consent when the user has not answered yet and then loads "Main scene" under the same cover.
/// </summary>
public static class ConsentScene
{
    public const string Name = "Consent scene";

    /// <summary>The scene's stable identity in the scenes collection.</summary>
    public const string Guid = "8fb59b59-cbd1-48f9-90bc-e17857e94b29";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        EngineObject.Instantiate(ScreenCover.BuildTemplate());
        new SceneObject("Consent Starter").AddComponent<ConsentStarter>();
    }
}
