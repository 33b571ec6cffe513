using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Addons.Internal.ScriptingExtensions;

/// <summary>Routines on rendering objects.</summary>
public static class RoutineExtensions
{
    /// <summary>
    /// Once a frame for <paramref name="lerpTime"/> seconds, blends the renderer's own material from its current colour
    /// towards <paramref name="destinationMaterial"/> by <paramref name="materialLerpCurve"/> at the elapsed fraction.
    /// Each step blends from the already blended material, and the last may evaluate the curve past 1.
    /// </summary>
    public static IEnumerator MaterialLerp(this MeshRenderer meshRenderer, float lerpTime, AnimationCurve materialLerpCurve, Material destinationMaterial)
    {
        var elapsed = 0f;
        while (elapsed < lerpTime)
        {
            elapsed += Time.DeltaTime;
            var material = meshRenderer.Material;
            material.Lerp(material, destinationMaterial, materialLerpCurve.Evaluate(elapsed / lerpTime));
            yield return null;
        }
    }
}
