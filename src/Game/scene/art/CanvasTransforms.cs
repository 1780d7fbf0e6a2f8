using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>Whole-canvas operations: mirror, rotate, crop and settle onto a floor row.</summary>
public static class CanvasTransforms
{
    public static PixelCanvas FlipX(this PixelCanvas source)
    {
        var result = new PixelCanvas(source.Width, source.Height);
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                result.Pixels[y * source.Width + x] = source.Pixels[y * source.Width + source.Width - 1 - x];
        return result;
    }

    /// <summary>
    /// Rotates by nearest neighbour about a point (degrees, positive turns clockwise on screen because rows run
    /// downward). Done before the outline pass so the outline stays one clean pixel wide.
    /// </summary>
    public static PixelCanvas Rotate(this PixelCanvas source, float degrees, float pivotX, float pivotY)
    {
        var result = new PixelCanvas(source.Width, source.Height);
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                float dx = x + 0.5f - pivotX, dy = y + 0.5f - pivotY;
                // Inverse mapping: find the source pixel that lands here.
                float sx = cos * dx + sin * dy + pivotX;
                float sy = -sin * dx + cos * dy + pivotY;
                result.Pixels[y * source.Width + x] = source.Get((int)MathF.Floor(sx), (int)MathF.Floor(sy));
            }
        }
        return result;
    }

    /// <summary>Moves the picture down so its lowest opaque row sits on <paramref name="floorRow"/>.</summary>
    public static PixelCanvas DropTo(this PixelCanvas source, int floorRow)
    {
        int lowest = -1;
        for (int y = source.Height - 1; y >= 0 && lowest < 0; y--)
            for (int x = 0; x < source.Width; x++)
                if (source.Pixels[y * source.Width + x].A > 0) { lowest = y; break; }
        if (lowest < 0) return source.Clone();
        var result = new PixelCanvas(source.Width, source.Height);
        result.Blit(source, 0, floorRow - lowest);
        return result;
    }

    /// <summary>The smallest canvas holding every opaque pixel, plus a margin (room for the outline).</summary>
    public static PixelCanvas Crop(this PixelCanvas source, int margin = 1)
    {
        int minX = source.Width, minY = source.Height, maxX = -1, maxY = -1;
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                if (source.Pixels[y * source.Width + x].A == 0) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        }
        if (maxX < 0) return new PixelCanvas(1, 1);
        var result = new PixelCanvas(maxX - minX + 1 + 2 * margin, maxY - minY + 1 + 2 * margin);
        result.Blit(source, margin - minX, margin - minY);
        return result;
    }

    /// <summary>A copy with the same picture laid on a larger canvas at an offset.</summary>
    public static PixelCanvas Extend(this PixelCanvas source, int width, int height, int dx, int dy)
    {
        var result = new PixelCanvas(width, height);
        result.Blit(source, dx, dy);
        return result;
    }

    /// <summary>Every pixel shifted toward a colour by a fraction, keeping alpha: tinted variants of a picture.</summary>
    public static void Tint(this PixelCanvas canvas, Color32 colour, float amount)
    {
        for (int i = 0; i < canvas.Pixels.Length; i++)
        {
            Color32 c = canvas.Pixels[i];
            if (c.A == 0) continue;
            canvas.Pixels[i] = new Color32(Lerp(c.R, colour.R, amount), Lerp(c.G, colour.G, amount),
                Lerp(c.B, colour.B, amount), c.A);
        }
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
