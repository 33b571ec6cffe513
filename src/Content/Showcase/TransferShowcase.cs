using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Input;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.ObjectPool;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Content.Showcase;

/// <summary>
/// Throws a handful of small cubes from its object to a target with the objects transfer when its key is pressed, and
/// once by itself shortly after start so that a scripted run shows a flight. Arrived cubes go back to the pool.
/// </summary>
public sealed class TransferShowcase : Behaviour
{
    public const Key ThrowKey = Key.Space;

    public ObjectsTransferManager? transferManager;
    public Transform? target;
    public SceneObject? cubeTemplate;
    public int cubesPerThrow = 5;

    /// <summary>Seconds after start of the one throw made without a key press; negative for none.</summary>
    public float autoThrowDelay = 2f;

    private IObjectsTransferHandler<DefaultTransferObjectData>? handler;
    private float sinceStart;

    /// <summary>Places the showcase in the scene being built: a launch pad at <paramref name="from"/>, a basket at <paramref name="to"/> and a hint on screen.</summary>
    public static TransferShowcase Place(Vector3 from, Vector3 to)
    {
        var basket = Shape("Transfer Basket", PrimitiveShape.Cylinder, to, new Vector3(1.2f, 0.5f, 1.2f), new Color(0.35f, 0.55f, 0.85f));
        var pad = Shape("Transfer Launcher", PrimitiveShape.Cylinder, from, new Vector3(1.2f, 0.2f, 1.2f), new Color(0.85f, 0.3f, 0.25f));

        var cube = SceneObject.CreateTemplate("Thrown Cube");
        var cubeRenderer = cube.AddComponent<MeshRenderer>();
        cubeRenderer.Shape = PrimitiveShape.Cube;
        cubeRenderer.Color = new Color(1f, 0.8f, 0.2f);
        cube.Transform.LocalScale = new Vector3(0.35f);

        var showcase = pad.SceneObject.AddComponent<TransferShowcase>();
        showcase.transferManager = Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName);
        showcase.target = basket.Transform;
        showcase.cubeTemplate = cube;

        var label = pad.SceneObject.AddComponent<ScreenLabel>();
        label.Text = $"{ThrowKey}: throw cubes";
        label.Position = new Vector2(24f, 126f);
        label.FontSize = 20;
        return showcase;
    }

    /// <summary>Flies <see cref="cubesPerThrow"/> cubes from just above the pad to the target, one after another.</summary>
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
    {
        if (transferManager is not null)
        {
            handler = ObjectsTransferHandlerUtils.GetDefaultHandler(transferManager);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ThrowKey))
        {
            Throw();
        }

        if (autoThrowDelay >= 0f)
        {
            sinceStart += Time.DeltaTime;
            if (sinceStart >= autoThrowDelay)
            {
                autoThrowDelay = -1f;
                Throw();
            }
        }
    }

    protected override void OnDestroy() => handler?.Dispose();

    private static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }
}
