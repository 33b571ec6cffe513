/*
 * Works out the path of the data folder from the caller's choice, the environment or the home
 * folder, in that order; it creates nothing and does not check that the folder exists.
 */
namespace Hearthline.Engine.Storage;

/// <summary>Where the application keeps its private data when no folder is given: <c>$XDG_DATA_HOME/hearthline</c>, else <c>~/.local/share/hearthline</c>.</summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "hearthline";

    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is passed over, since it would make the folder depend on the current
        // directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, ApplicationFolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", ApplicationFolderName);
    }
}
