using Hearthline.Engine.Assets;
using Hearthline.Engine.Rendering;

/// <summary>Materials by kind (an item type, for resource sources): the first record of a kind wins.</summary>
public class MaterialsInfo : DataAsset
{
    public List<MaterialInfo> materialsInfo = [];

    /// <summary>The material of the first record of <paramref name="type"/>; a kind without a record is a content fault and fails naming the asset.</summary>
    public Material this[int type]
    {
        get
        {
            foreach (var info in materialsInfo)
            {
                if (info.Type == type)
                {
                    return info.Material ?? throw new InvalidOperationException($"{Name}: the record of kind {type} has no material.");
                }
            }

            throw new KeyNotFoundException($"{Name}: there is no material of kind {type}.");
        }
    }

    /// <summary>One kind and its material.</summary>
    [Serializable]
    public class MaterialInfo
    {
        public Material? Material;

        public int Type;
    }
}
