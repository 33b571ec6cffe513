/*
 * Checks how text files are stored: written whole or not at all, set aside when damaged, copied
 * before a change, and read only when their bytes and size allow it. One test goes through
 * SettingsStore to show what a caller sees when a write fails; the others call AtomicFile directly
 * on files in the host's data directory. The static hook AtomicFile.BeforeReplace lets a test
 * break in between writing the temporary file and replacing the old one, and it outlives the test
 * instance unless it is cleared.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Tests.Storage;

/// <summary>A write goes to a temporary file and replaces the old one only when it is whole.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A property and not a field, because a field initialiser cannot refer to the host field.
    /// </summary>
    private string StoreFile => Path.Combine(host.DataDirectory, "settings.json");

    public AtomicFileTests() => host.Boot();

    public void Dispose()
    {
        // A test that fails halfway may leave its hook set, and since the hook is static, saves in
        // later tests would then throw as well.
        AtomicFile.BeforeReplace = null;
        host.Dispose();
    }

    /// <summary>
    /// The pattern also matches names that begin with a dot, such as those of the engine's own
    /// temporary files.
    /// </summary>
    private string[] TemporaryFiles() => Directory.GetFiles(host.DataDirectory, "*.tmp");

    [Fact]
    public void A_save_that_fails_before_the_replace_leaves_the_old_file_intact_and_is_retried_on_the_next_save()
    {
        SettingsStore.SetInt("coins", 1);
        Assert.True(SettingsStore.Save());
        // The full text is kept, so the later comparison catches any change to the file and not
        // just a lost value.
        var before = File.ReadAllText(StoreFile);

        SettingsStore.SetInt("coins", 2);
        string? temporary = null;
        // Called with the temporary file's path once that file is written. Throwing here plays the
        // part of a disk that fails at the last moment.
        AtomicFile.BeforeReplace = path =>
        {
            temporary = path;
            // The new contents are whole in the temporary file when the write fails.
            Assert.Contains("2", File.ReadAllText(path), StringComparison.Ordinal);
            throw new IOException("disk full");
        };

        // Save does not let the IOException through: it reports false and logs an error that
        // carries the exception's message.
        Assert.False(SettingsStore.Save());
        Assert.Equal(before, File.ReadAllText(StoreFile));
        // Proves that the hook ran. Without this, an unchanged file could also mean that no write
        // was tried.
        Assert.NotNull(temporary);
        Assert.Empty(TemporaryFiles());
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("disk full", StringComparison.Ordinal));

        AtomicFile.BeforeReplace = null;
        // Nothing is set between the two saves, so this succeeds only if the failed save left the
        // value 2 waiting to be written.
        Assert.True(SettingsStore.Save());
        Assert.Contains("2", File.ReadAllText(StoreFile), StringComparison.Ordinal);
        Assert.Empty(TemporaryFiles());
    }

    [Fact]
    public void A_write_replaces_the_whole_file_and_makes_missing_folders()
    {
        var path = Path.Combine(host.DataDirectory, "nested", "deeper", "doc.json");
        // Neither folder exists yet. The second text is shorter than the first, so writing over
        // the old bytes in place would leave a tail behind.
        AtomicFile.WriteAllText(path, "a long first version of the file");
        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void SetAside_keeps_each_damaged_file_under_its_own_time_stamped_name_and_only_the_newest_few()
    {
        var path = Path.Combine(host.DataDirectory, "doc.json");
        // Two rounds more than the limit, so that exactly two copies have to be dropped.
        for (var i = 0; i < AtomicFile.KeptCopies + 2; i++)
        {
            // Each round writes a different text, which later tells which copies survived.
            // SetAside moves the file away, so the next round starts without one.
            File.WriteAllText(path, $"broken {i}");
            AtomicFile.SetAside(path, "test");
            Assert.False(File.Exists(path));
        }

        // The time stamp in the names makes ordinal order the order of creation, oldest first.
        var copies = Directory.GetFiles(host.DataDirectory, "doc.json.*.corrupt").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(AtomicFile.KeptCopies, copies.Length);
        // The oldest two went; every copy kept is a different damaged file, none overwritten by a later one.
        Assert.Equal(Enumerable.Range(2, AtomicFile.KeptCopies).Select(i => $"broken {i}"), copies.Select(File.ReadAllText));
        var errors = host.LogSink.Of(LogLevel.Error).ToArray();
        // Every set-aside logs an error, including the two whose copies were removed later, and
        // the last message names the newest copy.
        Assert.Equal(AtomicFile.KeptCopies + 2, errors.Length);
        Assert.Contains(Path.GetFileName(copies[^1]), errors[^1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CopyAside_keeps_the_file_in_place_and_a_copy_beside_it()
    {
        var path = Path.Combine(host.DataDirectory, "doc.json");
        // With no file to copy there is no copy to name, so the result is null and nothing is
        // thrown.
        Assert.Null(AtomicFile.CopyAside(path, "before-update"));
        File.WriteAllText(path, "progress");

        var copy = AtomicFile.CopyAside(path, "before-update");

        Assert.Equal("progress", File.ReadAllText(path));
        Assert.Equal("progress", File.ReadAllText(copy!));
        Assert.EndsWith(".before-update", copy, StringComparison.Ordinal);
    }

    [Fact]
    public void RemoveLeftovers_removes_only_the_temporary_files_of_interrupted_writes()
    {
        // Leftovers are told by the whole shape of the name: a leading dot, the store's name, a
        // number and the .tmp ending. The ending alone is not enough, so notes.tmp stays.
        var leftover = Path.Combine(host.DataDirectory, ".settings.json.12345.tmp");
        var kept = Path.Combine(host.DataDirectory, "notes.tmp");
        File.WriteAllText(leftover, "half");
        File.WriteAllText(kept, "mine");
        File.WriteAllText(StoreFile, "{}");

        Assert.Equal(1, AtomicFile.RemoveLeftovers(host.DataDirectory));
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(kept));
        Assert.True(File.Exists(StoreFile));
    }

    /// <summary>
    /// The reported position counts from zero and names the byte where the bad sequence starts, not
    /// the one that breaks it: in the first case that is 0xC3 at index 2.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x7D }, "invalid UTF-8 at byte 2")]
    [InlineData(new byte[] { 0x22, 0xED, 0xA0, 0x80, 0x22 }, "invalid UTF-8 at byte 1")]
    [InlineData(new byte[] { 0x22, 0xE2, 0x82 }, "invalid UTF-8 at byte 1")]
    public void A_read_refuses_bytes_that_are_not_UTF8_in_place_of_decoding_them_as_replacement_characters(byte[] bytes, string problem)
    {
        var path = Path.Combine(host.DataDirectory, "doc.json");
        File.WriteAllBytes(path, bytes);
        var error = Assert.Throws<FormatException>(() => AtomicFile.ReadAllText(path));
        Assert.Equal(problem, error.Message);
    }

    [Fact]
    public void A_read_skips_a_byte_order_mark_and_gives_null_for_a_missing_file()
    {
        var path = Path.Combine(host.DataDirectory, "doc.json");
        Assert.Null(AtomicFile.ReadAllText(path));
        // The first three bytes are the UTF-8 byte order mark. Left in the text, it would come
        // before the brace and upset a JSON parser.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", AtomicFile.ReadAllText(path));
    }

    [Fact]
    public void A_file_out_of_reach_is_refused_with_its_reason_and_left_as_it_is()
    {
        var large = Path.Combine(host.DataDirectory, "large.json");
        // Spaces take one byte each in UTF-8, so the file is one byte over the limit of 100 used
        // below.
        File.WriteAllText(large, new string(' ', 101));
        var tooLarge = Assert.Throws<UnreadableFileException>(() => AtomicFile.ReadAllText(large, maxBytes: 100));
        Assert.Contains("larger than 100 bytes", tooLarge.Message, StringComparison.Ordinal);
        Assert.True(File.Exists(large));

        var folder = Path.Combine(host.DataDirectory, "folder.json");
        Directory.CreateDirectory(folder);
        Assert.Contains("it is a folder", Assert.Throws<UnreadableFileException>(() => AtomicFile.ReadAllText(folder)).Message, StringComparison.Ordinal);

        if (OperatingSystem.IsLinux())
        {
            // A link to a device never ends, and a pipe with no writer would block the start for ever.
            var device = Path.Combine(host.DataDirectory, "device.json");
            // The link itself is no device, so the check has to look at what it points to.
            File.CreateSymbolicLink(device, "/dev/zero");
            Assert.Contains("character device", Assert.Throws<UnreadableFileException>(() => AtomicFile.ReadAllText(device)).Message, StringComparison.Ordinal);
        }
    }
}
