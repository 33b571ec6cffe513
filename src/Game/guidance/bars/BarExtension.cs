using Hearthline.Engine.Scenes;

namespace BarsPack;

/// <summary>A visible part of a <see cref="Bar"/>: reacts to its bar's change, maximum and minimum events.</summary>
public abstract class BarExtension : Behaviour
{
    [NonSerialized]
    public Bar? targetBar;

    /// <summary>Listens to <paramref name="target"/> in place of the bar linked so far; none unlinks only.</summary>
    public void LinkBar(Bar? target)
    {
        UnlinkBar();
        if (target is null)
        {
            return;
        }

        targetBar = target;
        target.ValueChanged += OnValueChanged;
        target.ValueSetAsMaximum += OnValueSetAsMax;
        target.ValueSetAsMinimum += OnValueSetAsMin;
    }

    public void UnlinkBar()
    {
        if (targetBar is null)
        {
            return;
        }

        targetBar.ValueChanged -= OnValueChanged;
        targetBar.ValueSetAsMaximum -= OnValueSetAsMax;
        targetBar.ValueSetAsMinimum -= OnValueSetAsMin;
        targetBar = null;
    }

    public abstract void OnValueChanged(Bar bar);

    public abstract void OnValueSetAsMax(Bar bar);

    public abstract void OnValueSetAsMin(Bar bar);

    /// <summary>Called after the extension unlinked itself on destruction.</summary>
    public virtual void OnDestroyVirtual()
    {
    }

    protected override void OnDestroy()
    {
        UnlinkBar();
        OnDestroyVirtual();
    }
}
