using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Hands the game's icon to the window, for its title bar and the taskbar.</summary>
internal static unsafe class WindowIcon
{
    public static void Set(Texture icon)
    {
        // Color32 is four bytes in R, G, B, A order: exactly the 32-bit RGBA layout the window expects.
        fixed (Color32* pixels = icon.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window copies the pixels, so the pinned array may move again once this returns.
            Raylib_cs.Raylib.SetWindowIcon(image);
        }
    }
}
