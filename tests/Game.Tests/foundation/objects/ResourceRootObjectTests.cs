/*
 * Checks that the root resource object is already available when the first scene reports that it
 * has loaded. The asset and a scene-loaded handler are registered before boot, the handler
 * captures what the loader holds, and the asserts compare that with what the loader returns
 * afterwards.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.EngineObject.Utils.ResourceUtils;

namespace Hearthline.Game.Tests.foundation.objects;

public sealed class ResourceRootObjectTests
{
    [Fact]
    public void The_root_object_is_loaded_once_the_code_is_loaded_before_the_first_scene()
    {
        ResourceRootObject? atFirstScene = null;
        var template = SceneObject.CreateTemplate("held");
        using var game = new GameTestHost(beforeBoot: () =>
        {
            Resources.Register(ResourceRootObject.ResourceName, () => DataAsset.Create<ResourceRootObject>(ResourceRootObject.ResourceName, r => r.objects.Add(template)));
            // The ??= keeps the first root object seen, so a later scene load cannot replace the
            // captured value.
            SceneManager.SceneLoaded += (_, _) => atFirstScene ??= ResourceRootObjectLoader.RootObject;
        });

        Assert.NotNull(atFirstScene);
        Assert.Same(atFirstScene, ResourceRootObjectLoader.RootObject);
        Assert.Equal([template], atFirstScene.objects);
    }
}
