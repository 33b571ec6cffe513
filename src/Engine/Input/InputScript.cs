using System.Globalization;
using System.Numerics;

namespace Hearthline.Engine.Input;

/// <summary>
/// A short list of timed moves that drives the input in place of the devices, so a run repeats exactly (CI, screenshots).
/// The text has one move per line, times in seconds since the script began to play, numbers in the invariant culture:
/// <code>
/// 1.0 drag 640,360 -> 900,360 for 2.5   # pointer down at the first point, moved to the second over 2.5 s, up there
/// 4.0 key W for 1.5                     # a key held for 1.5 s
/// 6 key Space                           # a tap: one frame
/// </code>
/// Blank lines and <c>#</c> comments are skipped. Moves on one device (the pointer, or one key) must not overlap.
/// </summary>
public sealed class InputScript
{
    /// <summary>The largest script file read: hours of play, far below what would exhaust memory.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private const string DragForm = "a drag reads 'TIME drag X,Y -> X,Y for SECONDS'";
    private const string KeyForm = "a key reads 'TIME key NAME' or 'TIME key NAME for SECONDS'";
    private const int PointerDevice = -1;

    private InputScript(IReadOnlyList<InputMove> moves) => Moves = moves;

    /// <summary>The moves in the order they start; moves with the same start keep their order in the text.</summary>
    public IReadOnlyList<InputMove> Moves { get; }

    /// <summary>Reads a whole script; throws <see cref="InputScriptException"/> at the first bad line, so no script plays half read.</summary>
    public static InputScript Parse(string text)
    {
        var lines = new List<(InputMove Move, string Text)>();
        using var reader = new StringReader(text);
        var number = 0;
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            number++;
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            var content = (comment < 0 ? line : line[..comment]).Trim();
            if (content.Length > 0)
            {
                lines.Add((ParseMove(number, content), content));
            }
        }

        var ordered = lines.OrderBy(l => l.Move.Start).ToList();
        CheckOverlaps(ordered);
        return new InputScript([.. ordered.Select(l => l.Move)]);
    }

    private static InputMove ParseMove(int number, string text)
    {
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length < 2)
        {
            throw new InputScriptException(number, text, "expected a time and a move (drag or key)");
        }

        var start = Number(tokens[0]) is { } s && s >= 0
            ? s
            : throw new InputScriptException(number, text, $"the time '{tokens[0]}' is not a number of seconds, zero or more");
        switch (tokens[1].ToLowerInvariant())
        {
            case "drag":
                if (tokens.Length != 7 || tokens[3] != "->" || !IsFor(tokens[5]))
                {
                    throw new InputScriptException(number, text, DragForm);
                }

                var from = Point(tokens[2]) ?? throw new InputScriptException(number, text, $"'{tokens[2]}' is not a point X,Y");
                var to = Point(tokens[4]) ?? throw new InputScriptException(number, text, $"'{tokens[4]}' is not a point X,Y");
                var drag = Number(tokens[6]) is { } d && d > 0
                    ? d
                    : throw new InputScriptException(number, text, $"the duration '{tokens[6]}' is not a number of seconds above zero");
                return new PointerDrag(number, start, drag, from, to);
            case "key":
                if (tokens.Length is not (3 or 5) || (tokens.Length == 5 && !IsFor(tokens[3])))
                {
                    throw new InputScriptException(number, text, KeyForm);
                }

                var key = KeyNamed(tokens[2])
                    ?? throw new InputScriptException(number, text, $"unknown key '{tokens[2]}' (keys: {string.Join(", ", Keys())})");
                var hold = tokens.Length == 3 ? 0
                    : Number(tokens[4]) is { } h && h >= 0 ? h
                    : throw new InputScriptException(number, text, $"the duration '{tokens[4]}' is not a number of seconds, zero or more");
                return new KeyPress(number, start, hold, key);
            default:
                throw new InputScriptException(number, text, $"unknown move '{tokens[1]}' (expected drag or key)");
        }
    }

    /// <summary>The pointer is in one place at a time and a key is up or down: moves on one device take turns.</summary>
    private static void CheckOverlaps(List<(InputMove Move, string Text)> ordered)
    {
        var last = new Dictionary<int, InputMove>();
        foreach (var (move, text) in ordered)
        {
            var device = move is KeyPress press ? (int)press.Key : PointerDevice;
            if (last.TryGetValue(device, out var before) && (move.Start < before.End || move.Start == before.Start))
            {
                var name = move is KeyPress k ? $"key {k.Key}" : "pointer";
                throw new InputScriptException(move.Line, text, $"it overlaps line {before.Line} on the {name}");
            }

            last[device] = move;
        }
    }

    private static bool IsFor(string token) => token.Equals("for", StringComparison.OrdinalIgnoreCase);

    private static double? Number(string token)
        => double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : null;

    private static Vector2? Point(string token)
    {
        var parts = token.Split(',');
        return parts.Length == 2 && Number(parts[0]) is { } x && Number(parts[1]) is { } y && float.IsFinite((float)x) && float.IsFinite((float)y)
            ? new Vector2((float)x, (float)y)
            : null;
    }

    private static Key? KeyNamed(string token)
    {
        foreach (var key in Keys())
        {
            if (token.Equals(key.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return key;
            }
        }

        return null;
    }

    private static IEnumerable<Key> Keys() => Enum.GetValues<Key>().Where(k => k != Key.None);
}
