using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>The piles that storages and fed sheds are made of: a slab with a pile of one item type on it, five by four per layer.</summary>
internal static class PileStorage
{
    /// <summary>The shipped item settings, whose icons the counters show and whose templates the piles hold.</summary>
    public static ResourcesInfo Info => GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);

    /// <summary>A storage of <paramref name="type"/> named <paramref name="name"/> under <paramref name="parent"/>, with its root for what goes around it.</summary>
    public static (SceneObject Root, Storage Storage) Build(SceneObject parent, string name, Vector3 position, TypeOfResource type, Color slab)
    {
        var root = ContentObjects.Child(parent, name);
        root.Transform.LocalPosition = position;
        ContentObjects.Shape(root, "Slab", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(3.4f, 0.1f, 2.8f), slab);
        var pile = ContentObjects.Child(root, "Pile");
        pile.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var storager = pile.AddComponent<PileStorager>();
        (storager.baseX, storager.baseZ) = (5, 4);
        storager.example = Info.GetResource(type);
        var storage = pile.AddComponent<Storage>();
        storage.storager = storager;
        storage.info = Info;
        return (root, storage);
    }
}
