/*
 * Runs the built game with command lines and data folders it must refuse, and checks both the exit
 * code and what reaches standard error. The constructor lays out the file, folder and script that
 * the bad arguments point to, while the store test puts its own obstacle into the data folder.
 * GameProcess.Run waits for the child to end with its output read, so the error lines are complete
 * when they are compared.
 */
namespace Hearthline.Desktop.Tests;

/// <summary>Every bad flag, path, folder or store stops the game before it starts, with one line naming it and exit code 2.</summary>
public sealed class BadInputTests : IDisposable
{
    private readonly PlayFolder folder = new();

    public BadInputTests()
    {
        File.WriteAllText(Path.Combine(folder.Root, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(folder.Root, "a-folder"));
        File.WriteAllText(Path.Combine(folder.Root, "bad.input"), "1 key W for 1\n2 jump \u001b[31m" + new string('x', 300) + "\n");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The table is static and the folder belongs to a test instance, so paths carry "{root}" until
    /// the test replaces it. Expected texts are only the start of the line: the /proc/self one
    /// stops before the reason, the 'jump' one inside the quoted input.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["--headless", "--data-dir", ""], "--data-dir needs a folder, not an empty name." },
        { ["--headless", "--data-dir", "{root}/a-file"], "The data folder '{root}/a-file' is a file, not a folder." },
        { ["--headless", "--data-dir", "{root}/a-file/below"], "The data folder '{root}/a-file/below' cannot be made: '{root}/a-file' is a file, not a folder." },
        { ["--headless", "--data-dir", "/proc/self"], "The data folder '/proc/self' cannot be written: " },
        { ["--headless", "--frames", "0", "--data-dir", "{root}/d"], "--frames needs a positive whole number, not '0'." },
        { ["--headless", "--bogus"], "Unknown argument '--bogus'." },
        { ["--headless", "--screenshot", "{root}/s.png", "--data-dir", "{root}/d"], "--screenshot needs the window; it cannot be used with --headless." },
        { ["--headless", "--input-script", "{root}/a-folder", "--data-dir", "{root}/d"], "The input script '{root}/a-folder' is a folder, not a file." },
        { ["--headless", "--input-script", "/dev/zero", "--data-dir", "{root}/d"], "The input script '/dev/zero' is larger than 4 MiB." },
        { ["--headless", "--input-script", "{root}/bad.input", "--data-dir", "{root}/d"], "{root}/bad.input: Input script line 2: unknown move 'jump' (expected drag or key): '2 jump \\u001b[31mxxx" },
        { ["--screenshot", "{root}/a-folder", "--data-dir", "{root}/d"], "The screenshot path '{root}/a-folder' is a folder, not a file." },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void A_bad_flag_path_or_folder_gets_one_line_and_exit_code_2(string[] arguments, string line)
    {
        var (code, errors) = GameProcess.Run([.. arguments.Select(a => a.Replace("{root}", folder.Root, StringComparison.Ordinal))]);

        Assert.Equal(2, code);
        Assert.StartsWith(line.Replace("{root}", folder.Root, StringComparison.Ordinal), Assert.Single(errors), StringComparison.Ordinal);
        // For bad.input the offending line alone is longer than 300 characters, so this holds only
        // when the message cuts it.
        Assert.True(errors[0].Length < 300, errors[0]);
    }

    [Theory]
    [InlineData("settings.json", "folder", "it is a folder")]
    [InlineData("settings.json", "device", "it is a character device, not a regular file")]
    [InlineData("save.json", "device", "it is a character device, not a regular file")]
    [InlineData("save.json", "pipe", "it is a pipe, not a regular file")]
    public void A_store_out_of_reach_stops_the_start_with_one_line_and_is_left_as_it_is(string store, string kind, string reason)
    {
        Directory.CreateDirectory(folder.Data);
        var path = Path.Combine(folder.Data, store);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "device":
                // The link leads to a device that never runs out of bytes, so reading it to the
                // end would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // C# has no octal literals, so the mode is parsed in base 8: "644" gives 420, read
                // and write for the owner, read for the rest. Opening a pipe to read normally
                // blocks until a writer opens it, and here none does.
                Assert.Equal(0, mkfifo(path, Convert.ToInt32("644", 8)));
                break;
        }

        var (code, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", folder.Data);

        Assert.Equal(2, code);
        Assert.Equal([$"The file '{path}' cannot be read ({reason}); it was left as it is."], errors);
        Assert.True(Path.Exists(path));
        // Being unreadable must not get the store set aside under a .corrupt name.
        Assert.Empty(Directory.GetFiles(folder.Data, "*.corrupt"));
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
