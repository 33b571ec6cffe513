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

    private const int BuiltInSize = 10;
    private static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112, 160];

    private readonly Font?[] loaded = new Font?[Sizes.Length];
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
        var font = Pick(size);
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
        var font = Pick(size);
        var spacing = Spacing(font, size);
        // Whole pixels keep the glyphs sharp.
        position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* bytes = text)
        {
            if (outline is { } rim)
            {
                // Four copies a rim's width away on the diagonals: on a software renderer every copy costs fill.
                var width = MathF.Max(1f, MathF.Round(size / 14f));
                rim.A = (byte)(rim.A * color.A / 255);
                Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(-width, -width), size, spacing, rim);
                Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(width, -width), size, spacing, rim);
                Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(-width, width), size, spacing, rim);
                Rl.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(width, width), size, spacing, rim);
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

    private Font Pick(float size)
    {
        if (path is null)
        {
            return Rl.GetFontDefault();
        }

        var index = 0;
        while (index < Sizes.Length - 1 && Sizes[index] < size)
        {
            index++;
        }

        return At(index) ?? Rl.GetFontDefault();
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
        return font;
    }
}
