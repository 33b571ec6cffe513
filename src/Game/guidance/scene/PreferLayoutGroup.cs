using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

/// <summary>
/// A layout element that reports, as its own sizes, those of the horizontal or vertical layout group on its object (found
/// on first use), so a parent group sizes the child by its content. Enabling or disabling it asks for a new layout.
/// </summary>
public class PreferLayoutGroup : Behaviour
{
    private LayoutGroup? layoutGroup;

    public float minWidth => Group?.MinSize.X ?? 0f;

    public float preferredWidth => Group?.PreferredSize.X ?? 0f;

    public float flexibleWidth => Group?.FlexibleSize.X ?? 0f;

    public float minHeight => Group?.MinSize.Y ?? 0f;

    public float preferredHeight => Group?.PreferredSize.Y ?? 0f;

    public float flexibleHeight => Group?.FlexibleSize.Y ?? 0f;

    /// <summary>Above the built-in elements, so these sizes win.</summary>
    public int layoutPriority => 100;

    private LayoutGroup? Group => layoutGroup ??= GetComponent<LayoutGroup>();

    /// <summary>The layout's horizontal input pass; the sizes are the group's, so nothing to work out.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>The layout's vertical input pass; nothing to work out.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    private void SetDirty()
    {
        Group?.MarkDirty();
        Transform.Parent?.SceneObject.GetComponent<LayoutGroup>()?.MarkDirty();
    }
}
