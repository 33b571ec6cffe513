namespace Morvex.VersionModule;

/// <summary>Which components a version's text shows.</summary>
[Flags]
public enum ToStringOptions
{
    Major = 1,
    Minor = 2,
    Patch = 4,
    Core = Major | Minor | Patch,
    Prefix = 16,
    All = Core | Prefix,
}
