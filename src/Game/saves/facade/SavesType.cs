namespace Morvex.PrefsUtils;

/// <summary>Where <see cref="GameSaves"/> keeps its values.</summary>
public enum SavesType
{
    /// <summary>One JSON document file in the data folder.</summary>
    CustomFile = 0,

    /// <summary>One key per value in the engine's settings store.</summary>
    Prefs = 1,
}
