/*
 * Feeds damaged files to the game's two stores and checks how each start copes. For every case
 * Mutate spoils one file, the other is written intact, and Run starts a host on the folder, reads
 * the known values and reports whether the damaged file was set aside. A single seeded Random
 * drives all choices, so the cases repeat from run to run, and adding or reordering a draw changes
 * the ones after it. The folder is shared by the cases and has to be emptied between them.
 */
using System.Text;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Storage;
using Morvex.PrefsUtils;
using Xunit.Abstractions;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.saves;

/// <summary>
/// Damages the settings store or the save document in many seeded ways and starts the game on them: each damaged file is
/// either read (its bad values as defaults) or set aside with one error line, nothing throws, and the other file keeps
/// every value.
/// </summary>
public sealed class StoreReadersFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int Cases = 1200;
    private const string Settings = "settings.json";
    private const string Document = SavesTestHost.DocumentName + ".json";

    /// <summary>
    /// The accented letter is written as a JSON escape, so reading the name back as "Ada ü" also
    /// proves that escapes are decoded. The spaces and line breaks matter to ReplaceAValue, which
    /// has to step over them.
    /// </summary>
    private static readonly string SettingsText =
        "{\n  \"level_id\": {\n    \"int\": 3\n  },\n  \"money\": {\n    \"float\": 12.5\n  },\n  \"name\": {\n    \"string\": \"Ada \\u00fc\"\n  }\n}";

    private static readonly string DocumentText = "{\"data\":{\"run_count\":4,\"coins\":10,\"name\":\"Ada \\u00fc\",\"ratio\":0.5}}";

    /// <summary>
    /// Includes valid JSON of the wrong type, numbers outside a type's range (99999999999 fits a
    /// long but not an int, 1e400 exceeds a double), and an escape for half a surrogate pair.
    /// </summary>
    private static readonly string[] WrongValues =
        ["\"5\"", "1e400", "-1e400", "99999999999", "true", "null", "[]", "{}", "{\"int\":1}", "1.5", "\"\"", "-0", "\"\\ud800\""];

    /// <summary>
    /// Kept as bytes because text would not carry them: encoding a string always yields well-formed
    /// UTF-8.
    /// </summary>
    private static readonly byte[][] BadUtf8 =
        [[0xFF], [0xC0, 0x80], [0x80], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82], [0xC3]];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_damaged_store_is_read_or_set_aside_with_one_line_and_the_other_file_keeps_its_values()
    {
        var random = new Random(16);
        var (read, setAside) = (new int[2], new int[2]);
        for (var i = 0; i < Cases; i++)
        {
            // Even cases damage the settings and odd ones the document, 600 of each.
            var damagedIsSettings = i % 2 == 0;
            var (name, text) = damagedIsSettings ? (Settings, SettingsText) : (Document, DocumentText);
            var damaged = Mutate(random, Encoding.UTF8.GetBytes(text), out var how);
            // Clears what the previous case left, including set-aside copies, which would
            // otherwise be counted against this case.
            Reset();
            File.WriteAllBytes(folder.File(name), damaged);
            File.WriteAllText(folder.File(damagedIsSettings ? Document : Settings), damagedIsSettings ? DocumentText : SettingsText);

            var wasSetAside = Run(name, damagedIsSettings, $"case {i} ({how})");
            (wasSetAside ? setAside : read)[damagedIsSettings ? 0 : 1]++;
        }

        output.WriteLine($"settings store: {read[0]} read, {setAside[0]} set aside; save document: {read[1]} read, {setAside[1]} set aside");
        // Guards the test itself: if the mutations were all harmless or all fatal for one store,
        // one of the two outcomes would go unchecked.
        Assert.All(new[] { read[0], read[1], setAside[0], setAside[1] }, count => Assert.True(count > 0));
    }

    /// <summary>Starts the game on the folder and reads every known value; true when the damaged file was set aside.</summary>
    private bool Run(string damagedName, bool damagedIsSettings, string label)
    {
        using var game = new SavesTestHost(folder.Path);
        // The defaults differ from the stored values, so a lost value cannot pass for a kept one.
        // Values of the damaged file are read too, but only to show that reading does not throw,
        // since any result is acceptable there.
        var values = (
            Level: SettingsStore.GetInt("level_id", -1),
            Money: SettingsStore.GetFloat("money", -1f),
            SettingsName: SettingsStore.GetString("name", "-"),
            Runs: GameSaves.Get("run_count", -1),
            Coins: GameSaves.Get("coins", -1L),
            DocumentName: GameSaves.Get("name", "-"),
            Ratio: GameSaves.Get("ratio", -1.0));

        // The file that was left alone keeps all its values.
        if (damagedIsSettings)
        {
            Assert.True((values.Runs, values.Coins, values.DocumentName, values.Ratio) == (4, 10L, "Ada ü", 0.5), label);
        }
        else
        {
            Assert.True((values.Level, values.Money, values.SettingsName) == (3, 12.5f, "Ada ü"), label);
        }

        var lines = game.Host.LogSink.Of(LogLevel.Error).Where(e => e.Message.StartsWith($"'{damagedName}' could not be read", StringComparison.Ordinal)).ToArray();
        var copies = Directory.GetFiles(folder.Path, damagedName + ".*.corrupt");
        // A file still under its own name counts as read, and then there may be neither an error
        // nor a copy. The check runs before the host is disposed at the end of the method.
        if (File.Exists(folder.File(damagedName)))
        {
            Assert.True(lines.Length == 0 && copies.Length == 0, label);
            return false;
        }

        // A file that is gone must have left exactly one copy and one error, and the message must
        // stay on a single line even when the damage contains line breaks.
        Assert.True(lines.Length == 1 && copies.Length == 1 && !lines[0].Message.Contains('\n'), label);
        return true;
    }

    private void Reset()
    {
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            File.Delete(file);
        }
    }

    private static byte[] Mutate(Random random, byte[] bytes, out string how)
    {
        var list = bytes.ToList();
        switch (random.Next(7))
        {
            case 0:
                how = "truncated";
                // The length runs from 0 to one less than the whole, so an empty file is possible
                // and at least one byte is missing.
                return bytes[..random.Next(bytes.Length)];
            case 1:
                how = "random bytes";
                // Overwrites one to four bytes. A position can be drawn twice or receive the value
                // it had, so the file may come out barely changed or not at all.
                for (var n = random.Next(1, 5); n > 0; n--)
                {
                    list[random.Next(list.Count)] = (byte)random.Next(256);
                }

                return [.. list];
            case 2:
                how = "inserted bytes";
                var noise = new byte[random.Next(1, 12)];
                random.NextBytes(noise);
                // The position is at most that of the last byte, so the noise lands before or
                // inside the text and never after it.
                list.InsertRange(random.Next(list.Count), noise);
                return [.. list];
            case 3:
                how = "wrong kind";
                return Encoding.UTF8.GetBytes(ReplaceAValue(random, Encoding.UTF8.GetString(bytes), WrongValues[random.Next(WrongValues.Length)]));
            case 4:
                how = "deep nesting";
                var depth = random.Next(30, 2000);
                // The brackets balance, for example "[[[1]]]" at depth 3, so the depth and the
                // wrong type are the only damage.
                var nested = new string('[', depth) + "1" + new string(']', depth);
                return Encoding.UTF8.GetBytes(ReplaceAValue(random, Encoding.UTF8.GetString(bytes), nested));
            case 5:
                how = "invalid UTF-8";
                list.InsertRange(random.Next(list.Count), BadUtf8[random.Next(BadUtf8.Length)]);
                return [.. list];
            default:
                how = "duplicate key";
                var text = Encoding.UTF8.GetString(bytes);
                var open = text.IndexOf('{', 1);
                // Inserts right after the outermost brace, ahead of the existing keys. In the
                // settings this puts a level_id of 8 before the stored 3.
                return Encoding.UTF8.GetBytes(open < 0 ? text : text.Insert(text.IndexOf('{') + 1, "\"level_id\": {\"int\": 8}, \"run_count\": 9, "));
        }
    }

    /// <summary>Puts <paramref name="value"/> in place of one value (a number, a text or a literal) of the JSON text.</summary>
    private static string ReplaceAValue(Random random, string text, string value)
    {
        // The sample texts have colons only after keys, so each one marks the start of a value. A
        // colon inside a text value would break this.
        var colons = Enumerable.Range(0, text.Length).Where(i => text[i] == ':').ToArray();
        var start = colons[random.Next(colons.Length)] + 1;
        while (start < text.Length && text[start] == ' ')
        {
            start++;
        }

        var end = start;
        // The document's "data" value takes this branch as well: its inner object ends at the
        // first closing brace, and the outer brace is kept.
        if (text[start] == '{')
        {
            // An entry of the settings store: its typed value goes whole.
            end = text.IndexOf('}', start) + 1;
        }
        else if (text[start] == '"')
        {
            // Looks for the next quote without regard to escapes, which works because no sample
            // text contains an escaped quote.
            end = text.IndexOf('"', start + 1) + 1;
        }
        else
        {
            // Numbers end at a comma, a brace or a line break: 4 stops at the comma, 0.5 at the
            // brace, and 12.5 in the settings at the line break.
            while (end < text.Length && text[end] is not (',' or '}' or '\n'))
            {
                end++;
            }
        }

        return text[..start] + value + text[end..];
    }
}
