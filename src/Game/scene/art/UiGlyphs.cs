/*
 * Draws small pictures straight onto a canvas the caller owns, at a position the caller gives.
 * Nothing is kept between calls, and later strokes cover earlier ones, so the order inside each
 * method decides what shows. Bag and Chest reuse Coin for their money, so a change to Coin alters
 * them as well.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>The small pictures on icons, tabs and cards (coin, heart, shells, speaker, note...).</summary>
public static class UiGlyphs
{
    public static void Coin(PixelCanvas c, float cx, float cy, float r)
    {
        c.Disc(cx, cy, r + 1f, Palette.Ink);
        c.ShadedEllipse(cx, cy, r, r, Palette.Gold, 0.1f);
        // The casts drop fractions, so a radius below 1 would give a slot of no height; Max keeps
        // one pixel.
        c.Fill((int)cx, (int)(cy - r * 0.5f), 1, Math.Max(1, (int)r), Palette.Gold[1]);
    }

    public static void Heart(PixelCanvas c, float cx, float cy, float size, Ramp ramp)
    {
        // The heart is joined on its own layer so the outline follows the whole shape and leaves
        // the caller's existing pixels alone. Equal canvas sizes let it be blitted back at 0, 0.
        var shape = new PixelCanvas(c.Width, c.Height);
        shape.Disc(cx - size * 0.5f, cy - size * 0.2f, size * 0.55f, ramp[2]);
        shape.Disc(cx + size * 0.5f, cy - size * 0.2f, size * 0.55f, ramp[2]);
        // The top corners at 1.05 times size match the lobes' outer reach, 0.5 plus 0.55.
        shape.Polygon([new Vector2(cx - size * 1.05f, cy), new Vector2(cx + size * 1.05f, cy), new Vector2(cx, cy + size)], ramp[2]);
        shape.Set((int)(cx - size * 0.6f), (int)(cy - size * 0.4f), Palette.White);
        shape.Outline(Palette.Ink);
        c.Blit(shape, 0, 0);
    }

    public static void Shells(PixelCanvas c, int x, int y)
    {
        for (int i = 0; i < 3; i++)
        {
            int sx = x + i * 4;
            // Red and gold then cover all but the top row, which stays as an ink cap.
            c.Fill(sx, y, 3, 8, Palette.Ink);
            c.Fill(sx, y + 1, 3, 5, Palette.Red[2]);
            c.Set(sx, y + 1, Palette.Red[3]);
            c.Fill(sx, y + 6, 3, 2, Palette.Gold[2]);
        }
    }

    public static void Speaker(PixelCanvas c, int x, int y, Color32 colour)
    {
        c.Fill(x, y + 3, 3, 4, colour);
        c.Polygon([new Vector2(x + 2, y + 3), new Vector2(x + 6, y), new Vector2(x + 6, y + 10), new Vector2(x + 2, y + 7)], colour);
    }

    public static void Waves(PixelCanvas c, int x, int y, Color32 colour)
    {
        // Both arcs centre on the same height as Speaker's cone when given the same y.
        c.Set(x, y + 3, colour); c.Set(x + 1, y + 4, colour); c.Set(x + 1, y + 5, colour); c.Set(x, y + 6, colour);
        c.Set(x + 2, y + 1, colour); c.Set(x + 3, y + 2, colour); c.Fill(x + 4, y + 3, 1, 4, colour);
        c.Set(x + 3, y + 7, colour); c.Set(x + 2, y + 8, colour);
    }

    public static void Note(PixelCanvas c, int x, int y, Color32 colour)
    {
        c.Fill(x + 3, y, 1, 8, colour);
        c.Fill(x + 3, y, 4, 1, colour);
        c.Fill(x + 6, y, 1, 3, colour);
        c.Disc(x + 2f, y + 8.5f, 2f, colour);
    }

    public static void Slash(PixelCanvas c, int size)
    {
        // Three pixels stay free at each end: a size of 16 runs i from 3 to 12.
        for (int i = 3; i < size - 3; i++)
        {
            c.Set(i, i, Palette.Red[2]);
            c.Set(i + 1, i, Palette.Red[2]);
            c.Set(i, i + 1, Palette.Red[1]);
        }
    }

    public static void Bag(PixelCanvas c, float cx, float cy, float r)
    {
        c.Disc(cx, cy + 1, r + 1, Palette.Ink);
        c.ShadedEllipse(cx, cy + 1, r, r * 0.9f, Palette.Brown, 0.1f);
        c.Fill((int)(cx - r * 0.4f), (int)(cy - r), (int)(r * 0.8f) + 1, 2, Palette.Brown[1]);
        c.Fill((int)(cx - r * 0.5f), (int)(cy - r * 0.8f), (int)r + 1, 1, Palette.Gold[3]);
        Coin(c, cx, cy + 1, r * 0.35f);
    }

    public static void Chest(PixelCanvas c, int x, int y, int w, int h)
    {
        c.Fill(x - 1, y - 1, w + 2, h + 2, Palette.Ink);
        c.ShadedBox(x, y, w, h, Palette.Brown);
        c.Fill(x, y + h / 3, w, 1, Palette.Ink);
        c.Fill(x, y + h / 3 + 1, w, 1, Palette.Gold[2]);
        c.Fill(x + w / 2 - 1, y + h / 3 - 1, 3, 4, Palette.Gold[3]);
        // Coins go on last so they overlap the lid. They sit 3 apart: a width of 16 gives five,
        // and each rim reaches above y - 3.
        for (int i = 0; i < w - 2; i += 3) Coin(c, x + 2 + i, y - 1, 1.5f);
    }
}
