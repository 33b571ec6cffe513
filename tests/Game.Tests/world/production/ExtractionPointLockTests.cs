/*
 * Locks and unlocks extraction points and checks which objects are visible. A point can be held by
 * its own lock and by a keeper that lists it, and it shows only when neither holds it. The helpers
 * build a bare point and initialise it with small upgrade data, after the test has wired its lists
 * and storage.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.production;

/// <summary>A point hides while a reason holds it, and hides the points it keeps locked exactly while it is hidden itself.</summary>
public sealed class ExtractionPointLockTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_point_kept_locked_by_another_stays_hidden_until_that_one_is_unlocked()
    {
        var keeper = Point("Keeper");
        var kept = Point("Kept");
        keeper.lockedUntilBuild.Add(kept);
        var reports = new List<(string, bool)>();
        keeper.Enabled += (p, on) => reports.Add((p.Name, on));
        kept.Enabled += (p, on) => reports.Add((p.Name, on));
        Init(keeper, 0);
        Init(kept, 1);
        // A point reports itself locked straight after Init, before Lock is called.
        Assert.True(keeper.IsLocked);
        keeper.Lock();
        kept.Lock();
        Assert.False(keeper.SceneObject.ActiveSelf);
        Assert.False(kept.SceneObject.ActiveSelf);

        // This lifts only the point's own lock. The keeper is still hidden, so the point stays
        // hidden, and its event reports that state as false.
        kept.Unlock();
        Assert.False(kept.IsLocked);
        Assert.False(kept.SceneObject.ActiveSelf);
        Assert.Equal(("Kept", false), reports[^1]);

        keeper.Unlock();
        Assert.True(keeper.SceneObject.ActiveSelf);
        Assert.True(kept.SceneObject.ActiveSelf);
        // The keeper's own report comes last, after any from the point it releases.
        Assert.Equal(("Keeper", true), reports[^1]);

        // The keeper hides the other point again, although that one's own lock was lifted before.
        keeper.Lock();
        Assert.False(kept.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_placeholder_shows_exactly_while_its_point_is_hidden_and_the_point_makes_its_storage_every_source_alternate_owner()
    {
        var point = Point("Mine");
        var placeholder = new SceneObject("Placeholder");
        point.xorEnableObject = placeholder;
        var storage = new SceneObject("Storage").AddComponent<StorageAndDelivery.Storage>();
        point.mainResourceStorage = storage;
        var source = world.Source<ResourceCore>();
        point.extractionTargets.Add(source);
        Init(point, 0);
        // Init hands the point's storage to the listed source, so both have to be assigned before
        // it runs.
        Assert.Same(storage, source.AlternateOwner);
        Assert.False(placeholder.ActiveSelf);

        point.Lock();
        Assert.True(placeholder.ActiveSelf);
        point.Unlock();
        Assert.False(placeholder.ActiveSelf);
    }

    private static ResourceExtractionPoint Point(string name) => new SceneObject(name).AddComponent<ResourceExtractionPoint>();

    private static void Init(ResourceExtractionPoint point, int zone)
    {
        // Two levels, of which only the second asks for a worker, and a fresh save record.
        var upgrades = DataAsset.Create<MiningUpgrades>(point.Name + " upgrades", static m => m.miningLevels = [new MiningLevel(), new MiningLevel { workersAmount = 1 }]);
        upgrades.extractionPoint = point;
        // The upgrades are initialised before the point because the point is given their
        // MaxResRef.
        upgrades.Init(new MiningUpgradesSaveData());
        point.Init(upgrades, upgrades.MaxResRef, zone, 0);
    }
}
