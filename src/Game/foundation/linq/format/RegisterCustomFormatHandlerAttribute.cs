namespace Morvex.StringUtils.Format;

/// <summary>Registers, for the code module it is placed on, a handler type for a format key; one handler of the type is made at start-up.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class RegisterCustomFormatHandlerAttribute(string formatKey, Type formatHandlerType) : Attribute
{
    public string FormatKey { get; } = formatKey;

    public Type FormatHandlerType { get; } = formatHandlerType;
}
