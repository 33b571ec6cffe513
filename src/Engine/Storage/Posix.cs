using System.Text;
using Tmds.Linux;

namespace Hearthline.Engine.Storage;

/// <summary>
/// The few file-system calls .NET does not offer: whether a path is a regular file (a pipe would block a read, a device
/// never ends), and syncing a folder so that a rename in it survives a power cut. Outside Linux they answer as a plain
/// file system would: every file is regular and a folder needs no sync.
/// </summary>
internal static unsafe class Posix
{
    /// <summary>What <paramref name="path"/> is, following links: a regular file, something else (its kind named), or null when it cannot be looked at.</summary>
    public static string? NonRegularKind(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Encoding.UTF8.GetBytes(path + "\0");
        stat status;
        fixed (byte* p = name)
        {
            if (LibC.stat(p, &status) != 0)
            {
                return null;
            }
        }

        var mode = (ushort)status.st_mode & 0xF000;
        return mode switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>Flushes a folder's entries to the disk; a failure is ignored, as the file itself is already durable.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var name = Encoding.UTF8.GetBytes(folder + "\0");
        int descriptor;
        fixed (byte* p = name)
        {
            descriptor = LibC.open(p, 0 /* O_RDONLY */, 0);
        }

        if (descriptor >= 0)
        {
            _ = LibC.fsync(descriptor);
            _ = LibC.close(descriptor);
        }
    }
}
