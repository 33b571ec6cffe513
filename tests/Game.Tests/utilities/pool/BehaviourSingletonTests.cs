/*
 * Checks how BehaviourSingleton<T> finds or makes its one instance, drops extras and stops giving
 * one after destruction or quit, with the nested Manager as the type under test. xUnit builds a
 * new test class instance for each case, so each gets its own GameTestHost, taken down by Dispose.
 * A test sets up scene objects, reads Instance or calls Initialize, and mostly steps the host
 * before it checks what remains.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.pool;

public sealed class BehaviourSingletonTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    public sealed class Manager : BehaviourSingleton<Manager>;

    [Fact]
    public void The_first_read_makes_the_singleton_named_after_its_type_and_kept_across_scene_loads()
    {
        var manager = Manager.Instance!;
        Assert.Equal("(singleton) " + typeof(Manager).FullName, manager.SceneObject.Name);
        Assert.Same(manager, Manager.Instance);

        game.LoadSecondScene();
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, Manager.Instance);
    }

    [Fact]
    public void Of_two_in_the_scenes_the_one_found_first_stays_and_the_singleton_still_works_after_the_other_goes()
    {
        var first = new SceneObject("first").AddComponent<Manager>();
        var second = new SceneObject("second").AddComponent<Manager>();

        Manager.Initialize();
        var kept = Manager.Instance!;
        // Which of the two is found first is left open, so the loser is worked out from the one
        // kept.
        var other = kept == first ? second : first;
        Assert.True(other.SceneObject.IsDestroyed);
        game.Step();

        Assert.Same(kept, Manager.Instance);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void A_second_on_the_instances_own_object_goes_alone()
    {
        var obj = new SceneObject("managers");
        obj.AddComponent<Manager>();
        obj.AddComponent<Manager>();

        var kept = Manager.Instance!;
        game.Step();

        Assert.False(kept.IsDestroyed);
        // Both components share one object, so here just the extra component may go; destroying
        // the object would take the kept instance with it.
        Assert.Single(obj.GetComponents<Manager>());
    }

    [Fact]
    public void Once_the_instance_is_destroyed_there_is_none_for_the_rest_of_the_run()
    {
        var manager = Manager.Instance!;
        Hearthline.Engine.Scenes.EngineObject.Destroy(manager.SceneObject);
        game.Step();

        Assert.Null(Manager.Instance);
        Assert.Empty(SceneObject.FindAll<Manager>());
    }

    [Fact]
    public void After_quit_no_singleton_is_made()
    {
        Manager.Initialize();
        game.Host.Quit();
        Assert.Null(Manager.Instance);
    }
}
