using System.Globalization;
using System.Text;

namespace Hearthline.Engine.Diagnostics;

/// <summary>Outside text made fit for one line of the log: control characters escaped and the length cut short.</summary>
public static class LogText
{
    /// <summary>How many characters of outside text a message echoes.</summary>
    public const int EchoLength = 80;

    /// <summary><paramref name="text"/> with control characters as <c>\n</c>, <c>\t</c> or <c>\uXXXX</c>, cut after <paramref name="maxLength"/> characters with "…".</summary>
    public static string Echo(string text, int maxLength = EchoLength)
    {
        var builder = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        var shown = 0;
        foreach (var c in text)
        {
            if (shown == maxLength)
            {
                return builder.Append('…').ToString();
            }

            _ = c switch
            {
                '\n' => builder.Append("\\n"),
                '\r' => builder.Append("\\r"),
                '\t' => builder.Append("\\t"),
                _ when char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or '\uFEFF'
                    => builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)),
                _ => builder.Append(c),
            };
            shown++;
        }

        return builder.ToString();
    }
}
