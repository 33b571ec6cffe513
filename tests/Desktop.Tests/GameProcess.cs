using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Hearthline.Desktop.Tests;

/// <summary>
/// The built game run as a child process, its output gathered line by line as it comes. Disposing it kills the game
/// if it still runs, so no test leaves one behind.
/// </summary>
internal sealed partial class GameProcess : IDisposable
{
    public const int Sigkill = 9;
    public const int Sigterm = 15;
    public const int Sighup = 1;

    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];

    private GameProcess(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameAssembly);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(output, e.Data);
        process.ErrorDataReceived += (_, e) => Add(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Where the game's build put it; the test project builds it first.</summary>
    public static string GameAssembly { get; } = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameAssembly").Value!;

    public int Id => process.Id;

    public static GameProcess Start(params string[] arguments) => new(arguments);

    /// <summary>Runs the game to its end; its exit code and what it wrote to standard error.</summary>
    public static (int ExitCode, string[] Errors) Run(params string[] arguments)
    {
        using var game = Start(arguments);
        var code = game.WaitForExit();
        return (code, game.Errors);
    }

    public string[] Output
    {
        get
        {
            lock (output)
            {
                return [.. output];
            }
        }
    }

    public string[] Errors
    {
        get
        {
            lock (errors)
            {
                return [.. errors];
            }
        }
    }

    /// <summary>The absolute levels the game logged as it loaded them, in order.</summary>
    public int[] LoadedLevels => [.. Output.Select(line => LevelLoad().Match(line)).Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>Waits until <paramref name="condition"/> holds of the game's output, or the game ended, or the time ran out; whether it held.</summary>
    public bool WaitFor(Func<GameProcess, bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!condition(this))
        {
            if (process.HasExited || watch.Elapsed > timeout)
            {
                return condition(this);
            }

            Thread.Sleep(5);
        }

        return true;
    }

    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"kill({process.Id}, {signal}) failed with errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>Waits for the game to end (at most a minute), with all its output read; its exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("The game did not end within a minute.");
        }

        // The parameterless wait returns only once the output streams are read to their end.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }
        finally
        {
            process.Dispose();
        }
    }

    private static void Add(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }

    [GeneratedRegex(@"load level (\d+) :")]
    private static partial Regex LevelLoad();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
