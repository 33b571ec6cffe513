/*
 * Tests the static pool facade, which passes pulls and pushes on to a pool living in one of the
 * loaded scenes. Scenes are opened through scene references, and a frame is stepped after each
 * open because the load finishes there. The tests follow which pool is current as scenes come and
 * go, and what the facade answers when there is none.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.CustomScenesManager;
using Morvex.ObjectPool;

namespace Hearthline.Game.Tests.foundation.pool;

public sealed class ObjectPoolStaticTests : IDisposable
{
    private readonly GameTestHost game = ScenesTestContent.Boot();
    private readonly SceneObject template = SceneObject.CreateTemplate("coin");

    public void Dispose() => game.Dispose();

    private static ObjectPoolInstance[] Pools() => SceneObject.FindAll<ObjectPoolInstance>();

    [Fact]
    public void Every_loaded_scene_gets_its_own_hidden_pool_and_the_latest_loaded_ones_is_current()
    {
        var first = ObjectPoolStatic.PullOrCreate(template)!;
        var pool = Assert.Single(Pools());
        Assert.Equal(ObjectPoolStatic.PoolObjectName, pool.Name);
        Assert.True(pool.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));
        Assert.Equal(GameTestHost.FirstScene, pool.SceneObject.Scene!.Name);

        new SceneReference("second").Open();
        game.Step();
        Assert.Equal([GameTestHost.FirstScene, GameTestHost.SecondScene], Pools().Select(p => p.SceneObject.Scene!.Name));

        Assert.True(ObjectPoolStatic.Push(first));
        // The object was pulled while the first scene's pool was current, but it is pushed into
        // the pool that is current now, so the counts are 0 and 1.
        Assert.Equal([0, 1], Pools().Select(p => p.ObjectsCount));
    }

    [Fact]
    public void A_push_after_the_current_scene_was_announced_to_unload_is_refused_and_leaves_the_object_alone()
    {
        var coin = ObjectPoolStatic.PullOrCreate(template)!;
        var holder = new SceneObject("holder").Transform;
        coin.Transform.SetParent(holder);

        // The load has only been started and the old scene is still there, but its pool already
        // refuses pushes. The caller learns this from the false result and keeps the object as it
        // was.
        new SceneReference("second").OpenSingle();
        Assert.False(ObjectPoolStatic.Push(coin));
        Assert.True(coin.ActiveSelf);
        Assert.Same(holder, coin.Transform.Parent);

        game.Step();
        var next = ObjectPoolStatic.PullOrCreate(template)!;
        Assert.Equal(GameTestHost.SecondScene, Assert.Single(Pools()).SceneObject.Scene!.Name);
        Assert.True(ObjectPoolStatic.Push(next));
    }

    [Fact]
    public void When_the_current_pool_goes_another_scenes_pool_takes_over_and_with_none_left_the_facade_does_nothing()
    {
        // A null push has to pass without an exception; its result is not checked.
        ObjectPoolStatic.Push<SceneObject>(null);
        new SceneReference("second").Open();
        game.Step();
        var pools = Pools();

        // The second pool belongs to the scene loaded last and is therefore the current one.
        // Destroying it makes the first scene's pool take over.
        EngineObject.Destroy(pools[1].SceneObject);
        game.Step();
        var coin = ObjectPoolStatic.PullOrCreate(template)!;
        Assert.True(ObjectPoolStatic.Push(coin));
        Assert.Equal(1, pools[0].ObjectsCount);

        EngineObject.Destroy(pools[0].SceneObject);
        game.Step();
        // With both pools gone, a pull gives null and a push gives false, and neither throws.
        Assert.Null(ObjectPoolStatic.PullOrCreate(template));
        Assert.False(ObjectPoolStatic.Push(new SceneObject("loose")));
    }
}
