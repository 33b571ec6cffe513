/*
 * Turns the 0 to 1 value given to UpdateSizes into a number between the bar's minimum and maximum
 * and writes it to a label.
 */
using System.Globalization;
using Hearthline.Engine.UI;
using Addons.Modules.AbbreviationUtilities;

namespace BarsPack.Extensions;

/// <summary>Shows the bar as a number in its range, through <see cref="textFormat"/>, abbreviated by default.</summary>
public class RichTextChanger : AnimatedBarExtension
{
    public Label? targetText;

    public string textFormat = "{0}";

    public bool convertToAbbreviation = true;

    public override void UpdateSizes(float value)
    {
        if (targetText is null)
        {
            return;
        }

        var bar = targetBar;
        var min = bar?.minValue ?? 0f;
        var max = bar?.maxValue ?? 1f;
        // For a range of 50 to 150, 0.25 gives 50 + 0.25 * 100 = 75; without a bar the range is 0
        // to 1.
        var number = min + (Math.Clamp(value, 0f, 1f) * (max - min));
        var shown = convertToAbbreviation ? AbbreviationUtility.AbbreviateNumber(number) : number.ToString(CultureInfo.InvariantCulture);
        targetText.Text = string.Format(CultureInfo.InvariantCulture, textFormat, shown);
        currentValue = value;
    }
}
