using Raylib_cs;

// usage: SmokeCheck FILE.png [MIN_COLOURS]
// Exit 0 when the PNG decodes and shows at least MIN_COLOURS distinct colours (default 8).
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: SmokeCheck FILE.png [MIN_COLOURS]");
    return 2;
}
int minimum = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 8;
if (!File.Exists(args[0]))
{
    Console.Error.WriteLine($"{args[0]}: no such file");
    return 1;
}

var (width, height, colours) = PngColours.Count(args[0]);
if (width == 0)
{
    Console.Error.WriteLine($"{args[0]}: not a picture raylib can read");
    return 1;
}
Console.WriteLine($"{args[0]}: {width}x{height}, {colours} distinct colours");
if (colours >= minimum) return 0;
Console.Error.WriteLine($"the picture is nearly blank: fewer than {minimum} colours");
return 1;

/// <summary>Reads a picture with raylib's own image loader (the one the game saves with) and counts its colours.</summary>
internal static unsafe class PngColours
{
    public static (int Width, int Height, int Colours) Count(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var image = Raylib.LoadImage(path);
        if (image.Data == null) return (0, 0, 0);
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            try
            {
                var colours = new HashSet<int>();
                int count = image.Width * image.Height;
                for (int i = 0; i < count; i++) colours.Add(pixels[i].R << 16 | pixels[i].G << 8 | pixels[i].B);
                return (image.Width, image.Height, colours.Count);
            }
            finally
            {
                Raylib.UnloadImageColors(pixels);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
