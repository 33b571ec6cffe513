namespace Addons.Internal.ScriptingExtensions;

/// <summary>Layer masks: 32 bits, bit n for layer n.</summary>
public static class LayerMaskExtension
{
    /// <summary>Whether the mask holds the bit of <paramref name="layer"/>, taken modulo 32 (layer 33 is layer 1).</summary>
    public static bool IsInMask(this int layerMask, int layer) => layerMask == (layerMask | (1 << layer));
}
