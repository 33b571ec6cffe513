namespace Morvex.Json.Utils;

/// <summary>The output form of JSON text.</summary>
public enum Formatting
{
    /// <summary>Compact: no indentation, no line breaks.</summary>
    None = 0,

    /// <summary>Indented, one member a line.</summary>
    Indented = 1,
}
