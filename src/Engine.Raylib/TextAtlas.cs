using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Hearthline.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// A TrueType font rasterised at a few sizes, all in one texture: each size's glyphs, beside them the same glyphs grown
/// by the rim's width, and a small white patch. Labels, their rims and (drawn from the patch) the overlay's shapes then
/// share one texture, so Raylib's batch draws a whole pass of them in one call instead of one at every texture switch.
/// When the glyphs cannot be read back from the GPU, each size keeps the texture it was loaded in and has no rim font.
/// </summary>
internal sealed unsafe class TextAtlas : IDisposable
{
    /// <summary>Wide enough for the largest size's glyphs and their rims side by side.</summary>
    private const int PageWidth = 4096;

    /// <summary>Clear pixels round every piece, so filtering at a glyph's edge never takes in its neighbour's.</summary>
    private const int Gap = 1;

    /// <summary>The white patch's side; shapes are drawn from inside its border, where filtering sees only white.</summary>
    private const int PatchSide = 4;

    private const int BytesPerPixel = 2;

    private readonly Font[] fills;
    private readonly Font?[] rims;
    private bool disposed;

    private TextAtlas(Font[] fills, Font?[] rims, Texture2D? page, Rectangle patch)
    {
        this.fills = fills;
        this.rims = rims;
        Page = page;
        Patch = patch;
    }

    /// <summary>The one texture every size is drawn from; none when each size kept its own.</summary>
    public Texture2D? Page { get; }

    /// <summary>Where in <see cref="Page"/> a shape can take its white from.</summary>
    public Rectangle Patch { get; }

    /// <summary>
    /// Loads the font at <paramref name="path"/> at each of <paramref name="sizes"/> with <paramref name="codepoints"/>;
    /// none, with one warning, when it does not load. Needs the window's GL context.
    /// </summary>
    public static TextAtlas? Load(string path, ReadOnlySpan<int> sizes, int[] codepoints)
    {
        var fonts = new Font[sizes.Length];
        var file = Encoding.UTF8.GetBytes(path + "\0");
        for (var i = 0; i < sizes.Length; i++)
        {
            fixed (int* points = codepoints)
            fixed (byte* name = file)
            {
                fonts[i] = Rl.LoadFontEx((sbyte*)name, sizes[i], points, codepoints.Length);
            }

            if (fonts[i].Texture.Id == 0 || fonts[i].Texture.Id == Rl.GetFontDefault().Texture.Id)
            {
                Log.Warning($"The font '{path}' could not be loaded; texts are drawn in the built-in font.");
                for (var loaded = 0; loaded < i; loaded++)
                {
                    Rl.UnloadFont(fonts[loaded]);
                }

                return null;
            }

            // Drawn scaled down from the nearest larger size: filtered, not picked pixel by pixel.
            Rl.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }

        var images = new Image[sizes.Length];
        try
        {
            for (var i = 0; i < sizes.Length; i++)
            {
                images[i] = Rl.LoadImageFromTexture(fonts[i].Texture);
                if (images[i].Data is null)
                {
                    return new TextAtlas(fonts, new Font?[sizes.Length], null, default);
                }

                Rl.ImageFormat(ref images[i], PixelFormat.UncompressedGrayAlpha);
            }

            return Compose(fonts, images, sizes) ?? new TextAtlas(fonts, new Font?[sizes.Length], null, default);
        }
        finally
        {
            foreach (var image in images)
            {
                if (image.Data is not null)
                {
                    Rl.UnloadImage(image);
                }
            }
        }
    }

    /// <summary>The font of the size at <paramref name="index"/>.</summary>
    public Font Fill(int index) => fills[index];

    /// <summary>The glyphs of the size at <paramref name="index"/> grown by the rim's width, for a rim drawn in one pass; none without the shared texture.</summary>
    public Font? Rim(int index) => rims[index];

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (Page is not { } texture)
        {
            foreach (var font in fills)
            {
                Rl.UnloadFont(font);
            }

            return;
        }

