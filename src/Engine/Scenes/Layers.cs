using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// The names of the 32 layers. The engine names 0 to 5 ("Default", "TransparentFX", "Ignore Raycast", "Water", "UI");
/// content names the game's own (for example "Resource", "Player", "Train") before boot.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    private static readonly string[] names = new string[Count];

    static Layers()
    {
        EngineRuntime.RegisterReset(ResetNames);
        ResetNames();
    }

    /// <summary>Gives layer <paramref name="index"/> a name; a name names one layer only.</summary>
    public static void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != index)
        {
            throw new InvalidOperationException($"The layer name '{name}' is given to layer {existing} already.");
        }

        names[index] = name;
    }

    /// <summary>The number of the named layer; -1 for a name no layer has.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of a layer; empty for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] ?? "" : "";

    /// <summary>The mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Whether <paramref name="mask"/> holds <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;

    private static void ResetNames()
    {
        Array.Clear(names);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }
}
