using System.Diagnostics;

namespace Morvex.ObjectWithId;

/// <summary>
/// Keeps objects of the marked class out of the resolver's scan. An editor-only mark, compiled into the metadata only
/// where the EDITOR symbol is defined: in the running game no class carries it, so the scan excludes nothing.
/// </summary>
[Conditional("EDITOR")]
[AttributeUsage(AttributeTargets.Class)]
public sealed class IgnoreIDSearchAttribute : Attribute
{
}
