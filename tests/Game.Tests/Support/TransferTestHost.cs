using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// The game booted with an objects-transfer manager of the test's settings in place of the shipped one, so the shipped
/// updater drives it and "Objects ID Data" lists it; the shipped trail settings stay. Flights are straight unless a test bends them.
/// </summary>
internal sealed class TransferTestHost : IDisposable
{
    public static readonly Guid DefaultId = new("20000000-0000-0000-0000-000000000001");

    public TransferTestHost(float frameDelta, params TransferSettings[] settings)
    {
        Game = new GameTestHost(frameDelta, beforeBoot: () => Resources.Register(
            ObjectsTransferManagerAsset.ResourceName,
            () => DataAsset.Create<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName, m =>
            {
                foreach (var s in settings)
                {
                    m.data.Add(s.ID, s);
                }
            })));
        Manager = Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName)!;
        Target = new SceneObject("target").Transform;
    }

    public GameTestHost Game { get; }

    public ObjectsTransferManager Manager { get; }

    /// <summary>Where the objects fly to; at the origin unless moved.</summary>
    public Transform Target { get; }

    /// <summary>
    /// Settings of a straight flight at <paramref name="speed"/> units a second (so an object 1 unit away flies 1 s at speed 1),
    /// without delay, cut off beyond 100 units; <paramref name="tune"/> changes the rest.
    /// </summary>
    public static TransferSettings Settings(float speed = 1f, Action<TransferSettings>? tune = null, Guid? id = null)
    {
        var settings = Ids.Entry<TransferSettings>("test settings", id ?? DefaultId);
        settings.maxAttractDistance = 100f;
        settings.minAttractSpeedRange = new Vector2(speed, speed);
        settings.maxAttractSpeedRange = new Vector2(speed, speed);
        settings.minAtractTimeRange = new Vector2(0f, 0f);
        settings.maxAtractTimeRange = new Vector2(1000f, 1000f);
        tune?.Invoke(settings);
        return settings;
    }

    /// <summary>A new object of the scene at <paramref name="position"/>.</summary>
    public static Transform Thing(string name, Vector3 position)
    {
        var thing = new SceneObject(name).Transform;
        thing.Position = position;
        return thing;
    }

    public IObjectsTransferHandler<DefaultTransferObjectData> Handler() => ObjectsTransferHandlerUtils.GetDefaultHandler(Manager);

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
