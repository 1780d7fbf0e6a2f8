/*
 * Paints the in-game HUD pictures and hands each one to the art book under its name. Paint is the
 * entry point: ItemButton, Cover, Plate and Notice each return a finished canvas, which it
 * registers. ItemButton and Plate draw a common frame and take the picture on it as a callback.
 * Symbols that need their own ink edge are built on a separate empty canvas, because Outline only
 * marks pixels that are still transparent.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// The in-game HUD: item buttons in ready and used looks with their cover (80 x 80 virtual pixels), the gold
/// and score plates, and the four notices (double gold, shield, miss, gold loss).
/// </summary>
public static class HudPainter
{
    /// <summary>
    /// Buttons and cover share this size so that the cover fits exactly. The glyph positions in
    /// Paint and the padlock in Cover are fixed for 20 pixels and must move if it changes.
    /// </summary>
    public const int ButtonSize = 20;

    public static void Paint(ArtBook book)
    {
        // Each ready and used pair passes the same glyph, so the two looks differ only in what
        // ItemButton does with it.
        book.AddUi(ArtNames.HudShieldReady, ItemButton(Palette.Teal, used: false, c => ShieldEmblem(c, 10, 9, 0)));
        book.AddUi(ArtNames.HudShieldUsed, ItemButton(Palette.Teal, used: true, c => ShieldEmblem(c, 10, 9, 0)));
        book.AddUi(ArtNames.HudShotgunReady, ItemButton(Palette.Orange, used: false, c => UiGlyphs.Shells(c, 4, 5)));
        book.AddUi(ArtNames.HudShotgunUsed, ItemButton(Palette.Orange, used: true, c => UiGlyphs.Shells(c, 4, 5)));
        book.AddUi(ArtNames.HudReviveReady, ItemButton(Palette.Red, used: false, c => UiGlyphs.Heart(c, 10f, 8.5f, 5f, Palette.Red)));
        book.AddUi(ArtNames.HudReviveUsed, ItemButton(Palette.Red, used: true, c => UiGlyphs.Heart(c, 10f, 8.5f, 5f, Palette.Red)));
        book.AddUi(ArtNames.HudCover, Cover());
        book.AddUi(ArtNames.HudGoldPlate, Plate(c => UiGlyphs.Coin(c, 7f, 7f, 4f)));
        book.AddUi(ArtNames.HudScorePlate, Plate(c => Star(c, 7f, 7f)));

        book.AddUi(ArtNames.NoticeDoubleGold, Notice("DOUBLE GOLD", Palette.Gold, Palette.Brown));
        book.AddUi(ArtNames.NoticeShield, Notice("SHIELD UP", Palette.Teal, Palette.Blue));
        book.AddUi(ArtNames.NoticeMiss, Notice("MISS!", Palette.Red, Palette.Night));
        book.AddUi(ArtNames.NoticeGoldLoss, Notice("GOLD LOST", Palette.Neutral, Palette.Red));
        book.AddUi(ArtNames.NoticeShotgun, Notice("SHOTGUN ON", Palette.Gold, Palette.Orange));
        book.AddUi(ArtNames.NoticeRevive, Notice("REVIVED!", Palette.Gold, Palette.Red));
    }

    /// <summary>The shield emblem at size 0 (small) or 1 (large), centred on (cx, cy).</summary>
    public static void ShieldEmblem(PixelCanvas c, int cx, int cy, int size)
    {
        float s = size == 0 ? 1f : 1.7f;
        // Offsets are scaled around the centre, so one set of corners serves both sizes: the
        // right-hand corner at 6 becomes 10.2 when large.
        Vector2 P(float x, float y) => new(cx + x * s, cy + y * s);
        var emblem = new PixelCanvas(c.Width, c.Height);
        emblem.Polygon([P(-6, -6), P(6, -6), P(6, 0), P(0, 7), P(-6, 0)], Palette.Stone[3]);
        emblem.Polygon([P(-4.5f, -4.5f), P(4.5f, -4.5f), P(4.5f, 0), P(0, 5), P(-4.5f, 0)], Palette.Blue[2]);
        emblem.Polygon([P(-4.5f, -4.5f), P(0, -4.5f), P(0, 5), P(-4.5f, 0)], Palette.Blue[3]);
        // The cross grows in length with the size, but its arms stay one pixel thick.
        emblem.Fill(cx, (int)(cy - 3 * s), 1, (int)(6 * s), Palette.White);
        emblem.Fill((int)(cx - 2 * s), (int)(cy - 1 * s), (int)(5 * s), 1, Palette.White);
        emblem.Outline(Palette.Ink);
        c.Blit(emblem, 0, 0);
    }

    private static PixelCanvas ItemButton(Ramp ramp, bool used, Action<PixelCanvas> glyph)
    {
        var c = new PixelCanvas(ButtonSize, ButtonSize);
        UiFrames.Plate(c, 0, 0, ButtonSize, ButtonSize, used ? Palette.Neutral : ramp, lip: 2, pressed: used);
        // The glyph gets its own canvas so that the used look can tint and move it without
        // touching the frame.
        var picture = new PixelCanvas(ButtonSize, ButtonSize);
        glyph(picture);
        if (used)
        {
            picture.Tint(Palette.Neutral[1], 0.6f);
            // The glyph drops by 2, the same as the frame's lip, to sink with the pressed button;
            // change the two together.
            c.Blit(picture, 0, 2);
        }
        else c.Blit(picture, 0, 0);
        return c;
    }

    private static PixelCanvas Cover()
    {
        var c = new PixelCanvas(ButtonSize, ButtonSize);
        // Two overlapping fills leave the four corner pixels clear. Fill replaces rather than
        // blends, so the overlap keeps alpha 150 instead of turning darker.
        c.Fill(1, 0, ButtonSize - 2, ButtonSize, Palette.Shadow(150));
        c.Fill(0, 1, ButtonSize, ButtonSize - 2, Palette.Shadow(150));
        for (int y = 1; y < ButtonSize - 1; y++)
            for (int x = 1; x < ButtonSize - 1; x++)
                if ((x + y) % 5 == 0) c.Set(x, y, Palette.WithAlpha(Palette.Neutral[1], 170));
        // A padlock says "not now" without words.
        c.Fill(7, 9, 7, 6, Palette.Ink);
        c.Fill(8, 10, 5, 4, Palette.Gold[2]);
        c.Rect(8, 5, 5, 5, Palette.Ink);
        c.Rect(9, 6, 3, 4, Palette.Stone[3]);
        c.Set(10, 11, Palette.Ink);
        return c;
    }

    private static PixelCanvas Plate(Action<PixelCanvas> icon)
    {
        var c = new PixelCanvas(48, 14);
        c.Fill(1, 0, 46, 14, Palette.Ink);
        c.Fill(0, 1, 48, 12, Palette.Ink);
        // This replaces the ink inside a two-pixel border, so the middle is slightly see-through
        // at alpha 230.
        c.Fill(2, 2, 44, 10, Palette.WithAlpha(Palette.Night[1], 230));
        c.Fill(2, 2, 44, 1, Palette.Night[3]);
        icon(c);
        return c;
    }

    private static void Star(PixelCanvas c, float cx, float cy)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up here, and moves 36 degrees a step
            // between radii 5 and 2.2. Around (7, 7) the first points are (7, 2) and about (8.3,
            // 5.2).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 5f : 2.2f;
            points[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        // Drawn straight onto the plate the star would get no outline, since the plate's pixels
        // already count as solid.
        var star = new PixelCanvas(c.Width, c.Height);
        star.Polygon(points, Palette.Gold[2]);
        star.Set((int)cx - 1, (int)cy - 1, Palette.Gold[3]);
        star.Outline(Palette.Ink);
        c.Blit(star, 0, 0);
    }

    private static PixelCanvas Notice(string text, Ramp letters, Ramp ribbon)
    {
        // The band is 10 narrower than the canvas, which leaves 7 pixels on each side of the
        // words.
        int width = PixelFont.Measure(text) + 24;
        var c = new PixelCanvas(width, 17);
        // A ribbon with forked tails behind the words.
        c.Polygon([new Vector2(0, 4), new Vector2(8, 4), new Vector2(8, 15), new Vector2(0, 15), new Vector2(3, 9.5f)], ribbon[1]);
        c.Polygon([new Vector2(width, 4), new Vector2(width - 8, 4), new Vector2(width - 8, 15), new Vector2(width, 15),
            new Vector2(width - 3, 9.5f)], ribbon[1]);
        // Indexing by Count suits ramps of four or five steps alike; both give step 2 here.
        c.Fill(5, 2, width - 10, 12, ribbon[ribbon.Count / 2]);
        c.Fill(5, 2, width - 10, 1, ribbon[ribbon.Count - 1]);
        c.Fill(5, 12, width - 10, 2, ribbon[0]);
        c.Outline(Palette.Ink);
        TextBadge.DrawCentred(c, text, width / 2, 2, letters, 1);
        return c;
    }
}
