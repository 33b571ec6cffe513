/*
 * Checks which source a WorkersHive assigns to a worker at the moment it creates one, and when it
 * creates none. Hive builds a hive that starts without workers, and the tests then call
 * CreateNewWorker or SetWorkersCount and read the workers' currentTarget or the count. The source
 * list is shared between test and hive, so editing it between creations changes what the next
 * worker gets.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using NpcWork;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.production;

/// <summary>A hive hands its workers the sources in turn, <c>workersPerResource</c> to a source, over the sources it has at each creation.</summary>
public sealed class WorkersHiveTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 3, new[] { 0, 1, 2, 0 })]
    [InlineData(2, 3, new[] { 0, 0, 1, 1, 2, 2, 0 })]
    [InlineData(0, 3, new[] { 0, 0, 0 })]
    [InlineData(3, 2, new[] { 0, 0, 0, 1, 1, 1, 0 })]
    public void Workers_go_to_the_sources_in_turn(int workersPerResource, int sourceCount, int[] expected)
    {
        var sources = Enumerable.Range(0, sourceCount).Select(_ => world.Source<ResourceCore>()).ToList();
        var hive = Hive(sources, workersPerResource);

        for (var i = 0; i < expected.Length; i++)
        {
            hive.CreateNewWorker();
        }

        // Worker i gets source i / workersPerResource, wrapped at the source count: with 2 a
        // source and 3 sources, worker 6 gives 3, which wraps to 0. With 0 a source, the workers
        // stay on source 0.
        Assert.Equal(expected, hive.Workers.Select(w => sources.IndexOf(w.currentTarget!)));
    }

    [Fact]
    public void A_source_that_appears_or_vanishes_changes_the_turn_of_the_next_workers_only()
    {
        var sources = Enumerable.Range(0, 2).Select(_ => world.Source<ResourceCore>()).ToList();
        var hive = Hive(sources, workersPerResource: 1);
        hive.CreateNewWorker();
        hive.CreateNewWorker();
        var added = world.Source<ResourceCore>();
        sources.Add(added);
        // Two workers exist already, so this one has turn 2, which is the added source only
        // because the hive counts three sources now.
        hive.CreateNewWorker();
        Assert.Same(added, hive.Workers[2].currentTarget);

        // The higher index goes first so that the second removal still hits the intended source;
        // one source is left and takes both later turns.
        sources.RemoveAt(2);
        sources.RemoveAt(1);
        hive.CreateNewWorker();
        hive.CreateNewWorker();
        Assert.All(hive.Workers.Skip(3), w => Assert.Same(sources[0], w.currentTarget));
        Assert.Same(added, hive.Workers[2].currentTarget);
    }

    [Fact]
    public void Set_workers_count_only_adds_and_a_hidden_hive_makes_none()
    {
        var hive = Hive([world.Source<ResourceCore>()], workersPerResource: 1);
        hive.SetWorkersCount(3);
        hive.SetWorkersCount(1);
        Assert.Equal(3, hive.CurrentWorkersCount);

        hive.SceneObject.SetActive(false);
        hive.CreateNewWorker();
        Assert.Equal(3, hive.CurrentWorkersCount);
    }

    /// <summary>A hive with no workers yet over <paramref name="sources"/> (a live list, as the point's own).</summary>
    private WorkersHive Hive(List<ResourceCore> sources, int workersPerResource)
    {
        var hive = new SceneObject("Hive").AddComponent<WorkersHive>();
        var template = SourcesWorld.Worker("Worker template");
        template.SceneObject.SetActive(false);
        hive.workerTemplate = template;
        hive.resourceOwner = world.Owner();
        hive.workersPerResource = workersPerResource;
        // A workersAmount of 0 keeps Init from adding workers, so the expected sequences start at
        // turn 0.
        var upgrades = DataAsset.Create<MiningUpgrades>("Hive test upgrades", static m => m.miningLevels = [new MiningLevel { workersAmount = 0, workerDamage = 5f }]);
        upgrades.Init(new MiningUpgradesSaveData());
        hive.Init(upgrades, sources);
        return hive;
    }
}
