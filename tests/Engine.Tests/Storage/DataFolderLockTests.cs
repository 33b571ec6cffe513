/*
 * Checks that taking the lock on a data folder keeps a second holder out, clears leftovers of
 * interrupted writes and explains in one line why a path cannot be a data folder. No host is
 * booted: each test works in a temporary directory of its own, named by a new GUID so that tests
 * running side by side do not meet.
 */
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hearthline-tests", Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(root);

    /// <summary>
    /// The locks in the tests are held by using, so they are released before this deletes the
    /// directory.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_game_at_a_time_and_free_again_once_released()
    {
        var folder = Path.Combine(root, "data");
        // The folder does not exist yet, so Acquire has to make it. The second call comes from the
        // same process and must be refused all the same.
        using (DataFolderLock.Acquire(folder))
        {
            var refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
            Assert.Equal($"Another game is running on the data folder '{folder}'.", refused.Message);
        }

        using var again = DataFolderLock.Acquire(folder);
        Assert.Equal(folder, again.Folder);
    }

    [Fact]
    public void Under_the_lock_the_leftovers_of_interrupted_writes_are_removed_and_the_stores_kept()
    {
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ".settings.json.4242.tmp"), "half a store");
        File.WriteAllText(Path.Combine(folder, ".probe.4242.tmp"), "");
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{}");

        using var held = DataFolderLock.Acquire(folder);

        // The lock file stays in the folder while the lock is held. Sorting and then reversing
        // gives a fixed order, with settings.json ahead of the lock file.
        Assert.Equal(["settings.json", DataFolderLock.LockFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).Reverse());
    }

    /// <summary>
    /// Attribute arguments must be constants, so {0} stands for the directory made at run time. The
    /// message names the file in the way, even when it lies two levels above the folder asked for.
    /// </summary>
    [Theory]
    [InlineData("file", "The data folder '{0}/file' is a file, not a folder.")]
    [InlineData("file/below", "The data folder '{0}/file/below' cannot be made: '{0}/file' is a file, not a folder.")]
    [InlineData("file/below/deeper", "The data folder '{0}/file/below/deeper' cannot be made: '{0}/file' is a file, not a folder.")]
    public void A_folder_that_is_or_lies_under_a_file_is_refused_with_one_line(string path, string message)
    {
        File.WriteAllText(Path.Combine(root, "file"), "");
        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(Path.Combine(root, path)));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, root), error.Message);
    }
}
