/*
 * Tests a string formatter that hands a format such as "repeat 2" to a handler registered by key,
 * and otherwise lets the value format itself. The assembly attributes above the namespace register
 * one usable handler, one under a blank key and one type that is no handler. The formatting tests
 * use the first, and the lookup test checks that the other two were left out. The last test boots
 * the game in a headless host to see the handler map appear.
 */
using System.Globalization;
using Hearthline.Engine.Hosting;
using Hearthline.Game.Tests.Support;
using Hearthline.Game.Tests.foundation.linq;
using Morvex.StringUtils;
using Morvex.StringUtils.Format;

[assembly: RegisterCustomFormatHandler("repeat", typeof(ExtendedFormatterTests.RepeatHandler))]
[assembly: RegisterCustomFormatHandler(" ", typeof(ExtendedFormatterTests.RepeatHandler))]
[assembly: RegisterCustomFormatHandler("text", typeof(string))]

namespace Hearthline.Game.Tests.foundation.linq;

public sealed class ExtendedFormatterTests
{
    [Fact]
    public void A_registered_key_formats_with_its_handler_and_the_words_after_it()
        => Assert.Equal("abab", string.Format(StringUtils.extendedFormatter, "{0:repeat 2}", "ab"));

    /// <summary>
    /// The word "x" is no integer, so RepeatHandler returns false and the formatter falls back to
    /// "ab".
    /// </summary>
    [Fact]
    public void A_handler_that_declines_leaves_the_value_to_its_plain_text()
        => Assert.Equal("ab", string.Format(StringUtils.extendedFormatter, "{0:repeat x}", "ab"));

    [Fact]
    public void Other_formats_are_applied_by_the_value_in_the_invariant_culture()
    {
        // With a decimal comma in force, 1.5 would print as "1,50" if the current culture were
        // used.
        using var culture = CultureScope.DecimalComma();

        Assert.Equal("1.50 | 2.5", string.Format(StringUtils.extendedFormatter, "{0:0.00} | {1}", 1.5, 2.5f));
    }

    [Fact]
    public void A_missing_value_formats_as_the_empty_string()
        => Assert.Equal("[]", string.Format(StringUtils.extendedFormatter, "[{0:repeat 3}]", (object?)null));

    [Fact]
    public void Blank_keys_and_types_that_are_no_handlers_are_not_registered()
    {
        Assert.True(ExtendedFormatUtils.TryGetFormatHandler("repeat", out _));
        Assert.False(ExtendedFormatUtils.TryGetFormatHandler(" ", out _));
        Assert.False(ExtendedFormatUtils.TryGetFormatHandler("text", out _));
    }

    [Fact]
    public void The_game_builds_the_handler_map_at_start_up_stage_four()
    {
        using var host = new HeadlessHost();
        // The map must be absent here, or the final assertion would prove nothing about the boot.
        Assert.False(ExtendedFormatUtils.HasFormatHandlers);

        GameStartup.Register();
        host.Boot();

        Assert.True(ExtendedFormatUtils.HasFormatHandlers);
    }

    /// <summary>Repeats the value's text as often as its first parameter says.</summary>
    public sealed class RepeatHandler : IFormatHandler
    {
        /// <summary>
        /// The parameters hold only the words after the key, so "repeat 2" arrives as a single "2".
        /// </summary>
        public bool TryFormat(object arg, string[] parameters, out string result)
        {
            result = "";
            // A missing or non-numeric count declines the format. Zero gives empty text, and the
            // count must not be negative, since Enumerable.Repeat throws on one.
            if (parameters.Length == 0 || !int.TryParse(parameters[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                return false;
            }

            result = string.Concat(Enumerable.Repeat(Convert.ToString(arg, CultureInfo.InvariantCulture), count));
            return true;
        }
    }
}
