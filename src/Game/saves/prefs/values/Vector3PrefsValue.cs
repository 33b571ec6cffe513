using System.Numerics;
using Hearthline.Engine.Scenes;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent 3-component vector whose default comes from any vector holder; the zero vector unless content sets another.</summary>
[Serializable]
public class Vector3PrefsValue : PrefsValueBase<Vector3>, IPersistentMutableReferenceVector3ValueCallback
{
    [SerializeField]
    internal IReferenceVector3Value defaultValue = new Vector3Value();

    public Vector3PrefsValue()
    {
    }

    public Vector3PrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override Vector3 GetDefaultValue() => defaultValue.GetValue();

    protected override Vector3 GetPrefsValue() => GameSaves.Get(StoreKey, defaultValue.GetValue());

    protected override bool SetPrefsValue(Vector3 value)
    {
        GameSaves.Set(StoreKey, value);
        return true;
    }
}
