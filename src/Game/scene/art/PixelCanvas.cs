using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// A small RGBA drawing surface, row 0 at the top like <see cref="Texture"/>. Painters draw each sprite on its own
/// canvas; the atlas builder later copies the canvases into shared textures.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color32 Get(int x, int y) => Contains(x, y) ? Pixels[y * Width + x] : Color32.Clear;

    /// <summary>Writes a pixel as is (alpha included); off-canvas writes are dropped so shapes may overhang.</summary>
    public void Set(int x, int y, Color32 colour)
    {
        if (Contains(x, y)) Pixels[y * Width + x] = colour;
    }

    /// <summary>Lays a colour over the pixel by its alpha: how glows, shadows and glass go on top of art.</summary>
    public void Blend(int x, int y, Color32 colour)
    {
        if (!Contains(x, y) || colour.A == 0) return;
        ref Color32 dst = ref Pixels[y * Width + x];
        if (colour.A == 255 || dst.A == 0)
        {
            dst = colour;
            return;
        }
        float a = colour.A / 255f;
        float da = dst.A / 255f;
        float outA = a + da * (1f - a);
        dst = new Color32(
            Mix(dst.R, colour.R, da, a, outA),
            Mix(dst.G, colour.G, da, a, outA),
            Mix(dst.B, colour.B, da, a, outA),
            (byte)MathF.Round(outA * 255f));
    }

    private static byte Mix(byte below, byte above, float belowAlpha, float aboveAlpha, float outAlpha) =>
        (byte)MathF.Round((above * aboveAlpha + below * belowAlpha * (1f - aboveAlpha)) / outAlpha);

    public bool IsOpaque(int x, int y) => Get(x, y).A > 0;

    public void Fill(int x, int y, int width, int height, Color32 colour)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        for (int py = y0; py < y1; py++)
            Pixels.AsSpan(py * Width + x0, Math.Max(0, x1 - x0)).Fill(colour);
    }

    /// <summary>Copies another canvas on top (alpha blended), optionally mirrored, at a whole-pixel offset.</summary>
    public void Blit(PixelCanvas source, int dx, int dy, bool flipX = false, int scale = 1)
    {
        for (int sy = 0; sy < source.Height; sy++)
        {
            for (int sx = 0; sx < source.Width; sx++)
            {
                Color32 c = source.Pixels[sy * source.Width + (flipX ? source.Width - 1 - sx : sx)];
                if (c.A == 0) continue;
                for (int oy = 0; oy < scale; oy++)
                    for (int ox = 0; ox < scale; ox++)
                        Blend(dx + sx * scale + ox, dy + sy * scale + oy, c);
            }
        }
    }

    public PixelCanvas Clone()
    {
        var copy = new PixelCanvas(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Replaces every pixel of one colour, for palette swaps between frames and variants.</summary>
    /// <summary>Every opaque pixel takes one colour, keeping its alpha: hit flashes and silhouettes.</summary>
    public void Silhouette(Color32 colour)
    {
        for (int i = 0; i < Pixels.Length; i++)
            if (Pixels[i].A > 0) Pixels[i] = colour with { A = Pixels[i].A };
    }

    /// <summary>
    /// Rings every shape with a one-pixel outline on its transparent side (four neighbours), the hard edge that
    /// keeps small sprites readable against busy backgrounds. With <paramref name="wrapX"/> the left and right
    /// edges count as neighbours, for art that tiles sideways.
    /// </summary>
    public void Outline(Color32 ink, bool wrapX = false)
    {
        var solid = new bool[Pixels.Length];
        for (int i = 0; i < Pixels.Length; i++) solid[i] = Pixels[i].A >= 128;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (solid[i]) continue;
                bool left = x > 0 ? solid[i - 1] : wrapX && solid[i + Width - 1];
                bool right = x < Width - 1 ? solid[i + 1] : wrapX && solid[i - Width + 1];
                bool edge = left || right || (y > 0 && solid[i - Width]) || (y < Height - 1 && solid[i + Width]);
                if (edge) Pixels[i] = ink;
            }
        }
    }

    /// <summary>Multiplies every pixel's alpha, for fading frames of a clip.</summary>
    public void ScaleAlpha(float factor)
    {
        for (int i = 0; i < Pixels.Length; i++)
        {
            Color32 c = Pixels[i];
            if (c.A > 0) Pixels[i] = c with { A = (byte)Math.Clamp((int)MathF.Round(c.A * factor), 0, 255) };
        }
    }
}
