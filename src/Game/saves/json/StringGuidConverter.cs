namespace Morvex.Json.Utils;

/// <summary>Reads a GUID stored as its text.</summary>
internal sealed class StringGuidConverter : Converter<string, Guid>
{
    public override bool TryConvert(string value, out Guid convertedValue) => Guid.TryParse(value, out convertedValue);
}
