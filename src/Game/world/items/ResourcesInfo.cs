using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;

namespace Settings;

/// <summary>
/// The item templates and icons by item type. An entry belongs to the type of its template; look-ups take the first entry
/// of a type. <see cref="GetResource"/>, <see cref="GetSprite"/>, <see cref="GetWorkersSprite"/> and
/// <see cref="LoadListOf"/> need an entry of the type and fail without one; <see cref="FindSprite"/> and
/// <see cref="ItemExist"/> ask first.
/// </summary>
public class ResourcesInfo : DataAsset
{
    public List<ResourceInfo> info = [];

    /// <summary>The template of items of <paramref name="type"/>.</summary>
    public Resource GetResource(TypeOfResource type) => Entry(type).resourceTemplate!;

    /// <summary>The icon of <paramref name="type"/>.</summary>
    public Sprite? GetSprite(TypeOfResource type) => Entry(type).resourceIcon;

    /// <summary>The icon that workers of <paramref name="type"/> show.</summary>
    public Sprite? GetWorkersSprite(TypeOfResource type) => Entry(type).workersIcon;

    /// <summary>The icon of <paramref name="type"/>, or none when the type has no entry.</summary>
    public Sprite? FindSprite(TypeOfResource type) => Find(type)?.resourceIcon;

    /// <summary>Whether <paramref name="type"/> has an entry.</summary>
    public bool ItemExist(TypeOfResource type) => Find(type) is not null;

    /// <summary>A new copy of the template of each listed type, in list order; the copies belong to nobody yet.</summary>
    public List<Resource> LoadListOf(List<TypeOfResource> types)
    {
        var copies = new List<Resource>(types.Count);
        foreach (var type in types)
        {
            var template = GetResource(type);
            if (EngineObject.IsAlive(template))
            {
                copies.Add(EngineObject.Instantiate(template));
            }
        }

        return copies;
    }

    private ResourceInfo? Find(TypeOfResource type)
    {
        foreach (var entry in info)
        {
            if (entry.resourceTemplate is { } template && template.type == type)
            {
                return entry;
            }
        }

        return null;
    }

    private ResourceInfo Entry(TypeOfResource type)
        => Find(type) ?? throw new KeyNotFoundException($"{Name}: there is no item template of the type {type}.");

    /// <summary>One item type: its template and its two icons.</summary>
    [Serializable]
    public class ResourceInfo
    {
        public Resource? resourceTemplate;
        public Sprite? resourceIcon;
        public Sprite? workersIcon;
    }
}
