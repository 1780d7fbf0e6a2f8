using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>A raylib image header over a texture's pixels, which the caller keeps pinned while raylib reads them.</summary>
internal static unsafe class PixelImage
{
    // Color32 is four bytes in R, G, B, A order with row 0 at the top: raylib's own RGBA layout.
    public static Image Over(Texture texture, Color32* pixels) => new()
    {
        Data = pixels,
        Width = texture.Width,
        Height = texture.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
