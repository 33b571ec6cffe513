using Addons.Scripting.Scripting_Utilities;

namespace Utilities;

/// <summary>An observable float tied to one settings-store key; it starts at 0 and touches the store only on <see cref="Load"/> and <see cref="Save"/>.</summary>
public class LoadableFloat : Reference<float>, ILoadable
{
    /// <summary>The store key.</summary>
    public string svKey;

    public LoadableFloat(string key)
        : base(0f)
    {
        svKey = key;
    }

    /// <summary>Assigns the stored float (0 when missing) through <see cref="Reference{T}.Value"/>, so both change events are raised.</summary>
    public void Load() => Value = SaveUtils.LoadFloat(svKey);

    public void Save() => SaveUtils.SaveFloat(svKey, Value);
}
