using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Hands the game's icon to the window, for its title bar and the taskbar.</summary>
internal static unsafe class WindowIcon
{
    public static void Set(Texture icon)
    {
        fixed (Color32* pixels = icon.Pixels)
        {
            var image = PixelImage.Over(icon, pixels);
            // The window copies the pixels, so the pinned array may move again once this returns.
            Raylib_cs.Raylib.SetWindowIcon(image);
        }
    }
}
