/*
 * Builds the asset that maps each scene's GUID text to its build index. The index is read from
 * SceneManager's definitions when the asset is made, so the scenes must be registered before that.
 */
using Hearthline.Content.Scenes;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Morvex.CustomScenesManager;

namespace Hearthline.Content.Assets;

/// <summary>The "Scenes Collection" asset: each content scene's GUID text with the build index it was registered under.</summary>
public static class ScenesCollectionAsset
{
    /// <summary>The content scenes by GUID text and name.</summary>
    public static readonly (string Guid, string Name)[] Scenes =
    [
        (MainScene.Guid, MainScene.Name),
        (ConsentScene.Guid, ConsentScene.Name),
    ];

    public static void Register()
        => Resources.Register(ScenesCollection.fileName, static () => DataAsset.Create<ScenesCollection>(ScenesCollection.fileName, Fill));

    private static void Fill(ScenesCollection collection)
    {
        foreach (var (guid, name) in Scenes)
        {
            // Matches on the exact name; a scene without a definition stops the build.
            var definition = SceneManager.Definitions.FirstOrDefault(d => d.Name == name)
                ?? throw new InvalidOperationException($"{ScenesCollection.fileName}: the scene '{name}' is not registered.");
            // Checked ahead of Add so that the fault names both the GUID and the second scene that
            // claims it.
            if (collection.scenesData.ContainsKey(guid))
            {
                throw new InvalidOperationException($"{ScenesCollection.fileName}: the GUID {guid} of '{name}' is given to another scene already.");
            }

            collection.scenesData.Add(guid, new ScenesCollection.SceneData(guid, definition.BuildIndex));
        }
    }
}
