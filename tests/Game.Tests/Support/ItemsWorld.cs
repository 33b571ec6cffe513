using System.Numerics;
using Hearthline.Content;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;
using Utilities;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// A running game with the game's layers, one frame per physics step (0.02 s), and builders of items and owners.
/// Flights go at exactly 10 units per second after a collect delay of exactly 0.1 s, with no extra height.
/// </summary>
internal sealed class ItemsWorld : IDisposable
{
    public const float Frame = 0.02f;

    public ItemsWorld(string? dataDirectory = null)
    {
        Game = new GameTestHost(frameDelta: Frame, beforeBoot: GameLayers.Define, dataDirectory: dataDirectory);
        Game.Step();
        // Throws and landing offsets are drawn at random; a seed makes every run the same.
        EngineRandom.Seed(11);
        Settings = DataAsset.Create<ResourceSettings>("Test resource settings", s =>
        {
            s.collectDelay = new Vector2(0.1f, 0.1f);
            s.moveSpeed = new Vector2(10f, 10f);
        });
    }

    public GameTestHost Game { get; }

    public ResourceSettings Settings { get; }

    public MemoryLogSink Log => Game.Host.LogSink;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>A live item of a 1-unit box at <paramref name="at"/>, with a kinematic body.</summary>
    public Resource Item(Vector3 at = default, TypeOfResource type = TypeOfResource.Wood, int amount = 1, float height = 1f)
    {
        var obj = new SceneObject($"{type} item") { Layer = GameLayers.Item };
        obj.Transform.Position = at;
        var item = obj.AddComponent<Resource>();
        item.type = type;
        item.size = new Vector3(1f, height, 1f);
        item.AmountOf = amount;
        item.settings = Settings;
        item.rb = obj.AddComponent<Rigidbody>();
        item.rb.IsKinematic = true;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = item.size;
        item.collider = box;
        return item;
    }

    /// <summary>An owner with a storager of type <typeparamref name="TStorager"/> on its own object, readied with <paramref name="capacity"/>.</summary>
    public (TestOwner Owner, TStorager Storager) Owner<TStorager>(int capacity, Vector3 at = default, Action<TStorager>? configure = null)
        where TStorager : ResourceStorager, new()
    {
        var obj = new SceneObject($"{typeof(TStorager).Name} owner");
        obj.Transform.Position = at;
        var storager = obj.AddComponent<TStorager>();
        configure?.Invoke(storager);
        var owner = obj.AddComponent<TestOwner>();
        owner.storager = storager;
        owner.Init(new Reference<int>(capacity));
        return (owner, storager);
    }

    public void Dispose() => Game.Dispose();
}
