using System.Runtime.InteropServices;

namespace TowerDuel.Tests.Support;

/// <summary>What an X server's screen shows, read back pixel by pixel (the window as the player sees it).</summary>
public static partial class ScreenGrab
{
    private const int ZPixmap = 2;

    /// <summary>The 0xRRGGBB colours of the rectangle at (x, y), row by row, or null when the server cannot be reached.</summary>
    public static uint[]? Read(string display, int x, int y, int width, int height)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0) return null;
        try
        {
            nint image = XGetImage(connection, XDefaultRootWindow(connection), x, y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            if (image == 0) return null;
            try
            {
                var pixels = new uint[width * height];
                for (int row = 0; row < height; row++)
                {
                    for (int column = 0; column < width; column++)
                    {
                        pixels[row * width + column] = (uint)XGetPixel(image, column, row) & 0xFFFFFF;
                    }
                }
                return pixels;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
