/*
 * Drives the data assets updater through a booted test host and checks when, in what order and how
 * often it calls the assets in its lists. A test hands Boot a delegate that fills the updater;
 * Boot registers that updater under the loader's resource name before the game starts, so start-up
 * finds it there. Each Probe writes "name.Moment" into the list shared through MakeProbe, and a
 * test steps the host and compares that list or the log sink. Tests that look at a single phase
 * clear the list first.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Game.Tests.Support;
using Morvex.CommonInterfaces;
using Morvex.DataAssetUtils;
using static Morvex.DataAssetUtils.DataAssetsUpdater;

namespace Hearthline.Game.Tests.foundation.dataassets;

public sealed class DataAssetsUpdaterTests : IDisposable
{
    /// <summary>
    /// Shared by the probes that MakeProbe builds. xUnit creates a new instance of the class for
    /// each test, so it starts empty.
    /// </summary>
    private readonly List<string> calls = [];
    /// <summary>
    /// Stays null in the container test, which makes its own host; hence the null-conditional call
    /// in Dispose.
    /// </summary>
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    /// <summary>A data asset with every moment the updater gives, writing each call to the test's list.</summary>
    private sealed class Probe : DataAsset, IInitializable, IUpdatable, IFixedUpdatable, ILateUpdatable, IDisposable
    {
        /// <summary>
        /// Starts as a list of its own, so a probe created without MakeProbe records its calls
        /// without touching the test's list.
        /// </summary>
        public List<string> Calls { get; set; } = [];

        public bool FailUpdate { get; set; }

        public void Initialize() => Calls.Add(Name + ".Initialize");

        public void Update()
        {
            // Recorded before the throw, so a failing update still counts as a call.
            Calls.Add(Name + ".Update");
            if (FailUpdate)
            {
                throw new InvalidOperationException("update failed");
            }
        }

        public void FixedUpdate() => Calls.Add(Name + ".FixedUpdate");

        public void LateUpdate() => Calls.Add(Name + ".LateUpdate");

        public void Dispose() => Calls.Add(Name + ".Dispose");
    }

    private sealed class Plain : DataAsset
    {
    }

    private Probe MakeProbe(string name) => DataAsset.Create<Probe>(name, p => p.Calls = calls);

    /// <summary>Boots with 0.02 s frames (one physics step each) and an updater filled by <paramref name="fill"/>.</summary>
    private void Boot(Action<DataAssetsUpdater>? fill, bool rethrow = true)
        => game = new GameTestHost(frameDelta: 0.02f, rethrow: rethrow, beforeBoot: () =>
        {
            // With a null fill nothing is registered and shippedAssets is false too, which
            // produces the missing-asset case.
            if (fill is not null)
            {
                // The factory is a lambda, so fill, and the probes it creates, run when the
                // resource is built and not on this line.
                Resources.Register(DataAssetsUpdaterLoader.ResourceName, () => DataAsset.Create<DataAssetsUpdater>(DataAssetsUpdaterLoader.ResourceName, fill));
            }
        }, shippedAssets: fill is not null);

    /// <summary>
    /// Puts each probe in all five lists in argument order, so a probe has the same index
    /// everywhere and the expected order of calls is the order of the arguments.
    /// </summary>
    private static void ListEverywhere(DataAssetsUpdater updater, params Probe[] probes)
    {
        foreach (var probe in probes)
        {
            updater.initializableDataAssets.list.Add(new InitializableContainer(probe));
            updater.disposableDataAssets.list.Add(new DisposableContainer(probe));
            updater.updatableDataAssets.list.Add(new UpdatableContainer(probe));
            updater.fixedUpdatableDataAssets.list.Add(new FixedUpdatableContainer(probe));
            updater.lateUpdatableDataAssets.list.Add(new LateUpdatableContainer(probe));
        }
    }

    [Fact]
    public void Listed_assets_are_initialised_in_order_before_the_first_frame_then_driven_every_frame_and_disposed_once_at_the_end()
    {
        Boot(u => ListEverywhere(u, MakeProbe("a"), MakeProbe("b")));
        // No Step has run yet, so both calls came from the boot itself.
        Assert.Equal(["a.Initialize", "b.Initialize"], calls);

        calls.Clear();
        game!.Step();
        // Each moment walks its whole list before the next moment begins: a and b in FixedUpdate,
        // then both in Update, then both in LateUpdate.
        Assert.Equal(["a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], calls);

        calls.Clear();
        game.Step(2);
        Assert.Equal(2, calls.Count(c => c == "a.Update"));
        Assert.Equal(2, calls.Count(c => c == "b.FixedUpdate"));

        game.LoadSecondScene();
        // The list was last cleared before Step(2), so this covers those frames as well as the
        // scene load.
        Assert.DoesNotContain(calls, c => c.EndsWith(".Dispose", StringComparison.Ordinal));

        calls.Clear();
        game.Host.Quit();
        // Quit and Dispose together must give one Dispose per probe. The class's own Dispose calls
        // the host's again afterwards, so the host has to accept a second call.
        game.Dispose();
        Assert.Equal(["a.Dispose", "b.Dispose"], calls);
    }

    [Fact]
    public void Empty_lists_drive_nothing_and_report_nothing()
    {
        Boot(_ => { });
        game!.Step(3);
        game.Host.Quit();
        Assert.DoesNotContain(game.Host.LogSink.Of(LogLevel.Error), e => e.Message.StartsWith("Data Assets Updater", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_without_a_fitting_object_is_reported_once_and_skipped_and_one_listed_twice_is_called_twice()
    {
        Boot(u =>
        {
            var probe = MakeProbe("a");
            u.updatableDataAssets.list.Add(new UpdatableContainer(probe));
            // Takes index 1, the number the report names. The same probe sits at 0 and 2, so two
            // frames give 2 x 2 = 4 updates.
            u.updatableDataAssets.list.Add(new UpdatableContainer());
            u.updatableDataAssets.list.Add(new UpdatableContainer(probe));
            u.disposableDataAssets.list.Add(new DisposableContainer(DataAsset.Create<Probe>("not listed as updatable")));
        });
        game!.Step(2);

        Assert.Equal(4, calls.Count(c => c == "a.Update"));
        // Both frames meet the empty entry, yet only one report may appear.
        var report = Assert.Single(game.Host.LogSink.Of(LogLevel.Error), e => e.Message.StartsWith("Data Assets Updater", StringComparison.Ordinal));
        Assert.Equal("Data Assets Updater: entry 1 of the UpdatablesList has no object or one that is not IUpdatable; it is skipped.", report.Message);
    }

    [Fact]
    public void A_failing_call_ends_that_moments_walk_and_the_next_moment_starts_again_from_the_first_entry()
    {
        Probe? first = null;
        // Rethrow is off so that the exception goes to the log and Step returns; the last
        // assertion counts it there.
        Boot(
            u =>
            {
                first = MakeProbe("a");
                first.FailUpdate = true;
                ListEverywhere(u, first, MakeProbe("b"));
            },
            rethrow: false);

        calls.Clear();
        game!.Step(2);
        // One frame has five calls here instead of six: a.Update throws, b.Update is lost, and
        // LateUpdate still reaches both.
        Assert.Equal(["a.FixedUpdate", "b.FixedUpdate", "a.Update", "a.LateUpdate", "b.LateUpdate"], calls.Take(5));
        Assert.Equal(2, calls.Count(c => c == "a.Update"));
        Assert.DoesNotContain("b.Update", calls);
        Assert.Equal(2, game.Host.LogSink.Of(LogLevel.Error).Count(e => e.Exception is InvalidOperationException { Message: "update failed" }));
    }

    [Fact]
    public void Without_an_updater_asset_start_up_fails_with_a_null_reference_error_and_boot_goes_on()
    {
        Boot(fill: null);
        game!.Step();

        var errors = game.Host.LogSink.Of(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Exception is NullReferenceException { Message: "The data assets updater asset 'Data Assets Updater' is missing from the resources." });
        Assert.Contains(errors, e => e.Message == "Start-up hook 'DataAssetsUpdaterLoader' failed; boot goes on.");
    }

    [Fact]
    public void A_container_holds_only_engine_objects_and_gives_its_object_only_as_the_asked_type()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var probe = DataAsset.Create<Probe>("probe");
        var plain = DataAsset.Create<Plain>("plain");

        Assert.Same(probe, new UpdatableContainer(probe).Value);
        Assert.Null(new UpdatableContainer().Value);
        // Implementing IUpdatable is not enough: the object is no engine object, so Value gives
        // null.
        Assert.Null(new UpdatableContainer(new PlainUpdatable()).Value);

        // The conversion applies where the seen type is a class; the language leaves interfaces to Value.
        Plain? converted = new ObjectContainer<Plain>(plain);
        Assert.Same(plain, converted);
    }

    private sealed class PlainUpdatable : IUpdatable
    {
        public void Update()
        {
        }
    }
}
