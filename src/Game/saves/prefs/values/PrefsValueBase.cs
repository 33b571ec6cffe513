using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.PrefsUtils.Values;

/// <summary>
/// A typed value that carries its own settings key, default and write policy. It starts nothing when made: its first
/// read, write or save creates its controller, which fixes the key, the policy and the save rate, and (for the first
/// value of that key and type in the process) reads the store once into the shared cache of <see cref="PrefsChangeData{T}"/>.
/// From then on reads come from the cache; an accepted set updates the cache, raises the change events and, by
/// policy, writes at once (<see cref="SaveType.OnSetValue"/>) or marks the value for the next periodic write or pause
/// (<see cref="SaveType.SavePeriodically"/>).
/// </summary>
[Serializable]
public abstract partial class PrefsValueBase<T> : IPersistentMutableReferenceValueCallback<T>
{
    /// <summary>The source of the settings key: any text holder; content sets it.</summary>
    [SerializeField]
    internal IReferenceStringValue? prefsKey = new StringValue("");

    [SerializeField]
    internal SaveType prefsSaveType = SaveType.OnSetValue;

    /// <summary>Seconds of scaled game time between periodic writes.</summary>
    [SerializeField]
    internal float saveRate = 5f;

    /// <summary>Authored calls told of each change, before the code subscribers; none unless content gives one.</summary>
    [SerializeField]
    internal EngineEvent<T>? valueChanged;

    // Not stored: a loaded or cloned value makes its own on first use.
    private ControllerProvider? controllerProvider = new();
    private Action<T>? valueChangedCallbacks;

    /// <summary>The write policy.</summary>
    public enum SaveType
    {
        /// <summary>Every accepted set writes to the store at once.</summary>
        OnSetValue = 0,

        /// <summary>Sets are written every <see cref="saveRate"/> seconds and on application pause.</summary>
        SavePeriodically = 1,
    }

    /// <summary>Code subscribers, told of every accepted set (also of an unchanged value).</summary>
    public event Action<T> ValueChanged
    {
        add => valueChangedCallbacks += value;
        remove => valueChangedCallbacks -= value;
    }

    /// <summary>Whether the current value equals the default, by the default's own equality.</summary>
    public bool IsDefaultValue => EqualityComparer<T>.Default.Equals(GetDefaultValue(), GetValue());

    /// <summary>The settings key: the key source's text, or none without a source; setting it replaces the source with a new text holder.</summary>
    protected string? PrefsKey
    {
        get => prefsKey?.GetValue();
        set => prefsKey = new StringValue(value);
    }

    /// <summary><see cref="PrefsKey"/> for a store read or write, which needs a text.</summary>
    private protected string StoreKey => PrefsKey ?? throw NoKey();

    public static implicit operator T(PrefsValueBase<T> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.GetValue();
    }

    /// <summary>The current value of this value's key in the shared cache.</summary>
    public T GetValue() => GetProvider().GetController(this).GetValue();

    /// <summary>Hands the value to the controller: written or marked by policy, then cached and announced when accepted.</summary>
    public void SetValue(T value) => GetProvider().GetController(this).SetValue(value);

    /// <summary>Writes the current cached value to the store at once, whatever the policy.</summary>
    public void Save() => GetProvider().GetController(this).Save();

    public void SetDefaultValue() => SetValue(GetDefaultValue());

    /// <summary>The typed value's default.</summary>
    public abstract T GetDefaultValue();

    /// <summary>Called just before the controller is made, on first use.</summary>
    protected virtual void PreInitialize()
    {
    }

    /// <summary>Called just after the controller is made, on first use.</summary>
    protected virtual void PostInitialize()
    {
    }

    /// <summary>Reads the value stored under <see cref="PrefsKey"/>; what an absent key gives is the typed value's choice.</summary>
    protected abstract T GetPrefsValue();

    /// <summary>Writes the value under <see cref="PrefsKey"/>; true when it was written.</summary>
    protected abstract bool SetPrefsValue(T value);

    /// <summary>Raises the authored event, then the code subscribers.</summary>
    protected virtual void OnValueChanged(T newValue)
    {
        valueChanged?.Invoke(newValue);
        valueChangedCallbacks?.Invoke(newValue);
    }

    private static InvalidOperationException NoKey() => new("A persistent value needs a settings key, and its key source holds no text.");

    private ControllerProvider GetProvider() => controllerProvider ??= new ControllerProvider();
}
