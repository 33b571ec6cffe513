using Hearthline.Engine.Rendering;

namespace Utilities;

/// <summary>One component at a time of a material's main texture offset and scale; the other is kept.</summary>
public static class MaterialUtils
{
    public static void SetTextureOffsetX(this Material material, float x) => material.MainTextureOffset = material.MainTextureOffset with { X = x };

    public static void SetTextureOffsetY(this Material material, float y) => material.MainTextureOffset = material.MainTextureOffset with { Y = y };

    public static void SetTextureScaleX(this Material material, float x) => material.MainTextureScale = material.MainTextureScale with { X = x };

    public static void SetTextureScaleY(this Material material, float y) => material.MainTextureScale = material.MainTextureScale with { Y = y };
}
