namespace Hearthline.Engine.Raylib;

/// <summary>
/// Lays rectangles out on a page of a fixed width in shelves, tallest first: each goes on the first shelf with room
/// left for it, or opens a new shelf below the others.
/// </summary>
internal static class ShelfPacking
{
    /// <summary>
    /// The top left corner of each of <paramref name="pieces"/>, with <paramref name="gap"/> clear pixels round every
    /// one, on a page <paramref name="width"/> wide; <paramref name="height"/> is how tall the page must be.
    /// </summary>
    public static (int X, int Y)[] Pack((int Width, int Height)[] pieces, int width, int gap, out int height)
    {
        var corners = new (int X, int Y)[pieces.Length];
        var shelves = new List<(int Y, int Used)>();
        height = gap;
        foreach (var i in Enumerable.Range(0, pieces.Length).OrderByDescending(i => pieces[i].Height))
        {
            var (w, h) = pieces[i];
            if (w + (2 * gap) > width)
            {
                throw new ArgumentException($"A piece {w} wide does not fit on a page {width} wide.", nameof(pieces));
            }

            // Tallest first: every open shelf is at least as tall as this piece.
            var shelf = shelves.FindIndex(s => s.Used + w + gap <= width);
            if (shelf < 0)
            {
                shelves.Add((height, gap));
                shelf = shelves.Count - 1;
                height += h + gap;
            }

            var (y, used) = shelves[shelf];
            corners[i] = (used, y);
            shelves[shelf] = (y, used + w + gap);
        }

        return corners;
    }
}
