/*
 * Pins down the contract of the static ObjectPool: where pushed objects rest, when a pull reuses
 * one instead of making one, and what is logged or refused. Clones pulled from a template go back
 * under that template, while objects made by other means rest under their type, and a pull by
 * template can fall back on the type. Since the pool is static, the tests read its counters and
 * dictionaries directly, and they read its messages through the log sink of the GameTestHost that
 * each test creates and disposes.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.pool;

/// <summary>Stepped with 0.25 s frames.</summary>
public sealed class ObjectPoolTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public void Dispose() => game.Dispose();

    public sealed class PooledMarker : Behaviour;

    public sealed class OtherMarker : Behaviour;

    /// <summary>
    /// Gives the messages of one level from the host's log sink, in order. Tests compare the whole
    /// sequence, so one additional message at that level makes them fail.
    /// </summary>
    private IEnumerable<string> Messages(LogLevel level) => game.Host.LogSink.Of(level).Select(e => e.Message);

    /// <summary>
    /// Each call makes another template, so a test that needs the same resting place twice must
    /// keep the result in a local. Clones of it are named "coin(Clone)".
    /// </summary>
    private static PooledMarker Template() => SceneObject.CreateTemplate("coin").AddComponent<PooledMarker>();

    [Fact]
    public void An_object_pushed_back_rests_under_its_template_and_the_next_pull_reuses_it()
    {
        var template = Template();
        var coin = ObjectPool.PullOrCreate(template)!;
        // The counter covers resting objects, not pulled ones, so a fresh clone leaves it at 0.
        Assert.Equal(0, ObjectPool.currentObjectsCount);
        Assert.NotSame(template, coin);
        var parent = new SceneObject("stack");
        // A parent is set first so that the push can be seen to detach the coin from it.
        coin.Transform.SetParent(parent.Transform);

        ObjectPool.Push(coin);
        Assert.Equal(1, ObjectPool.currentObjectsCount);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Null(coin.Transform.Parent);
        Assert.True(coin.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));

        var again = ObjectPool.PullOrCreate(template);
        Assert.Same(coin, again);
        Assert.Equal(0, ObjectPool.currentObjectsCount);
        Assert.True(coin.SceneObject.ActiveSelf);
        Assert.False(coin.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));
    }

    [Fact]
    public void Pushing_twice_rests_once_with_a_warning_but_the_unsafe_push_rests_it_twice()
    {
        var coin = ObjectPool.PullOrCreate(Template())!;
        ObjectPool.Push(coin);
        ObjectPool.Push(coin);
        Assert.Equal(1, ObjectPool.currentObjectsCount);
        var warning = Assert.Single(Messages(LogLevel.Warning));
        Assert.Equal($"Object Pool: Object you try to push is already in pool. Object Name = coin(Clone), ID = {coin.SceneObject.InstanceId}", warning);

        // The unsafe push skips the check for an object already resting, so the same coin is
        // counted again: 1 + 1 = 2.
        ObjectPool.PushUnsafe(coin);
        Assert.Equal(2, ObjectPool.currentObjectsCount);
    }

    [Fact]
    public void An_object_pushed_twice_by_type_rests_once_with_a_warning()
    {
        // No template stands behind this object, so the push files it under its type; the
        // duplicate check has to work there as well.
        var marker = new SceneObject("loose").AddComponent<OtherMarker>();
        ObjectPool.Push(marker);
        ObjectPool.Push(marker);
        Assert.Equal(1, ObjectPool.currentObjectsCount);
        Assert.Single(Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_full_pool_destroys_the_pushed_object_with_its_scene_object_and_lists_its_type_stacks()
    {
        // With a limit of 2, the pushes of "a" and "b" fill the pool and the push of "c" is the
        // first one over it.
        ObjectPool.maxObjectsCount = 2;
        ObjectPool.Push(new SceneObject("a").AddComponent<PooledMarker>());
        ObjectPool.Push(new SceneObject("b").AddComponent<PooledMarker>());
        var extra = new SceneObject("c").AddComponent<PooledMarker>();

        ObjectPool.Push(extra);

        Assert.Equal(2, ObjectPool.currentObjectsCount);
        Assert.True(extra.SceneObject.IsDestroyed);
        var type = typeof(PooledMarker);
        // The stack listing shows 2 because the extra object was destroyed without being added.
        Assert.Equal(["Object Pool: Pool is full. Destroying Object.", $"{type}({type.FullName}) : 2"], Messages(LogLevel.Information));
    }

    [Fact]
    public void A_template_or_an_object_that_is_not_alive_is_refused_with_an_error()
    {
        var template = Template();
        ObjectPool.Push(template);
        var gone = new SceneObject("gone").AddComponent<PooledMarker>();
        // Destroying the component alone is enough for the pool to report it as null, with the
        // same message as a real null reference.
        Hearthline.Engine.Scenes.EngineObject.Destroy(gone);
        ObjectPool.Push(gone);
        ObjectPool.Push((PooledMarker?)null);

        Assert.Equal(["Object Pool: Object you try to push is a template (coin).", "Object Pool: Object you try to push is null.", "Object Pool: Object you try to push is null."], Messages(LogLevel.Error));
        Assert.Equal(0, ObjectPool.currentObjectsCount);
        // A refused push must not leave an empty stack behind for the type either.
        Assert.Empty(ObjectPool.pushedObjectsType);
    }

    [Fact]
    public void A_pull_of_a_template_that_is_not_alive_gives_none_with_an_error()
    {
        var template = Template();
        Hearthline.Engine.Scenes.EngineObject.Destroy(template.SceneObject);
        Assert.Null(ObjectPool.PullOrCreate(template));
        Assert.Null(ObjectPool.PullOrCreate(template, 2));
        // Two calls give two messages: the pull of several reports a dead template once, not once
        // for each requested object.
        Assert.Equal(["Object Pool: Object you try to instantiate is null.", "Object Pool: Object you try to instantiate is null."], Messages(LogLevel.Error));
    }

    [Fact]
    public void Pulling_no_objects_gives_none_and_only_the_pull_by_type_says_so()
    {
        Assert.Null(ObjectPool.PullOrCreate<PooledMarker>(0));
        Assert.Null(ObjectPool.PullOrCreate(Template(), 0));
        Assert.Null(ObjectPool.PullOrCreate(Template(), -2));
        // Three pulls came back null, yet there is one message, from the pull by type; the
        // template forms stay silent for 0 and for -2.
        Assert.Equal(["Object Pool: Objects create amount <= 0"], Messages(LogLevel.Information));
    }

    [Fact]
    public void A_pull_of_several_clones_the_template_each_time_and_records_every_clone()
    {
        var template = Template();
        var coins = ObjectPool.PullOrCreate(template, 3)!;
        Assert.Equal(3, coins.Distinct().Count());

        ObjectPool.Push(coins);
        Assert.Equal(3, ObjectPool.currentObjectsCount);
        // The three clones are recorded as coming from the template, so they rest under it and no
        // stack for their type appears.
        Assert.Empty(ObjectPool.pushedObjectsType);
    }

    [Fact]
    public void A_pull_by_type_names_its_object_after_the_type_and_reuses_a_pushed_one_under_a_new_name()
    {
        var made = ObjectPool.PullOrCreate<PooledMarker>();
        Assert.Equal("Pooled Marker", made.SceneObject.Name);

        ObjectPool.Push(made);
        var reused = ObjectPool.PullOrCreate<PooledMarker>("reused");
        Assert.Same(made, reused);
        Assert.Equal("reused", reused.SceneObject.Name);
        Assert.True(reused.SceneObject.ActiveSelf);
        Assert.Equal(0, ObjectPool.currentObjectsCount);
        // The pool is empty again at this point, so both objects of this pull have to be made.
        Assert.Equal(2, ObjectPool.PullOrCreate<PooledMarker>(2)!.Length);
    }

    [Fact]
    public void A_pull_by_template_takes_an_object_resting_under_its_type_when_the_template_has_none()
    {
        var loose = new SceneObject("loose").AddComponent<PooledMarker>();
        ObjectPool.Push(loose);
        // This template is new and has nothing resting under it, so the pull falls back on the
        // stack of PooledMarker and finds the loose object there.
        Assert.Same(loose, ObjectPool.PullOrCreate(Template()));
        Assert.Equal(0, ObjectPool.currentObjectsCount);
    }

    [Fact]
    public void Delayed_pushes_happen_a_frame_or_the_given_seconds_later()
    {
        var nextFrame = new SceneObject("next").AddComponent<PooledMarker>();
        var delayed = new SceneObject("delayed").AddComponent<OtherMarker>();
        ObjectPool.PushOnNextFrame(nextFrame);
        // At 0.25 s a frame, 0.5 s is two steps: the next-frame push lands in the first step and
        // this one in the second.
        ObjectPool.PushDelayed(delayed, 0.5f);
        Assert.True(nextFrame.SceneObject.ActiveSelf);

        game.Step();
        Assert.False(nextFrame.SceneObject.ActiveSelf);
        Assert.True(delayed.SceneObject.ActiveSelf);
        game.Step();
        Assert.False(delayed.SceneObject.ActiveSelf);
        Assert.Equal(2, ObjectPool.currentObjectsCount);
    }

    [Fact]
    public void Objects_destroyed_while_resting_by_a_scene_load_are_dropped_instead_of_handed_out()
    {
        var template = Template();
        var coin = ObjectPool.PullOrCreate(template)!;
        ObjectPool.Push(coin);
        ObjectPool.Push(new SceneObject("loose").AddComponent<OtherMarker>());
        Assert.Equal(2, ObjectPool.currentObjectsCount);

        game.LoadSecondScene();
        var fresh = ObjectPool.PullOrCreate(template)!;
        var other = ObjectPool.PullOrCreate<OtherMarker>("other");

        Assert.NotSame(coin, fresh);
        Assert.True(Hearthline.Engine.Scenes.EngineObject.IsAlive(fresh));
        Assert.True(Hearthline.Engine.Scenes.EngineObject.IsAlive(other));
        // The count goes from 2 to 0 although neither resting object was handed out, so a pull
        // that meets a dead entry must also take it off the count.
        Assert.Equal(0, ObjectPool.currentObjectsCount);
    }

    [Fact]
    public void With_logging_on_creation_push_and_pull_are_written()
    {
        ObjectPool.IsLoggingEnabled = true;
        var template = Template();
        var coin = ObjectPool.PullOrCreate(template)!;
        ObjectPool.Push(coin);
        // This pull finds the pushed coin, so it logs "Pulled" and no second "Created".
        ObjectPool.PullOrCreate(template);

        var id = coin.SceneObject.InstanceId;
        Assert.Equal(
            ["Object Pool: Object Created. Object Name = coin(Clone)", $"Object Pool: Object Pushed. Object Name = coin(Clone), ID = {id}", "Object Pool: Object Pulled. Object Name = coin(Clone)"],
            Messages(LogLevel.Information));
    }

    [Fact]
    public void The_unsafe_push_under_a_key_rests_without_any_test()
    {
        var marker = new SceneObject("keyed").AddComponent<PooledMarker>();
        // The key chooses the stack in pushedObjects directly. Two pushes of one marker leave two
        // entries under 42, and the marker is still deactivated as in a normal push.
        ObjectPool.PushUnsafe(marker, 42);
        ObjectPool.PushUnsafe(marker, 42);
        Assert.Equal(2, ObjectPool.currentObjectsCount);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.Equal(2, ObjectPool.pushedObjects[42].Count);
    }
}
