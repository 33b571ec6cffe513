namespace Hearthline.Bench;

/// <summary>Finds an input script of the game's content from wherever a benchmark runs (its own folder lies under the repository).</summary>
internal static class ScriptFile
{
    public static string Find(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "src", "Content", "Scripts", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException($"The input script '{name}' was not found above '{AppContext.BaseDirectory}'.");
    }
}
