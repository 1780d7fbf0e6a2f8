using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Graphics;
using Raylib_cs;
using RayRectangle = Raylib_cs.Rectangle;
using Texture = Platform.Graphics.Texture;

namespace Platform.Raylib;

/// <summary>
/// One GPU texture that holds the game's textures, the pixel font and the white patch raylib fills shapes
/// from, so a frame of sprites, text and rectangles is painted without moving between textures (each move
/// ends a batch). Textures are placed as they are first drawn; one that no longer fits is left to the caller.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    // The kit's two pages, the font and the white patch fill a little over 850 rows.
    public const int Width = 2048;
    public const int Height = 1024;

    // Clear pixels between pictures, so a neighbour never bleeds in when the page is filtered.
    private const int Gap = 2;
    private const int WhitePatch = 4;
    private const int DefaultFontSize = 10;

    private readonly AtlasShelves _shelves = new(Width, Height, Gap);
    private readonly Texture2D _gpu;
    private readonly Font _font;
    private readonly RayRectangle* _fontRecs;

    public TextureAtlas()
    {
        // Storage only, no picture to copy from: eight megabytes of zeros uploaded at start-up cost tens of
        // milliseconds on a software rasteriser. What lies between the pictures is never sampled (each
        // picture keeps its own clear border), so it need not be cleared.
        uint id = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
        _gpu = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(_gpu, TextureFilter.Point);

        _font = CopyFont(Raylib_cs.Raylib.GetFontDefault(), out _fontRecs);

        if (!_shelves.TryPlace(WhitePatch, WhitePatch, out int wx, out int wy)) throw new InvalidOperationException("The atlas has no room for its white patch.");
        var white = stackalloc Color32[WhitePatch * WhitePatch];
        new Span<Color32>(white, WhitePatch * WhitePatch).Fill(new Color32(255, 255, 255, 255));
        Raylib_cs.Raylib.UpdateTextureRec(_gpu, new RayRectangle(wx, wy, WhitePatch, WhitePatch), white);
        // The middle of the patch: even a filtered sample there reads pure white.
        Raylib_cs.Raylib.SetShapesTexture(_gpu, new RayRectangle(wx + 1, wy + 1, WhitePatch - 2, WhitePatch - 2));
    }

    public Texture2D Gpu => _gpu;

    /// <summary>The built-in pixel font, reading its glyphs from the atlas.</summary>
    public Font Font => _font;

    /// <summary>Copies <paramref name="texture"/> into the atlas; false when there is no room for it.</summary>
    public bool TryAdd(Texture texture, out Vector2 offset)
    {
        offset = default;
        if (!_shelves.TryPlace(texture.Width, texture.Height, out int x, out int y)) return false;
        offset = new Vector2(x, y);
        Update(texture, offset);
        return true;
    }

    /// <summary>Copies the texture's pixels again, to where <see cref="TryAdd"/> put them.</summary>
    public void Update(Texture texture, Vector2 offset)
    {
        fixed (Color32* pixels = texture.Pixels)
        {
            Raylib_cs.Raylib.UpdateTextureRec(_gpu, new RayRectangle(offset.X, offset.Y, texture.Width, texture.Height), pixels);
        }
    }

    /// <summary>Text exactly as raylib's own default-font call lays it out (size at least 10, spacing a tenth of it).</summary>
    public void DrawText(sbyte* text, float x, float y, int fontSize, Raylib_cs.Color tint)
    {
        int size = Math.Max(fontSize, DefaultFontSize);
        Raylib_cs.Raylib.DrawTextEx(_font, text, new Vector2(x, y), size, size / DefaultFontSize, tint);
    }

    private Font CopyFont(Font font, out RayRectangle* recs)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (!_shelves.TryPlace(image.Width, image.Height, out int fx, out int fy))
        {
            throw new InvalidOperationException("The atlas has no room for the font.");
        }
        Raylib_cs.Raylib.UpdateTextureRec(_gpu, new RayRectangle(fx, fy, image.Width, image.Height), image.Data);
        Raylib_cs.Raylib.UnloadImage(image);

        // The glyph metrics stay raylib's; only where each glyph sits moves, into the atlas.
        recs = (RayRectangle*)NativeMemory.Alloc((nuint)font.GlyphCount, (nuint)sizeof(RayRectangle));
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            recs[i] = new RayRectangle(r.X + fx, r.Y + fy, r.Width, r.Height);
        }
        var copy = font;
        copy.Texture = _gpu;
        copy.Recs = recs;
        return copy;
    }

    public void Dispose()
    {
        // Shapes go back to raylib's own white pixel before the atlas they read from is gone.
        Raylib_cs.Raylib.SetShapesTexture(new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8
        }, new RayRectangle(0, 0, 1, 1));
        Raylib_cs.Raylib.UnloadTexture(_gpu);
        NativeMemory.Free(_fontRecs);
    }
}
