/*
 * Tests one object pool through its whole cycle: pulling creates or reuses an object, pushing puts
 * it to rest, and a later pull hands it out again. The tests watch the count of resting objects,
 * the state of the objects and the pool's log lines. Objects cloned from a template rest under
 * that template's key, while clones of live objects rest under their type, and several tests
 * depend on that difference. The host, the pool and the template are built anew for each test.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.ObjectPool;

namespace Hearthline.Game.Tests.foundation.pool;

public sealed class ObjectPoolInstanceTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the host is up before this scene
    /// object is created.
    /// </summary>
    private readonly ObjectPoolInstance pool = new SceneObject("pool").AddComponent<ObjectPoolInstance>();
    private readonly CoinMarker template;

    /// <summary>
    /// The template gets a scale and a rotation that differ from the defaults, so a test can tell
    /// whether a pulled object took them from the template.
    /// </summary>
    public ObjectPoolInstanceTests()
    {
        var root = SceneObject.CreateTemplate("coin");
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        root.Transform.Rotation = Rotation.Euler(0f, 45f, 0f);
        template = root.AddComponent<CoinMarker>();
    }

    public void Dispose() => game.Dispose();

    private sealed class CoinMarker : Behaviour
    {
    }

    /// <summary>The pool's own log lines of this level.</summary>
    private IEnumerable<string> Messages(LogLevel level)
        => game.Host.LogSink.Of(level).Select(e => e.Message).Where(m => m.StartsWith("Object Pool: ", StringComparison.Ordinal));

    [Fact]
    public void Pull_push_pull_of_a_template_hands_out_the_same_object_placed_turned_scaled_active_and_visible()
    {
        var first = pool.PullOrCreate(template, new Vector3(1f, 0f, 0f))!;
        Assert.Equal(0, pool.ObjectsCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), first.Transform.Position);
        // No rotation was passed to the pull, so the template's own is used.
        Assert.Equal(template.Transform.Rotation, first.Transform.Rotation);

        // The parent and the scale are changed while the object is handed out, to show that the
        // push drops the parent and the next pull restores the scale.
        var holder = new SceneObject("holder").Transform;
        first.Transform.SetParent(holder);
        first.Transform.LocalScale = new Vector3(5f, 5f, 5f);
        pool.Push(first);
        Assert.Equal(1, pool.ObjectsCount);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Null(first.Transform.Parent);
        Assert.True(first.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));

        var turn = Rotation.Euler(0f, 0f, 90f);
        var second = pool.PullOrCreate(template, new Vector3(0f, 3f, 0f), turn)!;
        Assert.Same(first, second);
        Assert.Equal(0, pool.ObjectsCount);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));
        Assert.Equal(new Vector3(0f, 3f, 0f), second.Transform.Position);
        Assert.Equal(turn, second.Transform.Rotation);
        // The scale of 5 set by the borrower is gone; the reused object is back at the template's
        // 2.
        Assert.Equal(new Vector3(2f, 2f, 2f), second.Transform.LocalScale);
    }

    [Fact]
    public void A_second_push_of_a_handed_out_object_only_warns_so_it_is_never_handed_out_twice()
    {
        var coin = pool.PullOrCreate(template)!;
        pool.Push(coin);
        pool.Push(coin);

        Assert.Equal(1, pool.ObjectsCount);
        // The first push is silent and the second only warns, leaving one resting entry.
        Assert.Equal([$"Object Pool: Object you try to push is already in pool. Object Name = coin(Clone), ID = {coin.SceneObject.InstanceId}"], Messages(LogLevel.Warning));
        Assert.Same(coin, pool.PullOrCreate(template));
        // The single entry was used up by the pull above, so this one has to create a new object.
        // Two entries for the same coin would have returned it twice.
        Assert.NotSame(coin, pool.PullOrCreate(template));
    }

    [Fact]
    public void A_clone_of_a_live_object_rests_on_the_stack_of_its_pushed_type_and_serves_pulls_by_type_only()
    {
        // The source here is a live scene object and not a template, which changes the key the
        // clone rests under.
        var live = new SceneObject("live").AddComponent<CoinMarker>();
        var clone = pool.PullOrCreate(live)!;
        pool.Push(clone);
        pool.Push(clone);
        Assert.Equal(1, pool.ObjectsCount);
        Assert.Single(Messages(LogLevel.Warning));

        // The clone is resting, yet a pull by its live source does not find it and makes another.
        Assert.NotSame(clone, pool.PullOrCreate(live));
        // A pull by type does find the clone, and gives the reused object the requested name.
        var pulled = pool.PullOrCreate<CoinMarker>("renamed");
        Assert.Same(clone, pulled);
        Assert.Equal("renamed", pulled.Name);
        Assert.True(pulled.SceneObject.ActiveSelf);
        Assert.Equal(0, pool.ObjectsCount);
    }

    [Fact]
    public void A_pull_by_type_with_nothing_resting_makes_a_new_object_named_after_the_type()
    {
        var marker = pool.PullOrCreate<CoinMarker>();
        // The default name is the type name split into words, so CoinMarker becomes "Coin Marker".
        Assert.Equal("Coin Marker", marker.Name);
        Assert.Same(marker, marker.SceneObject.GetComponent<CoinMarker>());

        // A scene object already has a transform, so asking for that type must not add a
        // component. The list holds one entry, and a component reports the name of its object.
        var transform = pool.PullOrCreate<Transform>("bare");
        Assert.Equal(["bare"], transform.SceneObject.Components.Select(c => c.Name));

        Assert.Equal(3, pool.PullOrCreate<CoinMarker>(3)!.Distinct().Count());
        Assert.Equal(2, pool.PullOrCreate(template, 2)!.Length);
    }

    [Fact]
    public void Pulls_of_no_objects_give_none_and_say_so_where_the_caller_slipped()
    {
        // The three pulls log only two lines between them: one information line for the two zero
        // amounts and one error for the missing source.
        Assert.Null(pool.PullOrCreate<CoinMarker>(0));
        Assert.Null(pool.PullOrCreate(template, 0));
        Assert.Null(pool.PullOrCreate<CoinMarker>(null, 2));

        Assert.Equal(["Object Pool: Objects create amount <= 0"], Messages(LogLevel.Information));
        Assert.Equal(["Object Pool: Object you try to instantiate is null."], Messages(LogLevel.Error));
    }

    [Fact]
    public void A_missing_object_or_a_template_asset_is_refused_with_an_error()
    {
        // A destroyed object still has a non-null C# reference, but the pool must treat it like
        // null and log the same message.
        var destroyed = new SceneObject("gone");
        EngineObject.Destroy(destroyed);
        pool.Push((SceneObject?)null);
        pool.Push(destroyed);
        pool.Push(template);

        Assert.Equal(
            ["Object Pool: Object you try to push is null.", "Object Pool: Object you try to push is null.", "Object Pool: Object you try to push is a template asset, not a live object (coin)."],
            Messages(LogLevel.Error));
        Assert.Equal(0, pool.ObjectsCount);
        // The template is still active, so the refusal comes before the push would have switched
        // the object off.
        Assert.True(template.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_push_of_zero_seconds_happens_in_the_call_and_one_for_the_next_frame_a_frame_later()
    {
        var now = pool.PullOrCreate(template)!;
        var next = pool.PullOrCreate(template)!;
        var later = pool.PullOrCreate(template)!;

        // With no delay the object is already resting when the call returns, without a frame step.
        pool.PushDelayed(now, 0f);
        Assert.Equal(1, pool.ObjectsCount);

        pool.PushOnNextFrame(next);
        Assert.True(next.SceneObject.ActiveSelf);
        game.Step();
        Assert.False(next.SceneObject.ActiveSelf);

        // 0.11 s of 1/60 s frames: past on the seventh frame.
        pool.PushDelayed(later, 0.11f);
        // Six frames make 0.1 s, still short of the delay; the seventh brings about 0.117 s.
        game.Step(6);
        Assert.True(later.SceneObject.ActiveSelf);
        game.Step();
        Assert.False(later.SceneObject.ActiveSelf);
        Assert.Equal(3, pool.ObjectsCount);
    }

    [Fact]
    public void RemoveAllObjects_destroys_what_rests_under_a_template_and_leaves_what_is_handed_out()
    {
        var resting = pool.PullOrCreate(template)!;
        var handedOut = pool.PullOrCreate(template)!;
        pool.Push(resting);

        // The result is the number of objects destroyed, and a key the pool does not know gives 0
        // instead of failing.
        Assert.Equal(0, pool.RemoveAllObjects(12345));
        Assert.Equal(1, pool.RemoveAllObjects(template));
        Assert.Equal(0, pool.ObjectsCount);
        Assert.False(EngineObject.IsAlive(resting));
        Assert.True(EngineObject.IsAlive(handedOut));

        // Clearing the template's resting objects does not cut off those still handed out: they
        // can be pushed back afterwards.
        pool.Push(handedOut);
        Assert.Equal(1, pool.ObjectsCount);
    }

    [Fact]
    public void With_logging_on_pulls_and_pushes_are_told()
    {
        ObjectPoolStatic.IsLoggingEnabled = true;
        var coin = pool.PullOrCreate(template)!;
        pool.Push(coin);
        pool.PullOrCreate(template);

        var id = coin.SceneObject.InstanceId;
        // The first pull finds nothing and is logged as a creation. The second reuses the pushed
        // coin and is logged as a pull.
        Assert.Equal(
            ["Object Pool: Object Created. Object Name = coin(Clone)", $"Object Pool: Object Pushed. Object Name = coin(Clone), ID = {id}", "Object Pool: Object Pulled. Object Name = coin(Clone)"],
            Messages(LogLevel.Information));
    }

    [Fact]
    public void An_unchecked_push_of_an_object_resting_under_the_same_key_fails_after_putting_it_away()
    {
        var coin = pool.PullOrCreate(template)!;
        // The key is given by hand here and equals the one the pool uses for this template's
        // clones, so the next unchecked push collides with it.
        pool.PushUnsafe(coin, template.SceneObject.InstanceId);
        // Switching the coin on again lets the test see that the failing push still deactivates it
        // before it throws.
        coin.SceneObject.SetActive(true);

        Assert.Throws<ArgumentException>(() => pool.PushUnsafe(coin));
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.ObjectsCount);
    }

    [Fact]
    public void A_resting_object_destroyed_by_other_code_is_dropped_instead_of_handed_out()
    {
        var coin = pool.PullOrCreate(template)!;
        pool.Push(coin);
        // The object dies while the pool still holds an entry for it. The next pull has to discard
        // that entry and create a new coin, which leaves the count at 0.
        EngineObject.Destroy(coin.SceneObject);

        var next = pool.PullOrCreate(template)!;
        Assert.NotSame(coin, next);
        Assert.True(EngineObject.IsAlive(next));
        Assert.Equal(0, pool.ObjectsCount);
    }
}
