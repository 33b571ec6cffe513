using Hearthline.Engine.Scenes;

namespace BarsPack;

/// <summary>
/// A bar's one value, normalised to 0..1, with a range for display. Everything visible is done by the
/// <see cref="BarExtension"/>s on its object and below it, which it links once (at its first frame, or when a factory
/// duplicates it) and tells of every change: first the change, then the minimum (at 0), then the maximum (at 1).
/// </summary>
public class Bar : Behaviour
{
    public float minValue;

    public float maxValue = 1f;

    [SerializeField]
    private float value;

    /// <summary>The extensions linked by <see cref="LinkExtensions"/>.</summary>
    [NonSerialized]
    public List<BarExtension> extensions = [];

    private bool isInited;

    public event Action<Bar>? ValueChanged;

    public event Action<Bar>? ValueSetAsMinimum;

    public event Action<Bar>? ValueSetAsMaximum;

    public float MinValue => minValue;

    public float MaxValue => maxValue;

    /// <summary>The normalised value; setting clamps it to 0..1 (NaN to 0) and tells the extensions.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            OnValueUpdated();
        }
    }

    /// <summary>Raises the change event, then the minimum event at 0, then (reading the value again, since a listener may change it) the maximum event at 1.</summary>
    public void OnValueUpdated()
    {
        ValueChanged?.Invoke(this);
        if (value <= 0f)
        {
            ValueSetAsMinimum?.Invoke(this);
        }

        if (value >= 1f)
        {
            ValueSetAsMaximum?.Invoke(this);
        }
    }

    /// <summary>Links the extensions and shows the value, once; later calls do nothing.</summary>
    public virtual void Init()
    {
        if (isInited)
        {
            return;
        }

        LinkExtensions();
        OnValueUpdated();
        isInited = true;
    }

    /// <summary>Links every extension on the bar's object and below it; linking one twice leaves it linked once.</summary>
    public void LinkExtensions()
    {
        extensions = [.. GetComponents<BarExtension>()];
        extensions.AddRange(GetComponentsInChildren<BarExtension>(includeInactive: true));
        foreach (var extension in extensions)
        {
            extension.LinkBar(this);
        }
    }

    /// <summary>Sets the displayed range and shows the value again.</summary>
    public void UpdateMinMaxRange(float minValue, float maxValue)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
        OnValueUpdated();
    }

    /// <summary>A copy of this bar under <paramref name="parent"/>, named as this one, initialised.</summary>
    public Bar Duplicate(Transform? parent)
    {
        var copy = Instantiate(this, parent);
        copy.SceneObject.Name = SceneObject.Name;
        copy.Init();
        return copy;
    }

    protected override void Start() => Init();
}
