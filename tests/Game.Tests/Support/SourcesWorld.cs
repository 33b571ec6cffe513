using System.Numerics;
using Hearthline.Content;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using NpcWork;
using ResourceManipulation;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// The items world (one 0.02 s physics step a frame) with builders of resource sources, their item templates, plain
/// owners and workers. A source is a sphere collider on the layer "Resource" that throws items of its type.
/// </summary>
internal sealed class SourcesWorld : IDisposable
{
    private readonly Dictionary<TypeOfResource, Resource> templates = [];

    public SourcesWorld() => Items = new ItemsWorld();

    public ItemsWorld Items { get; }

    public void Step(int frames = 1) => Items.Step(frames);

    /// <summary>Steps whole 0.02 s frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Items.Step((int)MathF.Round(seconds / ItemsWorld.Frame));

    /// <summary>The template of the items of <paramref name="type"/> that sources throw.</summary>
    public Resource Template(TypeOfResource type)
    {
        if (templates.TryGetValue(type, out var known))
        {
            return known;
        }

        var obj = SceneObject.CreateTemplate($"{type} template");
        obj.Layer = GameLayers.Item;
        var item = obj.AddComponent<Resource>();
        item.type = type;
        item.size = Vector3.One;
        item.settings = Items.Settings;
        item.rb = obj.AddComponent<Rigidbody>();
        item.rb.IsKinematic = true;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        item.collider = box;
        templates[type] = item;
        return item;
    }

    /// <summary>A live source of kind <typeparamref name="T"/> at <paramref name="at"/> with a sphere of <paramref name="radius"/>.</summary>
    public T Source<T>(Vector3 at = default, TypeOfResource type = TypeOfResource.Wood, float radius = 0.5f, Action<T>? configure = null)
        where T : ResourceCore, new()
    {
        var obj = new SceneObject($"{typeof(T).Name} of {type}") { Layer = GameLayers.Resource };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var source = obj.AddComponent<T>();
        source.resourceToThrow = Template(type);
        configure?.Invoke(source);
        return source;
    }

    /// <summary>A tree with <paramref name="parts"/> parts, each a child object of its own.</summary>
    public DestroyableTree Tree(Vector3 at = default, int parts = 3)
        => Source<DestroyableTree>(at, configure: tree =>
        {
            for (var i = 0; i < parts; i++)
            {
                var part = new SceneObject($"Part {i}");
                part.Transform.SetParent(tree.Transform, worldPositionStays: false);
                tree.treeParts.Add(new DestroyableTree.TreePart { transform = part.Transform });
            }
        });

    /// <summary>A plain owner with room for <paramref name="capacity"/> items; thrown items fly to it.</summary>
    public TestOwner Owner(int capacity = 100, Vector3 at = default) => Items.Owner<LayerStorager>(capacity, at).Owner;

    /// <summary>The live tier pop-up, with one sign template per tool.</summary>
    public static TierPopup Popup()
    {
        var root = SceneObject.CreateTemplate("Tier popup");
        var popup = root.AddComponent<TierPopup>();
        popup.axePopupTemplate = SceneObject.CreateTemplate("Axe sign");
        popup.pickaxePopupTemplate = SceneObject.CreateTemplate("Pickaxe sign");
        return EngineObject.Instantiate(root).GetComponent<TierPopup>()!;
    }

    public static Worker Worker(string name = "Worker") => new SceneObject(name).AddComponent<Worker>();

    public void Dispose() => Items.Dispose();
}
