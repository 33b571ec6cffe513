namespace Utilities;

/// <summary>A marker for the editor: the field's list is generated from the values of <see cref="EnumType"/>. Nothing at run time reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GenerateListFromEnumAttribute : Attribute
{
    public Type? EnumType { get; set; }
}
