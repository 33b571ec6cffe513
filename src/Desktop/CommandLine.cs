using System.Globalization;

namespace Hearthline.Desktop;

/// <summary>
/// The executable's flags: <c>--headless</c>, <c>--frames N</c>, <c>--screenshot PATH</c>, <c>--data-dir DIR</c>,
/// <c>--input-script FILE</c>, <c>--multisampling on|off</c> (unset: off on a software GL renderer, on otherwise).
/// </summary>
public sealed record CommandLine(bool Headless, int? Frames, string? ScreenshotPath, string? DataDirectory, string? InputScriptPath, bool? Multisampling = null)
{
    public const string Usage = "usage: Hearthline [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--input-script FILE] [--multisampling on|off]";

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        string? dataDir = null;
        string? inputScript = null;
        bool? multisampling = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    var text = Value(args, ref i);
                    frames = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
                        ? n
                        : throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i);
                    break;
                case "--input-script":
                    inputScript = Value(args, ref i);
                    break;
                case "--multisampling":
                    multisampling = Value(args, ref i) switch
                    {
                        "on" => true,
                        "off" => false,
                        var other => throw new ArgumentException($"--multisampling is 'on' or 'off', not '{other}'."),
                    };
                    break;
                default:
                    throw new ArgumentException($"Unknown argument '{args[i]}'.");
            }
        }

        return new CommandLine(headless, frames, screenshot, dataDir, inputScript, multisampling);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value.");
        }

        return args[++i];
    }
}
