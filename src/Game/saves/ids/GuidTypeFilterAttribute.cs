using System.Diagnostics;

namespace Morvex.ObjectWithId;

/// <summary>
/// Tells the editor's ID picker which types of entry a GUID field or property may take. An editor-only mark: it is
/// compiled into the metadata only where the EDITOR symbol is defined, so the running game carries none.
/// </summary>
[Conditional("EDITOR")]
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class GuidTypeFilterAttribute : Attribute
{
    public GuidTypeFilterAttribute()
    {
    }

    public GuidTypeFilterAttribute(params Type[] allowedTypes) => AllowedTypes = [.. allowedTypes];

    /// <summary>The entry types offered; empty offers every type.</summary>
    public List<Type> AllowedTypes { get; set; } = [];

    /// <summary>The entry types never offered.</summary>
    public List<Type> ExcludeTypes { get; set; } = [];

    /// <summary>The name of a filter method of the field's owner; none for no filter.</summary>
    public string? CustomFilter { get; set; }
}
