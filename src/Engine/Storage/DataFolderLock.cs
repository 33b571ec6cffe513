namespace Hearthline.Engine.Storage;

/// <summary>
/// The game's hold on its data folder for a whole run: the folder is checked to be a folder that can be written, an
/// exclusive lock is taken on a file in it, and, under that lock, what interrupted writes left behind is removed.
/// Two games on one folder would overwrite each other's progress; the second is refused instead.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = ".lock";

    private readonly FileStream lockFile;

    private DataFolderLock(string folder, FileStream lockFile)
    {
        Folder = folder;
        this.lockFile = lockFile;
    }

    public string Folder { get; }

    /// <summary>Makes the folder if needed, probes it for writing and locks it; throws <see cref="DataFolderException"/> with one line when it cannot be used.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        folder = Path.GetFullPath(folder);
        Prepare(folder);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive lock on the file that lasts while it is open, also between processes.
            stream = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new DataFolderException($"Another game is running on the data folder '{folder}'.");
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be locked: {e.Message}");
        }

        AtomicFile.RemoveLeftovers(folder);
        return new DataFolderLock(folder, stream);
    }

    public void Dispose() => lockFile.Dispose();

    private static void Prepare(string folder)
    {
        if (File.Exists(folder))
        {
            throw new DataFolderException($"The data folder '{folder}' is a file, not a folder.");
        }

        if (FileAbove(folder) is { } file)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be made: '{file}' is a file, not a folder.");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be made: {e.Message}");
        }

        // Written and removed at once; should a kill leave it, it is a leftover like any other and goes at the next start.
        var probe = Path.Combine(folder, $".probe.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }

            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be written: {e.Message}");
        }
    }

    /// <summary>The nearest existing path above <paramref name="folder"/> when it is a file (so no folder can be made under it).</summary>
    private static string? FileAbove(string folder)
    {
        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                return above;
            }

            if (Directory.Exists(above))
            {
                return null;
            }
        }

        return null;
    }
}
