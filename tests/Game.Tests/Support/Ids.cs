using Hearthline.Engine.Assets;
using Morvex.ObjectWithId;
using Morvex.SerializableGuid;

namespace Hearthline.Game.Tests.Support;

/// <summary>Entries and containers as content would write them.</summary>
internal static class Ids
{
    /// <summary>A stored reference to <paramref name="id"/>, as loaded.</summary>
    public static GuidReference Reference(Guid id)
    {
        var reference = new GuidReference { guidData = id.ToByteArray() };
        reference.OnAfterDeserialize();
        return reference;
    }

    public static T Entry<T>(string name, Guid id)
        where T : GuidContainerData, new()
        => new() { name = name, id = Reference(id) };

    public static GuidContainerData Entry(string name, Guid id) => Entry<GuidContainerData>(name, id);

    /// <summary>A container holding <paramref name="entries"/> in its stored list, as a load leaves it.</summary>
    public static GuidContainer Container(string name, params GuidContainerData[] entries)
        => DataAsset.Create<GuidContainer>(name, c => c.data.List.AddRange(entries));
}
