using System.Text;
using Hearthline.Engine.Diagnostics;

namespace Hearthline.Engine.Storage;

/// <summary>Whole-file reads and writes that never leave a half-written file: a write goes to a temporary file in the same folder, then replaces the old one.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding utf8NoBom = new(false);

    /// <summary>Hook for tests: called with the temporary file's path before it replaces the target.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    public static void WriteAllText(string path, string contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, utf8NoBom))
            {
                writer.Write(contents);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Renames an unreadable file to "<c>name.corrupt</c>" (replacing an older one) so that it is kept for a look and not read again.</summary>
    public static void SetAside(string path, string reason)
    {
        var aside = path + ".corrupt";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error($"'{Path.GetFileName(path)}' could not be read ({reason}); it was kept as '{Path.GetFileName(aside)}' and the game starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{Path.GetFileName(path)}' could not be read ({reason}) nor set aside ({e.Message}).");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file stays behind; the next write replaces it.
        }
    }
}
