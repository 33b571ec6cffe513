using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Hearthline.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// The font every text is drawn in: a TrueType font from the system's fonts (DejaVu Sans), rasterised at a few sizes,
/// each text drawn from the smallest one at least as large as it asks and scaled down, so glyphs stay crisp at any size.
/// All sizes and their rims share one texture, and Raylib's 2D shapes are drawn from a white patch in it while the
/// font is loaded, so the head-up canvas's images and labels, and the world's labels, batch into few draw calls.
/// Without the file, or when it does not load, texts fall back to Raylib's built-in font (with one warning).
/// Texts are kept as zero-terminated UTF-8 once per string instance, so an unchanged label is not converted again.
/// </summary>
internal sealed unsafe class TextFonts : IDisposable
{
    /// <summary>Where Debian and most Linux desktops keep DejaVu Sans.</summary>
    public const string SystemFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>The dark rim drawn round text over the scene, so it reads over light ground and dark alike.</summary>
    public static readonly RlColor RimColor = new(20, 16, 12, 200);

    private const int BuiltInSize = 10;
    private static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112, 160];

    private readonly ConditionalWeakTable<string, byte[]> encoded = [];
    private readonly TextAtlas? atlas;
    private readonly (Texture2D Texture, Rectangle Source) shapes;

    /// <summary>Loads the font at every size; needs the window's GL context.</summary>
    public TextFonts(string path = SystemFontPath)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"The font '{path}' is missing; texts are drawn in the built-in font.");
            return;
        }

        atlas = TextAtlas.Load(path, Sizes, Codepoints());
        if (atlas?.Page is { } page)
        {
            shapes = (Rl.GetShapesTexture(), Rl.GetShapesTextureRectangle());
            Rl.SetShapesTexture(page, atlas.Patch);
        }
    }

    /// <summary>The text as zero-terminated UTF-8, converted once per string instance.</summary>
    public byte[] Encode(string text)
    {
        if (!encoded.TryGetValue(text, out var bytes))
        {
            bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            encoded.AddOrUpdate(text, bytes);
        }

        return bytes;
    }

    /// <summary>The width and height of <paramref name="text"/> (zero-terminated UTF-8) drawn <paramref name="size"/> pixels high.</summary>
    public Vector2 Measure(byte[] text, float size)
    {
        var index = Pick(size);
        var font = index < 0 ? Rl.GetFontDefault() : atlas!.Fill(index);
        fixed (byte* bytes = text)
        {
            return Rl.MeasureTextEx(font, (sbyte*)bytes, size, Spacing(font, size));
        }
    }

    /// <summary>Whether text <paramref name="size"/> large with its top left at <paramref name="position"/> reaches into the window, rim included.</summary>
    public static bool Shows(Vector2 position, Vector2 size)
    {
        // A rim is a fourteenth of the text's height at most; a quarter of it is room to spare.
        var rim = size.Y * 0.25f;
        return position.X - rim < Rl.GetScreenWidth() && position.Y - rim < Rl.GetScreenHeight()
            && position.X + size.X + rim > 0f && position.Y + size.Y + rim > 0f;
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top left at <paramref name="position"/>, <paramref name="size"/> pixels high;
    /// with an <paramref name="outline"/> colour a thin rim of that colour is drawn around the glyphs first.
    /// </summary>
    public void Draw(byte[] text, Vector2 position, float size, RlColor color, RlColor? outline = null)
    {
        var index = Pick(size);
        var font = index < 0 ? Rl.GetFontDefault() : atlas!.Fill(index);
        var spacing = Spacing(font, size);
        // Whole pixels keep the glyphs sharp.
        position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* bytes = text)
        {
            if (outline is { } rim)
            {
                rim.A = (byte)(rim.A * color.A / 255);
                if (index >= 0 && atlas!.Rim(index) is { } rimFont)
                {
                    // The glyphs grown by the rim's width, drawn once under the text: where the four offset copies of
                    // the built-in font overlap, their shade adds up, so the single copy is as dark as two of them.
                    rim.A = (byte)(255 - ((255 - rim.A) * (255 - rim.A) / 255));
                    Rl.DrawTextEx(rimFont, (sbyte*)bytes, position, size, spacing, rim);
                }
                else
                {
                    // Four copies a rim's width away on the diagonals.
                    var width = MathF.Max(1f, MathF.Round(size / 14f));
                    Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(-width, -width), size, spacing, rim);
                    Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(width, -width), size, spacing, rim);
                    Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(-width, width), size, spacing, rim);
                    Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(width, width), size, spacing, rim);
                }
            }

            Rl.DrawTextEx(font, (sbyte*)bytes, position, size, spacing, color);
        }
    }

    public void Dispose()
    {
        if (atlas?.Page is not null)
        {
            Rl.SetShapesTexture(shapes.Texture, shapes.Source);
        }

        atlas?.Dispose();
    }

    /// <summary>The built-in font spaces letters by a tenth of its size; the TrueType glyphs carry their own advance.</summary>
    private static float Spacing(Font font, float size) => font.Texture.Id == Rl.GetFontDefault().Texture.Id ? MathF.Max(size, BuiltInSize) / BuiltInSize : 0f;

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212]);
        return [.. list];
    }

    /// <summary>The index of the smallest size at least <paramref name="size"/> (or the largest), -1 for the built-in font.</summary>
    private int Pick(float size)
    {
        if (atlas is null)
        {
            return -1;
        }

        var index = 0;
        while (index < Sizes.Length - 1 && Sizes[index] < size)
        {
            index++;
        }

        return index;
    }
}
