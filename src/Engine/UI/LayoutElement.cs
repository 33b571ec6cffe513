using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// The sizes a layout group gives a child that it sizes: minimum, preferred and flexible (a share of the space left
/// over), per axis, in canvas units. A negative value means "not set", and the child's own layout group (if it has one)
/// or zero is used instead. Changing a value marks the parent's layout group for a rebuild.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    [SerializeField]
    private float minWidth = -1f;

    [SerializeField]
    private float minHeight = -1f;

    [SerializeField]
    private float preferredWidth = -1f;

    [SerializeField]
    private float preferredHeight = -1f;

    [SerializeField]
    private float flexibleWidth = -1f;

    [SerializeField]
    private float flexibleHeight = -1f;

    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    /// <summary>The minimum size on an axis (0 horizontal, 1 vertical), or a negative value when not set.</summary>
    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;

    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;

    protected internal override void OnEnable() => MarkParentDirty();

    protected internal override void OnDisable() => MarkParentDirty();

    private void Set(ref float slot, float value)
    {
        slot = float.IsNaN(value) ? -1f : value;
        MarkParentDirty();
    }

    private void MarkParentDirty() => Transform.Parent?.SceneObject.GetComponent<LayoutGroup>()?.MarkDirty();
}
