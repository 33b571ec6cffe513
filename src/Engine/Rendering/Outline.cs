using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// Draws a coloured rim around every visible mesh renderer of its object and the object's active descendants,
/// found again each frame, so renderers added later are outlined too. Usually added at run time.
/// A width of 0 draws nothing.
/// </summary>
public sealed class Outline : Component
{
    [SerializeField]
    private float width = 2f;

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    [field: SerializeField]
    public OutlineMode Mode { get; set; } = OutlineMode.OutlineAll;

    [field: SerializeField]
    public Color Color { get; set; } = Color.White;

    /// <summary>Thickness of the rim in screen pixels; negative or not-a-number widths (as a width curve may give) read as 0.</summary>
    public float Width
    {
        get => width;
        set => width = value > 0f ? value : 0f;
    }

    /// <summary>Whether the outline draws this frame: enabled, on an active object, wider than 0.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && width > 0f;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the visible mesh renderers the outline goes around, depth first.</summary>
    public void GetRenderers(List<MeshRenderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsDestroyed)
        {
            Collect(SceneObject, results);
        }
    }

    private static void Collect(SceneObject obj, List<MeshRenderer> results)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { IsVisible: true } renderer)
            {
                results.Add(renderer);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject, results);
        }
    }
}
