using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>Lines, discs, shaded volumes and polygons drawn on a <see cref="PixelCanvas"/>.</summary>
public static class CanvasShapes
{
    /// <summary>Light comes from the upper left in every picture of the game.</summary>
    public static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.55f, -0.65f, 0.55f));

    // An ordered-dither matrix two pixels wide and four tall. Its horizontal period of 2 divides every width the
    // tiling art uses (342, 990), so dithered bands run across the join of two pieces unbroken.
    private static readonly float[] Bayer2x4 =
    [
        0f / 8, 4f / 8,
        6f / 8, 2f / 8,
        1f / 8, 5f / 8,
        7f / 8, 3f / 8,
    ];

    /// <summary>Ordered-dither threshold in [0, 1) for a pixel: turns smooth gradients into pixel-art bands.</summary>
    public static float Dither(int x, int y) => Bayer2x4[(y & 3) * 2 + (x & 1)];

    public static void Line(this PixelCanvas canvas, int x0, int y0, int x1, int y1, Color32 colour)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            canvas.Set(x0, y0, colour);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public static void Rect(this PixelCanvas canvas, int x, int y, int width, int height, Color32 colour)
    {
        canvas.Fill(x, y, width, 1, colour);
        canvas.Fill(x, y + height - 1, width, 1, colour);
        canvas.Fill(x, y, 1, height, colour);
        canvas.Fill(x + width - 1, y, 1, height, colour);
    }

    /// <summary>A filled ellipse; centre and radii in pixels, tested at pixel centres.</summary>
    public static void Ellipse(this PixelCanvas canvas, float cx, float cy, float rx, float ry, Color32 colour)
    {
        ForEachInEllipse(canvas, cx, cy, rx, ry, (x, y, _, _) => canvas.Blend(x, y, colour));
    }

    public static void Disc(this PixelCanvas canvas, float cx, float cy, float radius, Color32 colour) =>
        canvas.Ellipse(cx, cy, radius, radius, colour);

    /// <summary>
    /// An ellipse lit as a dome: each pixel takes the ramp shade for how much its surface faces the light, with a
    /// dithered seam between shades.
    /// </summary>
    public static void ShadedEllipse(this PixelCanvas canvas, float cx, float cy, float rx, float ry, Ramp ramp,
        float bias = 0f)
    {
        ForEachInEllipse(canvas, cx, cy, rx, ry, (x, y, nx, ny) =>
        {
            float nz = MathF.Sqrt(MathF.Max(0f, 1f - nx * nx - ny * ny));
            float lit = Vector3.Dot(new Vector3(nx, ny, nz), Light) * 0.5f + 0.5f + bias;
            float shade = lit * ramp.Count + (Dither(x, y) - 0.5f) * 0.6f;
            canvas.Set(x, y, ramp[(int)MathF.Floor(shade)]);
        });
    }

    private static void ForEachInEllipse(PixelCanvas canvas, float cx, float cy, float rx, float ry,
        Action<int, int, float, float> visit)
    {
        int x0 = (int)MathF.Floor(cx - rx), x1 = (int)MathF.Ceiling(cx + rx);
        int y0 = (int)MathF.Floor(cy - ry), y1 = (int)MathF.Ceiling(cy + ry);
        for (int y = Math.Max(0, y0); y <= Math.Min(canvas.Height - 1, y1); y++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(canvas.Width - 1, x1); x++)
            {
                float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
                if (nx * nx + ny * ny <= 1f) visit(x, y, nx, ny);
            }
        }
    }

    /// <summary>A box shaded as a rounded bar: light on the left and top edge, shadow on the right and bottom.</summary>
    public static void ShadedBox(this PixelCanvas canvas, int x, int y, int width, int height, Ramp ramp)
    {
        int top = ramp.Count - 1;
        for (int py = 0; py < height; py++)
        {
            for (int px = 0; px < width; px++)
            {
                float u = width == 1 ? 0.5f : px / (float)(width - 1);
                float v = height == 1 ? 0.5f : py / (float)(height - 1);
                float lit = 1f - (u * 0.65f + v * 0.35f);
                float shade = lit * (ramp.Count - 1) + 0.5f + (Dither(x + px, y + py) - 0.5f) * 0.5f;
                canvas.Set(x + px, y + py, ramp[Math.Clamp((int)shade, 0, top)]);
            }
        }
    }

    /// <summary>Fills a polygon by the even-odd rule at pixel centres.</summary>
    public static void Polygon(this PixelCanvas canvas, ReadOnlySpan<Vector2> points, Color32 colour)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        Span<float> crossings = stackalloc float[points.Length];
        for (int y = Math.Max(0, (int)MathF.Floor(minY)); y <= Math.Min(canvas.Height - 1, (int)MathF.Ceiling(maxY)); y++)
        {
            float sampleY = y + 0.5f;
            int count = 0;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                if ((a.Y <= sampleY && b.Y > sampleY) || (b.Y <= sampleY && a.Y > sampleY))
                    crossings[count++] = a.X + (sampleY - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
            crossings[..count].Sort();
            for (int i = 0; i + 1 < count; i += 2)
                for (int x = (int)MathF.Ceiling(crossings[i] - 0.5f); x <= (int)MathF.Floor(crossings[i + 1] - 0.5f); x++)
                    canvas.Blend(x, y, colour);
        }
    }

    /// <summary>A vertical gradient over a rectangle through the ramp, top shade first, ordered-dithered.</summary>
    public static void VerticalGradient(this PixelCanvas canvas, int x, int y, int width, int height, Ramp ramp,
        bool lightAtTop = false)
    {
        for (int py = 0; py < height; py++)
        {
            float t = height == 1 ? 0f : py / (float)(height - 1);
            if (lightAtTop) t = 1f - t;
            for (int px = 0; px < width; px++)
            {
                float shade = t * (ramp.Count - 1) + Dither(x + px, y + py);
                canvas.Set(x + px, y + py, ramp[(int)shade]);
            }
        }
    }
}
