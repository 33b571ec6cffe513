using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Morvex.CustomScenesManager;

namespace Hearthline.Game.Tests.Support;

/// <summary>A third test scene and a scenes collection that knows the three test scenes by the GUID texts "first", "second" and "third".</summary>
internal static class ScenesTestContent
{
    public const string ThirdScene = "Third test scene";

    public static void Register()
    {
        SceneManager.Register(ThirdScene, _ => { });
        Resources.Register(ScenesCollection.fileName, () => DataAsset.Create<ScenesCollection>(ScenesCollection.fileName, c =>
        {
            c.scenesData.Add("first", new ScenesCollection.SceneData("first", 0));
            c.scenesData.Add("second", new ScenesCollection.SceneData("second", 1));
            c.scenesData.Add("third", new ScenesCollection.SceneData("third", 2));
        }));
    }

    public static GameTestHost Boot() => new(beforeBoot: Register);

    public static string[] LoadedNames() => [.. SceneManager.LoadedScenes.Select(s => s.Name)];
}
