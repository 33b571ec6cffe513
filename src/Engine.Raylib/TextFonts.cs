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

    private readonly Font?[] loaded = new Font?[Sizes.Length];
    private readonly Font?[] rims = new Font?[Sizes.Length];
    private readonly ConditionalWeakTable<string, byte[]> encoded = [];
    private readonly int[] codepoints;
    private string? path;

    /// <summary>Loads the font's smaller sizes now (the larger ones on first use); needs the window's GL context.</summary>
    public TextFonts(string path = SystemFontPath)
    {
        codepoints = Codepoints();
        if (File.Exists(path))
        {
            this.path = path;
            for (var i = 0; i < 4 && this.path is not null; i++)
            {
                _ = At(i);
            }
        }
        else
        {
            Log.Warning($"The font '{path}' is missing; texts are drawn in the built-in font.");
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
        var font = index < 0 ? Rl.GetFontDefault() : loaded[index]!.Value;
        fixed (byte* bytes = text)
        {
            return Rl.MeasureTextEx(font, (sbyte*)bytes, size, Spacing(font, size));
        }
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top left at <paramref name="position"/>, <paramref name="size"/> pixels high;
    /// with an <paramref name="outline"/> colour a thin rim of that colour is drawn around the glyphs first.
    /// </summary>
    public void Draw(byte[] text, Vector2 position, float size, RlColor color, RlColor? outline = null)
    {
        var index = Pick(size);
        var font = index < 0 ? Rl.GetFontDefault() : loaded[index]!.Value;
        var spacing = Spacing(font, size);
        // Whole pixels keep the glyphs sharp.
        position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* bytes = text)
        {
            if (outline is { } rim)
            {
                rim.A = (byte)(rim.A * color.A / 255);
                if (index >= 0 && rims[index] is { } rimFont)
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
        for (var i = 0; i < loaded.Length; i++)
        {
            if (loaded[i] is { } font)
            {
                Rl.UnloadFont(font);
                loaded[i] = null;
            }

            // A rim font shares its glyphs with the loaded one: only its texture is its own.
            if (rims[i] is { } rim)
            {
                Rl.UnloadTexture(rim.Texture);
                rims[i] = null;
            }
        }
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

    /// <summary>The index of the smallest loaded size at least <paramref name="size"/> (or the largest), -1 for the built-in font.</summary>
    private int Pick(float size)
    {
        if (path is null)
        {
            return -1;
        }

        var index = 0;
        while (index < Sizes.Length - 1 && Sizes[index] < size)
        {
            index++;
        }

        return At(index) is null ? -1 : index;
    }

    /// <summary>
    /// The font with each glyph grown by the rim's width (a fourteenth of its size, at most the atlas's padding round
    /// each glyph), for a rim drawn in one pass; none when the atlas cannot be read back.
    /// </summary>
    private static Font? Rim(Font font, int size)
    {
        var image = Rl.LoadImageFromTexture(font.Texture);
        if (image.Data is null)
        {
            return null;
        }

        try
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var width = image.Width;
            var height = image.Height;
            var pixels = new Span<RlColor>(image.Data, width * height);
            var alpha = new byte[pixels.Length];
            var across = new byte[pixels.Length];
            for (var i = 0; i < pixels.Length; i++)
            {
                alpha[i] = pixels[i].A;
            }

            var radius = Math.Clamp((int)MathF.Round(size / 14f), 1, Math.Max(1, font.GlyphPadding));
            // A square grown in two passes: along each row, then along each column of that.
            Grow(alpha, across, width, height, radius, 1, width);
            Grow(across, alpha, height, width, radius, width, 1);
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = new RlColor((byte)255, (byte)255, (byte)255, alpha[i]);
            }

            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            return font with { Texture = texture };
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Each value the largest within <paramref name="radius"/> steps along lines of <paramref name="length"/> values, <paramref name="step"/> apart; lines start <paramref name="lineStep"/> apart.</summary>
    private static void Grow(byte[] from, byte[] to, int length, int lines, int radius, int step, int lineStep)
    {
        for (var line = 0; line < lines; line++)
        {
            var start = line * lineStep;
            for (var i = 0; i < length; i++)
            {
                byte most = 0;
                var first = Math.Max(0, i - radius);
                var last = Math.Min(length - 1, i + radius);
                for (var k = first; k <= last; k++)
                {
                    most = Math.Max(most, from[start + (k * step)]);
                }

                to[start + (i * step)] = most;
            }
        }
    }

    private Font? At(int index)
    {
        if (loaded[index] is { } font)
        {
            return font;
        }

        if (path is null)
        {
            return null;
        }

        fixed (int* points = codepoints)
        {
            var bytes = Encode(path);
            fixed (byte* file = bytes)
            {
                font = Rl.LoadFontEx((sbyte*)file, Sizes[index], points, codepoints.Length);
            }
        }

        if (font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            Log.Warning($"The font '{path}' could not be loaded; texts are drawn in the built-in font.");
            path = null;
            return null;
        }

        // Drawn scaled down from the nearest larger size: filtered, not picked pixel by pixel.
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded[index] = font;
        rims[index] = Rim(font, Sizes[index]);
        return font;
    }
}