        // Every font points into the shared texture and has its own glyph rectangles; only the fills own the glyphs.
        for (var i = 0; i < fills.Length; i++)
        {
            Rl.UnloadFontData(fills[i].Glyphs, fills[i].GlyphCount);
            Rl.MemFree(fills[i].Recs);
            if (rims[i] is { } rim)
            {
                Rl.MemFree(rim.Recs);
            }
        }

        Rl.UnloadTexture(texture);
    }

    /// <summary>
    /// Lays out every size's glyphs (the part of its atlas that holds them) and their grown copy in one texture, with
    /// the white patch; none when the texture cannot be made. On success the fonts' own textures are freed.
    /// </summary>
    private static TextAtlas? Compose(Font[] fonts, Image[] images, ReadOnlySpan<int> sizes)
    {
        var count = fonts.Length;
        var pieces = new (int Width, int Height)[(2 * count) + 1];
        for (var i = 0; i < count; i++)
        {
            var used = Used(fonts[i], images[i]);
            pieces[2 * i] = used;
            pieces[(2 * i) + 1] = used;
        }

        pieces[^1] = (PatchSide, PatchSide);
        var corners = ShelfPacking.Pack(pieces, PageWidth, Gap, out var height);
        var texture = Paint(fonts, images, sizes, pieces, corners, height);
        if (texture.Id == 0)
        {
            Log.Warning("The text's shared texture could not be made; each size of the font keeps its own.");
            return null;
        }

        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        var fills = new Font[count];
        var rims = new Font?[count];
        for (var i = 0; i < count; i++)
        {
            Rl.UnloadTexture(fonts[i].Texture);
            var rimRecs = (Rectangle*)Rl.MemAlloc((uint)(fonts[i].GlyphCount * sizeof(Rectangle)));
            var fill = corners[2 * i];
            var rim = corners[(2 * i) + 1];
            for (var g = 0; g < fonts[i].GlyphCount; g++)
            {
                var rec = fonts[i].Recs[g];
                rimRecs[g] = rec with { X = rec.X + rim.X, Y = rec.Y + rim.Y };
                fonts[i].Recs[g] = rec with { X = rec.X + fill.X, Y = rec.Y + fill.Y };
            }

            fills[i] = fonts[i] with { Texture = texture };
            rims[i] = fonts[i] with { Texture = texture, Recs = rimRecs };
        }

        var white = corners[^1];
        return new TextAtlas(fills, rims, texture, new Rectangle(white.X + 1, white.Y + 1, PatchSide - 2, PatchSide - 2));
    }

    /// <summary>The shared texture: each size's glyphs and their grown copy at their <paramref name="corners"/>, and the white patch last.</summary>
    private static Texture2D Paint(Font[] fonts, Image[] images, ReadOnlySpan<int> sizes, (int Width, int Height)[] pieces, (int X, int Y)[] corners, int height)
    {
        var length = PageWidth * height * BytesPerPixel;
        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)length);
        try
        {
            var page = new Span<byte>(pixels, length);
            var largest = pieces.Max(p => p.Width * p.Height * BytesPerPixel);
            var cell = new byte[largest];
            var scratch = new byte[largest];
            for (var i = 0; i < fonts.Length; i++)
            {
                var (width, rows) = pieces[2 * i];
                var stride = images[i].Width * BytesPerPixel;
                var source = new ReadOnlySpan<byte>(images[i].Data, stride * images[i].Height);
                var line = width * BytesPerPixel;
                var glyphs = cell.AsSpan(0, line * rows);
                for (var y = 0; y < rows; y++)
                {
                    source.Slice(y * stride, line).CopyTo(glyphs[(y * line)..]);
                }

                Put(glyphs, line, page, corners[2 * i]);
                // A fourteenth of the size, at most the padding round each glyph, so a grown glyph stays in its own cell.
                var radius = Math.Clamp((int)MathF.Round(sizes[i] / 14f), 1, Math.Max(1, fonts[i].GlyphPadding));
                Grow(glyphs, scratch.AsSpan(0, glyphs.Length), line, radius);
                Whiten(glyphs);
                Put(glyphs, line, page, corners[(2 * i) + 1]);
            }

            var patch = corners[^1];
            for (var y = 0; y < PatchSide; y++)
            {
                page.Slice(Offset(patch.X, patch.Y + y), PatchSide * BytesPerPixel).Fill(byte.MaxValue);
            }

            return Rl.LoadTextureFromImage(new Image { Data = pixels, Width = PageWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private static int Offset(int x, int y) => ((y * PageWidth) + x) * BytesPerPixel;

    /// <summary>Copies rows of <paramref name="line"/> bytes into <paramref name="page"/> with their top left at <paramref name="corner"/>.</summary>
    private static void Put(ReadOnlySpan<byte> rows, int line, Span<byte> page, (int X, int Y) corner)
    {
        for (var y = 0; y * line < rows.Length; y++)
        {
            rows.Slice(y * line, line).CopyTo(page[Offset(corner.X, corner.Y + y)..]);
        }
    }

    /// <summary>The part of a font's atlas its glyphs are drawn from (each glyph with the padding round it), from the top left.</summary>
    private static (int Width, int Height) Used(Font font, Image image)
    {
        var right = 0f;
        var bottom = 0f;
        for (var g = 0; g < font.GlyphCount; g++)
        {
            var rec = font.Recs[g];
            right = MathF.Max(right, rec.X + rec.Width + font.GlyphPadding);
            bottom = MathF.Max(bottom, rec.Y + rec.Height + font.GlyphPadding);
        }

        return (Math.Min((int)MathF.Ceiling(right), image.Width), Math.Min((int)MathF.Ceiling(bottom), image.Height));
    }

    /// <summary>
    /// Each pixel of <paramref name="pixels"/> (grey and alpha, rows <paramref name="line"/> bytes long) made the largest
    /// within <paramref name="radius"/> pixels across and down: a square grown in two passes, along the rows into
    /// <paramref name="scratch"/>, then down the columns of that. Steps of whole pixels keep grey with grey and alpha with alpha.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Grow(Span<byte> pixels, Span<byte> scratch, int line, int radius)
    {
        pixels.CopyTo(scratch);
        for (var start = 0; start < pixels.Length; start += line)
        {
            var from = pixels.Slice(start, line);
            var to = scratch.Slice(start, line);
            for (var shift = BytesPerPixel; shift <= radius * BytesPerPixel && shift < line; shift += BytesPerPixel)
            {
                Widen(from[shift..], to[..^shift]);
                Widen(from[..^shift], to[shift..]);
            }
        }

        scratch.CopyTo(pixels);
        for (var shift = line; shift <= radius * line && shift < pixels.Length; shift += line)
        {
            Widen(scratch[shift..], pixels[..^shift]);
            Widen(scratch[..^shift], pixels[shift..]);
        }
    }

    /// <summary>Each value of <paramref name="into"/> raised to the one beside it in <paramref name="from"/> where that is larger.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Widen(ReadOnlySpan<byte> from, Span<byte> into)
    {
        var i = 0;
        for (; i <= into.Length - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            Vector.Max(new Vector<byte>(from[i..]), new Vector<byte>(into[i..])).CopyTo(into[i..]);
        }

        for (; i < into.Length; i++)
        {
            into[i] = Math.Max(into[i], from[i]);
        }
    }

    /// <summary>Sets the grey of every pixel (grey and alpha) to white, so a rim takes only its colour from the tint.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Whiten(Span<byte> pixels)
    {
        Span<byte> pattern = stackalloc byte[Vector<byte>.Count];
        for (var i = 0; i < pattern.Length; i += BytesPerPixel)
        {
            pattern[i] = byte.MaxValue;
        }

        var grey = new Vector<byte>(pattern);
        var at = 0;
        for (; at <= pixels.Length - Vector<byte>.Count; at += Vector<byte>.Count)
        {
            (new Vector<byte>(pixels[at..]) | grey).CopyTo(pixels[at..]);
        }

        for (; at < pixels.Length; at += BytesPerPixel)
        {
            pixels[at] = byte.MaxValue;
        }
    }
}
