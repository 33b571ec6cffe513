namespace Morvex.Json.Utils;

/// <summary>An entry of the bag's conversion table: converts stored values of one type to another.</summary>
internal abstract class Converter;
