/*
 * Tests the lookup from scene guid to build index, once without a collection asset and once with
 * the shipped content.
 */
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.CustomScenesManager;

namespace Hearthline.Game.Tests.foundation.scenes;

public sealed class ScenesCollectionTests
{
    [Fact]
    public void Without_a_scenes_collection_the_first_lookup_fails_with_a_plain_message()
    {
        using var game = new GameTestHost();
        // The reference itself can be created without the collection; only opening it needs the
        // lookup and fails.
        var error = Assert.Throws<InvalidOperationException>(() => new SceneReference("first").Open());
        Assert.Equal("Scenes Collection asset is missing.", error.Message);
    }

    [Fact]
    public void The_shipped_collection_gives_every_content_scene_the_build_index_it_was_registered_under()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        host.Boot(MainScene.Name);

        Assert.NotEmpty(ScenesCollectionAsset.Scenes);
        // The scene's name links the two sides: the index registered under that name must equal
        // the one found by guid. Single also fails if a name is missing or registered twice.
        foreach (var (guid, name) in ScenesCollectionAsset.Scenes)
        {
            Assert.Equal(SceneManager.Definitions.Single(d => d.Name == name).BuildIndex, ScenesCollection.GetSceneBuildIndex(guid));
        }
    }
}
