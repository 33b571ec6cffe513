/*
 * Runs the shipped transfer content in a headless boot of the main scene, first reading the
 * manager asset's settings, then throwing cubes through CubeThrower and counting what is in the
 * scene. Cubes and trails are counted in flight and again after landing, and the error log must
 * stay empty.
 */
using System.Numerics;
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Trail;

namespace Hearthline.Game.Tests.foundation.transfer;

public sealed class ShippedTransferContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ShippedTransferContentTests()
    {
        // Registered before the boot, which opens a scene of that content by name.
        GameContent.Register();
        host.Boot(MainScene.Name);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Neither the cube template nor cubes resting in the pool are counted; the checks for 0 after
    /// landing rely on that.
    /// </summary>
    private static int CubesOut() => SceneObject.FindAll<MeshRenderer>().Count(r => r.Name.StartsWith(CubeThrower.CubeName, StringComparison.Ordinal));

    private static int TrailsOut() => SceneObject.FindAll<SmoothTrail>().Length;

    [Fact]
    public void The_shipped_manager_is_listed_for_the_resolver_and_holds_valid_default_settings()
    {
        var manager = Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName);
        Assert.Equal([manager!], ObjectsTransferData.Managers);
        var settings = manager!.GetDataByIndex(0);
        Assert.Equal(ObjectsTransferManagerAsset.DefaultSettingsId, settings.ID);
        Assert.True(settings.UseTrail);
        Assert.NotNull(settings.TrailController);
        Assert.Empty(host.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void Thrown_cubes_land_with_fading_trails_back_in_the_pool_and_a_second_throw_reuses_them()
    {
        host.Step();
        var thrower = CubeThrower.Place(new Vector3(-5f, 0.1f, -3f), new Vector3(4.5f, 0.25f, -2f));
        // The thrower gets its handler in Start, which needs a frame; without it Throw would
        // return without throwing.
        host.Step();
        thrower.Throw();
        host.RunFor(0.4);
        Assert.Equal(5, CubesOut());
        Assert.InRange(TrailsOut(), 1, 5);

        // Five seconds leave time for the flights and for the trails to fade after them.
        host.RunFor(5);
        Assert.Equal(0, CubesOut());
        Assert.Equal(0, TrailsOut());

        thrower.Throw();
        host.RunFor(0.4);
        Assert.Equal(5, CubesOut());

        host.RunFor(5);
        Assert.Equal(0, CubesOut());
        Assert.Equal(0, TrailsOut());
        Assert.Empty(host.LogSink.Of(LogLevel.Error));
    }
}
