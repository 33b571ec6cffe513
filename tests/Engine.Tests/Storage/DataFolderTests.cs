/*
 * Checks which folder is chosen for the game's data: a given one first, then XDG_DATA_HOME, then a
 * folder under the user's home. The variable belongs to the whole process, so its earlier value is
 * read when the instance is made and put back in Dispose.
 */
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string? previousXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose() => Environment.SetEnvironmentVariable("XDG_DATA_HOME", previousXdg);

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [Fact]
    public void A_given_folder_wins_and_is_made_absolute()
    {
        // Set so that the given folder has something to win against.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/xdg");
        Assert.Equal("/tmp/game-data", DataFolder.Resolve("/tmp/game-data"));
        Assert.Equal(Path.GetFullPath("relative"), DataFolder.Resolve("relative"));
    }

    /// <summary>
    /// A null expectation means the fallback under the home folder. A relative value is passed
    /// over, not made absolute.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/xdg/data/hearthline")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("not/absolute", null)]
    public void Without_a_given_folder_the_xdg_data_home_is_used_when_absolute_else_the_home_folder(string? xdg, string? expected)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Assert.Equal(expected ?? Path.Combine(Home, ".local", "share", "hearthline"), DataFolder.Resolve(null));
        // A blank argument counts as none given, so it must lead to the same folder as null.
        Assert.Equal(expected ?? Path.Combine(Home, ".local", "share", "hearthline"), DataFolder.Resolve("  "));
    }
}
