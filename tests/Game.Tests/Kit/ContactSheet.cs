/*
 * Compose works in two passes, because the board's height is known only after the sprites have
 * been placed in rows. It then paints a checkerboard and blends the enlarged sprites over it.
 */
using Platform.Graphics;

namespace Game.Tests.Kit;

/// <summary>
/// Lays sprites out on a grey board, each scaled up by whole pixels, so the whole kit can be reviewed in one
/// picture.
/// </summary>
internal static class ContactSheet
{
    public static (int Width, int Height, Color32[] Pixels) Compose(IEnumerable<Sprite> sprites, int scale, int width)
    {
        var placed = new List<(Sprite Sprite, int X, int Y)>();
        int x = 4, y = 4, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            int w = sprite.Region.Width * scale, h = sprite.Region.Height * scale;
            // With width 100, a 40-pixel sprite at x = 60 needs 104 with its margin, so it starts
            // a new row below the tallest sprite of the last.
            if (x + w + 4 > width) { x = 4; y += rowHeight + 6; rowHeight = 0; }
            placed.Add((sprite, x, y));
            x += w + 6;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = y + rowHeight + 4;
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = ((i % width) / 8 + (i / width) / 8) % 2 == 0 ? new Color32(96, 104, 120) : new Color32(112, 120, 136);
        foreach (var (sprite, px, py) in placed)
        {
            var r = sprite.Region;
            for (int sy = 0; sy < r.Height * scale; sy++)
                for (int sx = 0; sx < r.Width * scale; sx++)
                {
                    // Integer division repeats source pixels: at scale 3, sx 0 to 2 read column 0.
                    var c = sprite.Texture[r.X + sx / scale, r.Y + sy / scale];
                    if (c.A == 0) continue;
                    ref var dst = ref pixels[(py + sy) * width + px + sx];
                    // Alpha weights the sprite against the board, so partly clear pixels let the
                    // squares show through.
                    float a = c.A / 255f;
                    dst = new Color32((byte)(c.R * a + dst.R * (1 - a)), (byte)(c.G * a + dst.G * (1 - a)),
                        (byte)(c.B * a + dst.B * (1 - a)));
                }
        }
        return (width, height, pixels);
    }
}
