/*
 * Checks how InputScript.Parse turns text into timed moves and how it refuses bad text. The two
 * data tables feed one theory each: good lines must equal an expected move record, and bad lines
 * must raise InputScriptException with the line number, raw text and problem. The remaining tests
 * parse whole scripts, where moves are sorted by start time and two moves on the same key or on
 * the pointer may not overlap. Nothing is played here; the parsed Moves list and the exception are
 * the only results examined.
 */
using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Input;

namespace Hearthline.Engine.Tests.Input;

public sealed class InputScriptParseTests
{
    /// <summary>
    /// Each line is parsed alone, so the first argument of every expected move, its line number, is
    /// 1. A key without "for" gets duration 0, the same as an explicit "for 0". Words and key names
    /// match in any case, and runs of spaces or tabs separate them.
    /// </summary>
    public static TheoryData<string, InputMove> GoodLines => new()
    {
        { "1.0 drag 640,360 -> 900,360 for 2.5", new PointerDrag(1, 1.0, 2.5, new Vector2(640f, 360f), new Vector2(900f, 360f)) },
        { "2 drag -10.5,0 -> 1e3,720 for 0.1", new PointerDrag(1, 2, 0.1, new Vector2(-10.5f, 0f), new Vector2(1000f, 720f)) },
        { "4.0 key W for 1.5", new KeyPress(1, 4.0, 1.5, Key.W) },
        { "6 key Space", new KeyPress(1, 6, 0, Key.Space) },
        { "0 key F1 for 0", new KeyPress(1, 0, 0, Key.F1) },
        { "  0.5\tKEY   space   FOR  0.25   # a trailing comment", new KeyPress(1, 0.5, 0.25, Key.Space) },
    };

    /// <summary>
    /// The second value is a fragment of the message, not all of it. Key names must be real keys,
    /// so "None" and the numeral "3" are refused although an enum parse could accept such text.
    /// 1e39 is a valid number but exceeds the float range. A drag needs a duration above zero,
    /// while a key may have zero.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "1.0 jump 1,2", "unknown move 'jump'" },
        { "1.0", "expected a time and a move" },
        { "soon key W", "the time 'soon'" },
        { "-1 key W", "the time '-1'" },
        { "1,5 key W", "the time '1,5'" },
        { "NaN key W", "the time 'NaN'" },
        { "1 key Q", "unknown key 'Q'" },
        { "1 key None", "unknown key 'None'" },
        { "1 key 3", "unknown key '3'" },
        { "1 key W for", "a key reads" },
        { "1 key W during 2", "a key reads" },
        { "1 key W for -1", "the duration '-1'" },
        { "1 drag 640,360 -> 900,360", "a drag reads" },
        { "1 drag 640,360 900,360 for 1", "a drag reads" },
        { "1 drag 1,2 -> 3,4 for 1 more", "a drag reads" },
        { "1 drag 640;360 -> 900,360 for 1", "'640;360' is not a point" },
        { "1 drag 1,2 -> 3,4,5 for 1", "'3,4,5' is not a point" },
        { "1 drag 1,2 -> 1e39,4 for 1", "'1e39,4' is not a point" },
        { "1 drag 1,2 -> 3,4 for 0", "the duration '0'" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_reads_as_its_move_whatever_the_culture(string line, InputMove expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // German uses a comma as its decimal separator, so a parser that followed the current
        // culture would misread "2.5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal([expected], InputScript.Parse(line).Moves);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_fails_the_whole_script_naming_its_number_and_text(string line, string problem)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse($"# a script\n\n0 key A\n{line}\n9 key D\n"));

        Assert.Equal(4, error.LineNumber);
        Assert.Equal(line.Trim(), error.LineText);
        Assert.StartsWith("Input script line 4: ", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.EndsWith($"'{line.Trim()}'", error.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_moves_come_in_the_order_they_start()
    {
        var script = InputScript.Parse("""
            # warm up, then walk
            3 key W for 1

              # a drag across the screen
            1 drag 0,0 -> 10,0 for 1
            3 key Space
            """);

        Assert.Equal(
            [(5, 1.0), (2, 3.0), (6, 3.0)],
            script.Moves.Select(m => (m.Line, m.Start)));
    }

    [Theory]
    [InlineData("1 key W for 2\n2.5 key A\n1.5 key W", 3, "overlaps line 1 on the key W")]
    [InlineData("1 key W\n1 key W for 1", 2, "overlaps line 1 on the key W")]
    [InlineData("1 key W for 1\n1 key W", 2, "overlaps line 1 on the key W")]
    [InlineData("3 drag 0,0 -> 1,1 for 1\n1 drag 5,5 -> 6,6 for 2.5", 1, "overlaps line 2 on the pointer")]
    public void Moves_on_one_device_must_not_overlap(string text, int line, string problem)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.Equal(line, error.LineNumber);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Moves_that_follow_each_other_or_use_other_devices_may_touch_and_overlap()
    {
        // W is held from 1 to 2 and tapped at 2, which is allowed because the tap comes after the
        // hold ends. A and the pointer are separate devices, so they may run alongside W.
        var script = InputScript.Parse("1 key W for 1\n2 key W\n1 key A for 5\n1 drag 0,0 -> 1,1 for 1\n2 drag 1,1 -> 2,2 for 1");

        Assert.Equal(5, script.Moves.Count);
    }

    [Fact]
    public void A_bad_line_is_echoed_cut_short_with_its_control_characters_escaped()
    {
        var line = "1 jump \u001b[31m" + new string('x', 500);
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(line));

        Assert.DoesNotContain('\u001b', error.Message);
        Assert.Contains("\\u001b[31m", error.Message, StringComparison.Ordinal);
        Assert.EndsWith("…'", error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Length < 200, error.Message);
        // Only the message is shortened and escaped; LineText keeps the full line for callers.
        Assert.Equal(line, error.LineText);
    }
}
