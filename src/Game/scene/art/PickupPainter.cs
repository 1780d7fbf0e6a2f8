/*
 * Builds the frames of the four pickup animations and registers them with the art book as world
 * clips. Paint calls one frame method per clip; the coin, shield and double-gold clips loop, while
 * the vanishing sparkle plays once. Each method returns a new list of canvases that share one size
 * within the clip. Where a frame has a glow or sparkle, order matters: the ink outline must come
 * after the solid shape and before the sparkle.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>The coin, the shield pickup, the double-gold pickup and the sparkle every pickup leaves with.</summary>
public static class PickupPainter
{
    /// <summary>
    /// The same relative middle goes to every clip, so the differing canvas sizes keep a common
    /// anchor.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Paint(ArtBook book)
    {
        book.AddWorldClip(ArtNames.CoinClip, CoinFrames(), Centre, 12f, loop: true);
        book.AddWorldClip(ArtNames.ShieldPickupClip, ShieldPickupFrames(), Centre, 6f, loop: true);
        book.AddWorldClip(ArtNames.MultiplyClip, MultiplyFrames(), Centre, 6f, loop: true);
        book.AddWorldClip(ArtNames.ItemDieClip, VanishFrames(), Centre, 14f, loop: false);
    }

    private static List<PixelCanvas> CoinFrames()
    {
        var frames = new List<PixelCanvas>();
        for (int i = 0; i < 8; i++)
        {
            var c = new PixelCanvas(13, 13);
            // Eight steps of 45 degrees make one full turn. The half-width follows the cosine: 5.2
            // face on, about 3.7 at 45 degrees, and held at 0.9 edge on so the coin never
            // vanishes.
            float turn = MathF.Cos(i * MathF.PI / 4f);
            float rx = MathF.Max(0.9f, 5.2f * MathF.Abs(turn));
            bool back = turn < 0f;
            c.Ellipse(6.5f, 6.5f, rx, 5.2f, Palette.Gold[1]);
            if (rx > 2f)
            {
                c.ShadedEllipse(6.5f - 0.4f * MathF.Sign(turn), 6.5f, rx - 1f, 4.2f, Palette.Gold, back ? -0.15f : 0.1f);
                // Only frames 0, 1 and 7 pass, so the mark shows on the front and is missing from
                // the back.
                if (!back && rx > 3.5f)
                {
                    c.Fill(6, 4, 1, 5, Palette.Gold[1]);
                    c.Set(5, 4, Palette.Gold[3]);
                }
            }
            else
            {
                // Frames 2 and 6 are too thin for a face and get one bright column instead.
                c.Fill(6, 2, 1, 9, Palette.Gold[2]);
            }
            c.Outline(Palette.Ink);
            frames.Add(c);
        }
        return frames;
    }

    private static PixelCanvas ShieldEmblem()
    {
        var c = new PixelCanvas(15, 17);
        Vector2[] outer = [new(1.5f, 2), new(13.5f, 2), new(13.5f, 8), new(7.5f, 15.5f), new(1.5f, 8)];
        c.Polygon(outer, Palette.Stone[3]);
        Vector2[] inner = [new(3, 3.5f), new(12, 3.5f), new(12, 8), new(7.5f, 13.5f), new(3, 8)];
        c.Polygon(inner, Palette.Blue[2]);
        c.Polygon([new Vector2(3, 3.5f), new Vector2(7.5f, 3.5f), new Vector2(7.5f, 13.5f), new Vector2(3, 8)], Palette.Blue[3]);
        c.Fill(7, 5, 1, 7, Palette.White);
        c.Fill(5, 7, 5, 1, Palette.White);
        c.Set(2, 3, Palette.White);
        return c;
    }

    private static List<PixelCanvas> ShieldPickupFrames()
    {
        // One emblem serves all four frames, since Blit only reads its source.
        var emblem = ShieldEmblem();
        var frames = new List<PixelCanvas>();
        int[] bob = [0, -1, -1, 0];
        for (int i = 0; i < 4; i++)
        {
            var c = new PixelCanvas(19, 21);
            // The glow's alpha runs from 50 to 95. Outline treats only 128 and above as solid, so
            // the ink follows the shield and not the glow.
            c.Disc(9.5f, 10.5f, 9f, Palette.WithAlpha(Palette.Teal[3], (byte)(50 + i * 15)));
            // The canvas is 4 pixels larger each way than the emblem, which leaves room for the
            // one-pixel rise and the outline.
            c.Blit(emblem, 2, 2 + bob[i]);
            c.Outline(Palette.Ink);
            if (i == 2) Sparkle(c, 15, 4, Palette.White);
            frames.Add(c);
        }
        return frames;
    }

    private static List<PixelCanvas> MultiplyFrames()
    {
        var frames = new List<PixelCanvas>();
        for (int i = 0; i < 4; i++)
        {
            var c = new PixelCanvas(19, 19);
            // Alpha tops out at 100, again below Outline's limit of 128.
            c.Disc(9.5f, 9.5f, 9f, Palette.WithAlpha(Palette.Gold[3], (byte)(40 + i * 20)));
            c.ShadedEllipse(9.5f, 9.5f, 7f, 7f, Palette.Gold, 0.05f);
            c.Ellipse(9.5f, 9.5f, 6.6f, 6.6f, Palette.Gold[1]);
            c.ShadedEllipse(9.5f, 9.5f, 6f, 6f, Palette.Red, 0.1f);
            PixelFont.Draw(c, "x2", 4, 6, Palette.White);
            c.Outline(Palette.Ink);
            // Added after the outline so the sparkle stays free of an ink ring.
            if (i == 1) Sparkle(c, 4, 4, Palette.White);
            if (i == 3) Sparkle(c, 15, 13, Palette.White);
            frames.Add(c);
        }
        return frames;
    }

    private static List<PixelCanvas> VanishFrames()
    {
        var frames = new List<PixelCanvas>();
        for (int i = 0; i < 6; i++)
        {
            var c = new PixelCanvas(21, 21);
            // The ring grows from radius 3 to 11 and turns 10 degrees a frame. By the last frame
            // some sparkles pass the canvas edge, where Set drops them.
            float r = 3f + i * 1.6f;
            for (int a = 0; a < 360; a += 45)
            {
                float rad = (a + i * 10) * MathF.PI / 180f;
                Sparkle(c, (int)(10.5f + MathF.Cos(rad) * r), (int)(10.5f + MathF.Sin(rad) * r),
                    i < 3 ? Palette.Gold[3] : Palette.White);
            }
            if (i < 2) c.Disc(10.5f, 10.5f, 3f - i, Palette.White);
            // Comes last so that everything in the frame fades together, from full alpha down to
            // 30 percent in frame 5.
            c.ScaleAlpha(1f - i * 0.14f);
            frames.Add(c);
        }
        return frames;
    }

    private static void Sparkle(PixelCanvas c, int x, int y, Color32 colour)
    {
        c.Set(x, y, colour);
        c.Set(x - 1, y, colour); c.Set(x + 1, y, colour);
        c.Set(x, y - 1, colour); c.Set(x, y + 1, colour);
    }
}
