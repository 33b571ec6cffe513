using System.Globalization;
using Hearthline.Game.Services;

namespace Hearthline.Desktop;

/// <summary>
/// The executable's flags: <c>--headless</c>, <c>--frames N</c>, <c>--screenshot PATH</c>, <c>--data-dir DIR</c>,
/// <c>--input-script FILE</c>, <c>--consent accept|decline</c>, <c>--multisampling on|off</c> (unset: off on a software GL renderer, on otherwise).
/// </summary>
public sealed record CommandLine(bool Headless, int? Frames, string? ScreenshotPath, string? DataDirectory, string? InputScriptPath, bool? Multisampling = null)
{
    public const string Usage = "usage: Hearthline [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--input-script FILE] [--consent accept|decline] [--multisampling on|off]";

    /// <summary>The consent answer given with <c>--consent</c>, which the run takes in place of asking; none when not given.</summary>
    public ConsentAnswer? Consent { get; init; }

    /// <summary>Reads the flags; throws <see cref="ArgumentException"/> with a one-line message for an unknown flag, a missing or bad value, or flags that exclude each other.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        string? dataDir = null;
        string? inputScript = null;
        ConsentAnswer? consent = null;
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
                    if (string.IsNullOrWhiteSpace(screenshot))
                    {
                        throw new ArgumentException("--screenshot needs a file name, not an empty name.");
                    }

                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i);
                    if (string.IsNullOrWhiteSpace(dataDir))
                    {
                        // An empty folder name would quietly fall back to the player's real data folder.
                        throw new ArgumentException("--data-dir needs a folder, not an empty name.");
                    }

                    break;
                case "--input-script":
                    inputScript = Value(args, ref i);
                    if (string.IsNullOrWhiteSpace(inputScript))
                    {
                        throw new ArgumentException("--input-script needs a file name, not an empty name.");
                    }

                    break;
                case "--consent":
                    consent = ConsentValue(Value(args, ref i));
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

        if (headless && screenshot is not null)
        {
            // Without a window no frame is drawn, so there would be nothing to save.
            throw new ArgumentException("--screenshot needs the window; it cannot be used with --headless.");
        }

        return new CommandLine(headless, frames, screenshot, dataDir, inputScript, multisampling) { Consent = consent };
    }

    private static ConsentAnswer ConsentValue(string text) => text.ToLowerInvariant() switch
    {
        "accept" => ConsentAnswer.Accept,
        "decline" => ConsentAnswer.Decline,
        _ => throw new ArgumentException($"--consent needs 'accept' or 'decline', not '{text}'."),
    };

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value.");
        }

        return args[++i];
    }
}
