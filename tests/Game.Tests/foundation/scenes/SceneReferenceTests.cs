/*
 * Tests scene references, which turn a guid into a build index and start or release a scene load.
 * A call only starts the work and returns an operation; the load finishes on a frame step, so the
 * tests check the state on both sides of one. The order of the loaded names matters in the
 * asserts, as scenes are listed in the order they were loaded.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.CustomScenesManager;

namespace Hearthline.Game.Tests.foundation.scenes;

public sealed class SceneReferenceTests : IDisposable
{
    private readonly GameTestHost game = ScenesTestContent.Boot();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Open_loads_the_scene_of_the_guid_beside_the_loaded_ones_and_OpenSingle_in_their_place()
    {
        var second = new SceneReference("second");
        var operation = second.Open();
        Assert.False(operation.IsDone);
        game.Step();
        Assert.True(operation.IsDone);
        Assert.Equal([GameTestHost.FirstScene, GameTestHost.SecondScene], ScenesTestContent.LoadedNames());
        // Opening the scene stored the index found for the guid in the reference.
        Assert.Equal(1, second.sceneBuildIndex);

        new SceneReference("third").OpenSingle();
        game.Step();
        Assert.Equal([ScenesTestContent.ThirdScene], ScenesTestContent.LoadedNames());
    }

    [Fact]
    public void A_preloaded_scene_waits_until_it_is_opened_and_opening_again_after_that_starts_a_new_load()
    {
        var second = new SceneReference("second");
        var preload = second.PreloadSingle();
        // Several frames pass to show that the preload is held back and not merely slow.
        game.Step(3);
        Assert.False(preload.IsDone);
        Assert.Equal([GameTestHost.FirstScene], ScenesTestContent.LoadedNames());

        // Open normally adds a scene, but here it returns the waiting operation, which keeps the
        // single mode it was preloaded with and replaces the first scene.
        Assert.Same(preload, second.Open());
        game.Step();
        Assert.True(preload.IsDone);
        Assert.Equal([GameTestHost.SecondScene], ScenesTestContent.LoadedNames());

        // The preload is finished and used up, so this is a fresh additive load, and the same
        // scene ends up loaded twice.
        var next = second.Open();
        Assert.NotSame(preload, next);
        game.Step();
        Assert.Equal([GameTestHost.SecondScene, GameTestHost.SecondScene], ScenesTestContent.LoadedNames());
    }

    [Fact]
    public void A_single_load_warns_once_for_each_loaded_scene_before_it_starts_and_an_additive_one_warns_not()
    {
        var warned = new List<string>();
        // The scene count is noted with each warning. It reads 3 in all of them, which shows that
        // no scene had gone before the last warning was given.
        ScenesManager.BeforeSceneUnload += scene => warned.Add($"{scene.Name} of {SceneManager.SceneCount}");
        new SceneReference("second").Open();
        game.Step();
        new SceneReference("third").Open();
        game.Step();
        Assert.Empty(warned);

        new SceneReference("first").OpenSingle();
        Assert.Equal([$"{GameTestHost.FirstScene} of 3", $"{GameTestHost.SecondScene} of 3", $"{ScenesTestContent.ThirdScene} of 3"], warned);
        game.Step();
        Assert.Equal([GameTestHost.FirstScene], ScenesTestContent.LoadedNames());
    }

    [Fact]
    public void A_guid_the_collection_lacks_fails_with_key_not_found_and_is_looked_up_again_next_time()
    {
        var unknown = new SceneReference("nowhere");
        Assert.Throws<KeyNotFoundException>(() => unknown.Open());
        // The failed lookup leaves the index at -1, so the next call searches again and fails in
        // the same way instead of opening a wrong scene.
        Assert.Equal(-1, unknown.sceneBuildIndex);
        Assert.Throws<KeyNotFoundException>(() => unknown.OpenSingle());
    }
}
