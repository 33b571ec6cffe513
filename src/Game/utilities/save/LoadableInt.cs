using Addons.Scripting.Scripting_Utilities;

namespace Utilities;

/// <summary>An observable integer tied to one settings-store key; it starts at 0 and touches the store only on <see cref="Load"/> and <see cref="Save"/>.</summary>
public class LoadableInt : Reference<int>
{
    /// <summary>The store key.</summary>
    public string svKey;

    public LoadableInt(string key)
        : base(0)
    {
        svKey = key;
    }

    /// <summary>Assigns the stored integer (0 when missing) through <see cref="Reference{T}.Value"/>, so both change events are raised.</summary>
    public void Load() => Value = SaveUtils.LoadInt(svKey);

    public void Save() => SaveUtils.SaveInt(svKey, Value);
}
