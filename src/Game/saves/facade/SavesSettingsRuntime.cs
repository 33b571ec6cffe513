using Hearthline.Engine.Assets;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils;

/// <summary>The "Saves Settings" data asset: which back-end the game saves use and the name of the JSON document. Content authors it.</summary>
internal sealed class SavesSettingsRuntime : DataAsset
{
    public const string SavesSettingsResourceName = "Saves Settings";
    public const string SavesSettingsResourceFileName = "Saves Settings.asset";

    [SerializeField]
    internal SavesType savesType;

    /// <summary>The document's file name without extension, for the JSON-file back-end.</summary>
    [SerializeField]
    internal string customFileName = "";

    private static SavesSettingsRuntime? instance;

    static SavesSettingsRuntime()
    {
        EngineRuntime.RegisterReset(static () => instance = null);
    }

    public static SavesType SavesType => GetInstance().savesType;

    public static string CustomFileName => GetInstance().customFileName;

    /// <summary>The asset, loaded from the resources on first use and kept while it lives; a null-reference error when there is none.</summary>
    public static SavesSettingsRuntime GetInstance()
    {
        if (!IsAlive(instance))
        {
            instance = Resources.Load<SavesSettingsRuntime>(SavesSettingsResourceName)
                ?? throw new NullReferenceException("No Saves Settings found!");
        }

        return instance;
    }
}
