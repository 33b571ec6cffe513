using System.Diagnostics;

namespace Morvex.ObjectWithId;

/// <summary>Draws a GUID field or property as a picker of entries with an identity. Editor-only, like its base.</summary>
[Conditional("EDITOR")]
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class ObjectWithIDAttribute : GuidTypeFilterAttribute
{
    public ObjectWithIDAttribute()
    {
    }

    public ObjectWithIDAttribute(params Type[] allowedTypes)
        : base(allowedTypes)
    {
    }

    public bool IsEditable { get; set; } = true;

    /// <summary>Whether the picker also shows the stored object that holds the entry.</summary>
    public bool DrawObjectField { get; set; } = true;

    /// <summary>Whether a field with exactly one entry to choose from takes it by itself.</summary>
    public bool AutoSetIfSingleValueAvailable { get; set; } = true;

    /// <summary>Whether a field that took its only choice by itself is hidden.</summary>
    public bool HideIfValueIsAutoSet { get; set; } = true;

    /// <summary>Whether "no ID" may be chosen.</summary>
    public bool AllowEmptyValue { get; set; }
}
