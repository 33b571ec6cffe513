using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Tests.Storage;

/// <summary>A write goes to a temporary file and replaces the old one only when it is whole.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string StoreFile => Path.Combine(host.DataDirectory, "settings.json");

    public AtomicFileTests() => host.Boot();

    public void Dispose()
    {
        AtomicFile.BeforeReplace = null;
        host.Dispose();
    }

    private string[] TemporaryFiles() => Directory.GetFiles(host.DataDirectory, "*.tmp");

    [Fact]
    public void A_save_that_fails_before_the_replace_leaves_the_old_file_intact_and_is_retried_on_the_next_save()
    {
        SettingsStore.SetInt("coins", 1);
        Assert.True(SettingsStore.Save());
        var before = File.ReadAllText(StoreFile);

        SettingsStore.SetInt("coins", 2);
        string? temporary = null;
        AtomicFile.BeforeReplace = path =>
        {
            temporary = path;
            // The new contents are whole in the temporary file when the write fails.
            Assert.Contains("2", File.ReadAllText(path), StringComparison.Ordinal);
            throw new IOException("disk full");
        };

        Assert.False(SettingsStore.Save());
        Assert.Equal(before, File.ReadAllText(StoreFile));
        Assert.NotNull(temporary);
        Assert.Empty(TemporaryFiles());
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("disk full", StringComparison.Ordinal));

        AtomicFile.BeforeReplace = null;
        Assert.True(SettingsStore.Save());
        Assert.Contains("2", File.ReadAllText(StoreFile), StringComparison.Ordinal);
        Assert.Empty(TemporaryFiles());
    }

    [Fact]
    public void A_write_replaces_the_whole_file_and_makes_missing_folders()
    {
        var path = Path.Combine(host.DataDirectory, "nested", "deeper", "doc.json");
        AtomicFile.WriteAllText(path, "a long first version of the file");
        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void SetAside_keeps_the_file_under_a_corrupt_suffix_and_logs_an_error()
    {
        var path = Path.Combine(host.DataDirectory, "doc.json");
        File.WriteAllText(path, "broken");

        AtomicFile.SetAside(path, "test");
        Assert.False(File.Exists(path));
        Assert.Equal("broken", File.ReadAllText(path + ".corrupt"));
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("doc.json.corrupt", StringComparison.Ordinal));
    }
}
