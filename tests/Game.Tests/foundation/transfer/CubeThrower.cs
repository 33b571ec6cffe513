using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.ObjectPool;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Game.Tests.foundation.transfer;

/// <summary>Throws a handful of small pooled cubes from its object to a target with the shipped objects transfer; arrived cubes go back to the pool.</summary>
internal sealed class CubeThrower : Behaviour
{
    public const string CubeName = "Thrown Cube";

    public Transform? target;
    public SceneObject? cubeTemplate;
    public int cubesPerThrow = 5;

    private IObjectsTransferHandler<DefaultTransferObjectData>? handler;

    /// <summary>Places a thrower at <paramref name="from"/> aiming at a basket at <paramref name="to"/>, in the active scene.</summary>
    public static CubeThrower Place(Vector3 from, Vector3 to)
    {
        var basket = new SceneObject("Basket");
        basket.Transform.Position = to;
        var cube = SceneObject.CreateTemplate(CubeName);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cube;
        renderer.Color = new Color(1f, 0.8f, 0.2f);
        cube.Transform.LocalScale = new Vector3(0.35f);

        var thrower = new SceneObject("Cube thrower").AddComponent<CubeThrower>();
        thrower.Transform.Position = from;
        thrower.target = basket.Transform;
        thrower.cubeTemplate = cube;
        return thrower;
    }

    /// <summary>Flies <see cref="cubesPerThrow"/> cubes from just above the thrower to the target, one after another.</summary>
    public void Throw()
    {
        if (handler is null || target is null || cubeTemplate is null)
        {
            return;
        }

        for (var i = 0; i < cubesPerThrow; i++)
        {
            var cube = ObjectPoolStatic.PullOrCreate(cubeTemplate);
            if (cube is null)
            {
                return;
            }

            cube.Transform.Position = Transform.Position + new Vector3(EngineRandom.Range(-0.3f, 0.3f), 0.4f + (i * 0.05f), EngineRandom.Range(-0.3f, 0.3f));
            ObjectsTransferHandlerUtils.Transfer(handler, cube.Transform, target, static arrived => ObjectPoolStatic.Push(arrived), () => ObjectPoolStatic.Push(cube));
        }
    }

    protected override void Start()
        => handler = ObjectsTransferHandlerUtils.GetDefaultHandler(Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName)!);

    protected override void OnDestroy() => handler?.Dispose();
}
