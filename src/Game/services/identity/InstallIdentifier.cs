using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Storage;

namespace Hearthline.Game.Services;

/// <summary>
/// Identifiers made once per install: a GUID generated on first use and kept in a file of the data folder, so it stays
/// the same across runs. An unreadable file is set aside and a new identifier made; without a data folder, or when the
/// file cannot be written, the identifier lasts for this run.
/// </summary>
internal static class InstallIdentifier
{
    private static readonly Dictionary<string, string> known = [];

    static InstallIdentifier() => EngineRuntime.RegisterReset(static () => known.Clear());

    /// <summary>The identifier kept in <paramref name="fileName"/>, made now when there is none.</summary>
    public static string GetOrCreate(string fileName)
    {
        if (known.TryGetValue(fileName, out var identifier))
        {
            return identifier;
        }

        identifier = ReadOrCreate(fileName);
        known[fileName] = identifier;
        return identifier;
    }

    private static string ReadOrCreate(string fileName)
    {
        var folder = Application.PersistentDataPath;
        var made = Guid.NewGuid().ToString("D");
        if (folder.Length == 0)
        {
            return made;
        }

        var path = Path.Combine(folder, fileName);
        try
        {
            // Read bounded and strictly: a pipe or a device in its place is left alone (the IOException below).
            if (ReadText(path) is { } text)
            {
                if (Guid.TryParseExact(text.Trim(), "D", out var stored) && stored != Guid.Empty)
                {
                    return stored.ToString("D");
                }

                AtomicFile.SetAside(path, "not an identifier");
            }

            AtomicFile.WriteAllText(path, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{fileName}' could not be read or written ({e.Message}); a new identifier is used for this run.");
        }

        return made;
    }

    /// <summary>The file's text, null when there is none; bytes that are not UTF-8 read as no identifier.</summary>
    private static string? ReadText(string path)
    {
        try
        {
            return AtomicFile.ReadAllText(path, maxBytes: 4096);
        }
        catch (FormatException)
        {
            return "";
        }
    }
}
