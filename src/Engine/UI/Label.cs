using System.Text.RegularExpressions;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// A rich-text label drawn in its rectangle. The text may carry &lt;color&gt;, &lt;b&gt;, &lt;i&gt; and &lt;size&gt; tags;
/// they are kept in <see cref="Text"/> and stripped from <see cref="PlainText"/>, which is what gets drawn, in the
/// graphic's colour. The font size is in canvas units, so it scales with the canvas.
/// </summary>
public sealed partial class Label : Graphic
{
    [SerializeField]
    private string text = "";

    [SerializeField]
    private float fontSize = 24f;

    [SerializeField]
    private Alignment alignment = Alignment.UpperLeft;

    private string? plainSource;
    private string plainText = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The text without its rich-text tags; worked out once per change of the text.</summary>
    public string PlainText
    {
        get
        {
            if (!ReferenceEquals(plainSource, text))
            {
                plainSource = text;
                plainText = Strip(text);
            }

            return plainText;
        }
    }

    /// <summary>The height of a line in canvas units; must be positive.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is positive.");
    }

    /// <summary>Where the text sits in the label's rectangle.</summary>
    public Alignment Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    /// <summary>Removes the rich-text tags the labels understand; other text in angle brackets stays.</summary>
    public static string Strip(string richText) => richText.Contains('<') ? RichTextTag().Replace(richText, "") : richText;

    [GeneratedRegex("</?(?:color|b|i|size)(?:=[^>]*)?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex RichTextTag();
}
