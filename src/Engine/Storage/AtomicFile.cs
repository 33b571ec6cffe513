using System.Globalization;
using System.Text;
using Hearthline.Engine.Diagnostics;

namespace Hearthline.Engine.Storage;

/// <summary>
/// Whole-file reads and writes that never leave a half-written or rolled-back file: a write goes to a temporary file in
/// the same folder, is flushed, replaces the old one, and the folder is synced. Reads are bounded and strict, so a
/// damaged file is told apart from one that is only out of reach, and a damaged one is kept aside, never overwritten.
/// </summary>
public static class AtomicFile
{
    /// <summary>The largest stored file read: far above any real save, far below what would exhaust memory.</summary>
    public const int MaxStoredBytes = 16 * 1024 * 1024;

    /// <summary>How many set-aside copies of one file are kept; older ones are removed.</summary>
    public const int KeptCopies = 5;

    private const string TemporarySuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt";

    private static readonly UTF8Encoding utf8NoBom = new(false);
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];
    private static readonly UTF8Encoding strictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>Hook for tests: called with the temporary file's path before it replaces the target.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    public static void WriteAllText(string path, string contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}{TemporarySuffix}");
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

        // The rename is only durable once the folder's entry is: without this a power cut can bring the old file back.
        Posix.SyncFolder(folder);
    }

    /// <summary>
    /// The text of a stored file, or null when there is none. Throws <see cref="UnreadableFileException"/> when the file is
    /// there but out of reach (no permission, not a regular file, larger than <paramref name="maxBytes"/>), and
    /// <see cref="FormatException"/> when its bytes are not UTF-8 (the file is damaged).
    /// </summary>
    public static string? ReadAllText(string path, int maxBytes = MaxStoredBytes)
    {
        if (!File.Exists(path))
        {
            return Directory.Exists(path) ? throw new UnreadableFileException(path, "it is a folder") : null;
        }

        if (Posix.NonRegularKind(path) is { } kind)
        {
            throw new UnreadableFileException(path, $"it is {kind}, not a regular file");
        }

        byte[] bytes;
        try
        {
            bytes = ReadBounded(path, maxBytes) ?? throw new UnreadableFileException(path, $"it is larger than {Size(maxBytes)}");
        }
        catch (UnauthorizedAccessException)
        {
            throw new UnreadableFileException(path, "permission denied");
        }
        catch (IOException e) when (e is not UnreadableFileException)
        {
            throw new UnreadableFileException(path, e.Message);
        }

        return DecodeStrict(bytes);
    }

    /// <summary>Reads at most <paramref name="maxBytes"/> bytes of any readable file (pipes included); null when there are more.</summary>
    public static byte[]? ReadBounded(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                return null;
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The text of UTF-8 bytes (a leading byte-order mark skipped); <see cref="FormatException"/> for any invalid sequence.</summary>
    public static string DecodeStrict(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        try
        {
            return strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"invalid UTF-8 at byte {e.Index + start}"), e);
        }
    }

    /// <summary>
    /// Moves a file that does not parse to "<c>name.TIME.corrupt</c>", so that it is kept for a look and not read again;
    /// an earlier copy is never overwritten and the newest <see cref="KeptCopies"/> are kept. Logs one error line.
    /// </summary>
    public static void SetAside(string path, string reason)
    {
        var name = Path.GetFileName(path);
        reason = LogText.Echo(reason, 160);
        try
        {
            var aside = KeepAside(path, CorruptSuffix, move: true);
            Log.Error($"'{name}' could not be read ({reason}); it was kept as '{Path.GetFileName(aside)}' and the game starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{name}' could not be read ({reason}) nor set aside ({e.Message}).");
        }
    }

    /// <summary>Copies a file to "<c>name.TIME.label</c>" before it is wiped (the newest <see cref="KeptCopies"/> are kept); null when there is no file.</summary>
    public static string? CopyAside(string path, string label)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var copy = KeepAside(path, "." + label, move: false);
        Log.Info($"'{Path.GetFileName(path)}' was copied to '{Path.GetFileName(copy)}' before it is wiped.");
        return copy;
    }

    /// <summary>Removes the temporary files that interrupted writes left in <paramref name="folder"/>; call only while holding the folder.</summary>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TemporarySuffix))
        {
            if (TryDelete(file))
            {
                removed++;
            }
        }

        return removed;
    }

    private static string KeepAside(string path, string suffix, bool move)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        // A copy taken in the same millisecond as an earlier one takes the next free millisecond, so names keep their order.
        var time = DateTime.UtcNow;
        string aside;
        while (File.Exists(aside = Path.Combine(folder, $"{name}.{time.ToString("yyyyMMdd'-'HHmmss'-'fff", CultureInfo.InvariantCulture)}{suffix}")))
        {
            time = time.AddMilliseconds(1);
        }

        if (move)
        {
            File.Move(path, aside, overwrite: false);
        }
        else
        {
            File.Copy(path, aside, overwrite: false);
        }

        Posix.SyncFolder(folder);
        // Time stamps sort as text: everything past the newest few goes.
        foreach (var old in Directory.GetFiles(folder, $"{name}.*{suffix}").OrderDescending(StringComparer.Ordinal).Skip(KeptCopies))
        {
            TryDelete(old);
        }

        return aside;
    }

    private static string Size(int bytes) => bytes % (1024 * 1024) == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024)} MiB")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes} bytes");

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file stays behind; the next start under the folder's lock removes it.
            return false;
        }
    }
}
