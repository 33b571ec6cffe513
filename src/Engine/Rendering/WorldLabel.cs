using System.Text;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// A line of text drawn centred on its object's world position, always facing the viewer, growing smaller with distance.
/// The text may hold rich-text tags in angle brackets; the renderer shows the text without them.
/// </summary>
public sealed class WorldLabel : Component
{
    [field: SerializeField]
    public string Text { get; set; } = "";

    /// <summary>Height of a line of text in world units.</summary>
    [field: SerializeField]
    public float Size { get; set; } = 0.5f;

    [field: SerializeField]
    public Color Color { get; set; } = Color.White;

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the label draws this frame: enabled, on an active object, with text.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(Text) && Size > 0f;

    /// <summary>
    /// <paramref name="richText"/> without its tags, as the renderer shows it: each run from a '&lt;' to the next '&gt;'
    /// goes, unless another '&lt;' comes first; a '&lt;' without a closing '&gt;' stays as it is.
    /// </summary>
    public static string PlainText(string richText)
    {
        ArgumentNullException.ThrowIfNull(richText);
        if (!richText.Contains('<'))
        {
            return richText;
        }

        var plain = new StringBuilder(richText.Length);
        var i = 0;
        while (i < richText.Length)
        {
            if (richText[i] == '<')
            {
                var next = richText.AsSpan(i + 1).IndexOfAny('>', '<');
                if (next >= 0 && richText[i + 1 + next] == '>')
                {
                    i += next + 2;
                    continue;
                }
            }

            plain.Append(richText[i]);
            i++;
        }

        return plain.ToString();
    }
}
