/*
 * Draws the button faces as small pixel canvases and files each one in the art book under its
 * name. Paint is the entry point: Skin builds the wide plates, and Icon builds the square ones by
 * running a glyph callback on a blank canvas, then laying the result and its shadow over a plate.
 * Each picture gets fresh canvases, so none depends on another.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// The button skins, green and red (normal, hovered, pressed: 224 x 72 virtual pixels), the round icon buttons and the sound
/// switches (80 x 80 virtual pixels each).
/// </summary>
public static class ButtonPainter
{
    /// <summary>
    /// Sizes are in art pixels, each worth 4 virtual ones: 56 x 18 becomes 224 x 72, and 20 becomes
    /// 80.
    /// </summary>
    public const int ButtonWidth = 56;
    public const int ButtonHeight = 18;
    public const int IconSize = 20;

    public static void Paint(ArtBook book)
    {
        book.AddUi(ArtNames.Button, Skin(Palette.Green, pressed: false, glow: false));
        book.AddUi(ArtNames.ButtonHovered, Skin(Palette.Green, pressed: false, glow: true));
        book.AddUi(ArtNames.ButtonPressed, Skin(Palette.Green, pressed: true, glow: false));
        // The answer that cannot be taken back (leaving the game) wears red.
        book.AddUi(ArtNames.ButtonDanger, Skin(Palette.Red, pressed: false, glow: false));
        book.AddUi(ArtNames.ButtonDangerHovered, Skin(Palette.Red, pressed: false, glow: true));
        book.AddUi(ArtNames.ButtonDangerPressed, Skin(Palette.Red, pressed: true, glow: false));

        // Glyph coordinates count from the corner of the whole 20 x 20 icon, so they must be moved
        // by hand if IconSize changes.
        book.AddUi(ArtNames.IconPause, Icon(Palette.Blue, c => { c.Fill(7, 5, 2, 8, Palette.White); c.Fill(11, 5, 2, 8, Palette.White); }));
        book.AddUi(ArtNames.IconPaused, Icon(Palette.Orange, c => c.Polygon([new Vector2(7, 4.5f), new Vector2(14, 9), new Vector2(7, 13.5f)], Palette.White)));
        book.AddUi(ArtNames.IconSound, Icon(Palette.Teal, c => { UiGlyphs.Speaker(c, 4, 4, Palette.White); UiGlyphs.Waves(c, 12, 4, Palette.White); }));
        book.AddUi(ArtNames.IconShop, Icon(Palette.Gold, c => UiGlyphs.Bag(c, 10f, 8.5f, 5f)));
        book.AddUi(ArtNames.IconExit, Icon(Palette.Red, Power));
        book.AddUi(ArtNames.IconClose, Icon(Palette.Red, c => { Cross(c, 6, 5, 8); }));
        book.AddUi(ArtNames.IconArrowLeft, Icon(Palette.Blue, c => c.Polygon([new Vector2(13, 4), new Vector2(6, 9), new Vector2(13, 14)], Palette.White)));
        book.AddUi(ArtNames.IconArrowRight, Icon(Palette.Blue, c => c.Polygon([new Vector2(7, 4), new Vector2(14, 9), new Vector2(7, 14)], Palette.White)));

        book.AddUi(ArtNames.MusicOn, Icon(Palette.Green, c => UiGlyphs.Note(c, 5, 4, Palette.White)));
        // The slash goes on last so that it crosses the dimmed glyph.
        book.AddUi(ArtNames.MusicOff, Icon(Palette.Neutral, c => { UiGlyphs.Note(c, 5, 4, Palette.Neutral[4]); UiGlyphs.Slash(c, IconSize); }));
        book.AddUi(ArtNames.SoundOn, Icon(Palette.Green, c => { UiGlyphs.Speaker(c, 4, 4, Palette.White); UiGlyphs.Waves(c, 12, 4, Palette.White); }));
        book.AddUi(ArtNames.SoundOff, Icon(Palette.Neutral, c => { UiGlyphs.Speaker(c, 4, 4, Palette.Neutral[4]); UiGlyphs.Slash(c, IconSize); }));
    }

    private static PixelCanvas Skin(Ramp ramp, bool pressed, bool glow)
    {
        var c = new PixelCanvas(ButtonWidth, ButtonHeight);
        UiFrames.Plate(c, 0, 0, ButtonWidth, ButtonHeight, ramp, lip: 3, pressed: pressed, glow: glow);
        // Rivets at the ends; the label itself is engine text laid on top.
        int y = pressed ? 9 : 6;
        // The rivets sit 3 pixels lower on a pressed plate, the same distance as its lip. The left
        // one takes the last shade of the ramp and the right one a dark shade, to suit light from
        // the upper left.
        c.Set(4, y, ramp[ramp.Count - 1]);
        c.Set(ButtonWidth - 5, y, ramp[1]);
        return c;
    }

    /// <summary>A round-cornered square button with a picture drawn on its face (shadowed, then lit).</summary>
    private static PixelCanvas Icon(Ramp ramp, Action<PixelCanvas> glyph)
    {
        var c = new PixelCanvas(IconSize, IconSize);
        UiFrames.Plate(c, 0, 0, IconSize, IconSize, ramp, lip: 2);
        var picture = new PixelCanvas(IconSize, IconSize);
        glyph(picture);
        // Silhouette recolours in place, so it works on a clone and the glyph keeps its colours.
        // The shadow goes down first, one row lower, and the glyph then covers all but its lower
        // edge.
        var shadow = picture.Clone();
        shadow.Silhouette(ramp[0]);
        c.Blit(shadow, 0, 1);
        c.Blit(picture, 0, 0);
        return c;
    }

    /// <summary>
    /// Draws both diagonals row by row in marks 2 pixels wide. With x 6, y 5 and size 8 they cover
    /// rows 5 to 12 and columns 6 to 14, one column more than the size.
    /// </summary>
    private static void Cross(PixelCanvas c, int x, int y, int size)
    {
        for (int i = 0; i < size; i++)
        {
            c.Fill(x + i, y + i, 2, 1, Palette.White);
            c.Fill(x + size - 1 - i, y + i, 2, 1, Palette.White);
        }
    }

    private static void Power(PixelCanvas c)
    {
        // A step of 8 degrees at radius 4.6 moves about 0.64 pixels, so the truncated marks join
        // without holes.
        for (int a = -60; a <= 240; a += 8)
        {
            float rad = (a - 90) * MathF.PI / 180f;
            c.Fill((int)(9.5f + MathF.Cos(-rad) * 4.6f), (int)(9f - MathF.Sin(-rad) * 4.6f), 2, 1, Palette.White);
        }
        c.Fill(9, 3, 2, 6, Palette.White);
    }
}
