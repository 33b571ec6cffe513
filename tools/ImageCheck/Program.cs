using System.Globalization;
using Raylib_cs;

// Checks that a screenshot is a real picture: it loads, and no single colour covers almost all of it.
// Usage: ImageCheck FILE.png; exits 0 when the image passes, 1 when it does not.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ImageCheck FILE.png");
    return 2;
}

const double MostOfTheImage = 0.98;
const int FewestColours = 16;

var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine($"{path}: no such file");
    return 1;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var image = Raylib.LoadImage(path);
if (image.Width == 0 || image.Height == 0)
{
    Console.Error.WriteLine($"{path}: not a readable image");
    return 1;
}

var counts = new Dictionary<uint, int>();
unsafe
{
    var colors = Raylib.LoadImageColors(image);
    var pixels = new ReadOnlySpan<Color>(colors, image.Width * image.Height);
    foreach (var pixel in pixels)
    {
        var key = ((uint)pixel.R << 24) | ((uint)pixel.G << 16) | ((uint)pixel.B << 8) | pixel.A;
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }

    Raylib.UnloadImageColors(colors);
}

Raylib.UnloadImage(image);
var total = image.Width * image.Height;
var dominant = counts.Values.Max() / (double)total;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{path}: {image.Width}x{image.Height}, {counts.Count} colours, the commonest covers {dominant:P1}"));
if (counts.Count < FewestColours || dominant > MostOfTheImage)
{
    Console.Error.WriteLine($"{path}: looks blank");
    return 1;
}

return 0;
