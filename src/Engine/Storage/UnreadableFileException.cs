namespace Hearthline.Engine.Storage;

/// <summary>
/// A stored file that exists but cannot be read for a reason other than its contents (no permission, not a regular file,
/// too large). The game must not start over it: starting from defaults would overwrite progress that is only out of reach.
/// </summary>
public sealed class UnreadableFileException(string path, string reason)
    : IOException($"The file '{path}' cannot be read ({reason}); it was left as it is.")
{
    public string FilePath { get; } = path;
}
