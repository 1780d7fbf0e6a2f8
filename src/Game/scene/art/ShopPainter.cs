/*
 * Builds the shop's pictures and files them in the art book under the names the book's users look
 * up. Paint drives it all: Tab draws a plate with an icon chosen by index, while Card draws the
 * shared frame and lets a callback paint the article into it. Portrait is the callback for
 * characters and fits a figure and its weapon into the picture. Each picture gets a new canvas,
 * and later drawing covers earlier drawing, so the order of the steps matters.
 */
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// The shop's three tabs (selected and unselected, 160 x 64 virtual pixels) and its article cards (192 x 256
/// virtual pixels, the lower band left clear for the price label).
/// </summary>
public static class ShopPainter
{
    /// <summary>
    /// Sizes are in art pixels, four virtual pixels each: 40 x 4 = 160.
    /// </summary>
    public const int TabWidth = 40;
    public const int TabHeight = 16;
    public const int CardWidth = 48;
    public const int CardHeight = 64;

    public static void Paint(ArtBook book)
    {
        for (int tab = 0; tab < 3; tab++)
        {
            book.AddUi(ArtNames.ShopTab(tab, selected: true), Tab(tab, selected: true));
            book.AddUi(ArtNames.ShopTab(tab, selected: false), Tab(tab, selected: false));
        }
        foreach (var character in RoleCatalog.Players)
        {
            var look = character.Look;
            book.AddUi(character.Card, Card(Palette.Blue, c => Portrait(c, look)));
        }
        book.AddUi(ArtNames.GoldCard(1), Card(Palette.Gold, c =>
        {
            // The coins sit at y 30, 27, 24 and 21, so each later one overlaps the one below it
            // and they read as a stack.
            for (int i = 0; i < 4; i++) UiGlyphs.Coin(c, 24f, 30f - i * 3f, 4f);
        }));
        book.AddUi(ArtNames.GoldCard(2), Card(Palette.Gold, c => UiGlyphs.Bag(c, 24f, 25f, 9f)));
        book.AddUi(ArtNames.GoldCard(3), Card(Palette.Gold, c => UiGlyphs.Chest(c, 12, 20, 24, 16)));
        book.AddUi(ArtNames.ShieldCard, Card(Palette.Teal, c => HudPainter.ShieldEmblem(c, 24, 24, 1)));
        book.AddUi(ArtNames.ShotgunCard, Card(Palette.Orange, c => { UiGlyphs.Shells(c, 15, 18); UiGlyphs.Shells(c, 21, 24); }));
        book.AddUi(ArtNames.ReviveCard, Card(Palette.Red, c => UiGlyphs.Heart(c, 24f, 24f, 8f, Palette.Red)));
    }

    private static PixelCanvas Tab(int tab, bool selected)
    {
        var c = new PixelCanvas(TabWidth, TabHeight);
        Ramp ramp = selected ? Palette.Gold : Palette.Neutral;
        int top = selected ? 0 : 2;
        // Either way the plate ends at row 18, two rows below the 16-row canvas, so its bottom
        // edge stays out of the picture. An unselected tab only starts two rows lower.
        UiFrames.Plate(c, 0, top, TabWidth, TabHeight - top + 2, ramp, lip: 0);
        c.Fill(0, TabHeight - 1, TabWidth, 1, selected ? ramp[2] : Palette.Ink);
        int cx = TabWidth / 2, cy = top + 7;
        switch (tab)
        {
            case 0:
                // The icon is the first character in the catalogue, so the catalogue needs at
                // least one. Paint returns the figure without an outline, which is why it is added
                // here.
                var face = RolePainter.Paint(RoleCatalog.Players[0].Look, new RolePose());
                face.Outline(Palette.Ink);
                c.Blit(face.Crop(0).Extend(14, 12, 0, 0), cx - 8, top + 1);
                break;
            case 1:
                UiGlyphs.Coin(c, cx - 3, cy, 3.5f);
                UiGlyphs.Coin(c, cx + 3, cy + 1, 3.5f);
                break;
            default:
                UiGlyphs.Heart(c, cx, cy - 1, 4f, Palette.Red);
                break;
        }
        // Runs after the icon is drawn, so plate, line and icon darken together; fully transparent
        // pixels are left alone.
        if (!selected)
            for (int i = 0; i < c.Pixels.Length; i++)
                if (c.Pixels[i].A > 0) c.Pixels[i] = Dim(c.Pixels[i]);
        return c;
    }

    /// <summary>
    /// Blue loses less than red and green, which cools the colour: white becomes 183, 183, 198.
    /// Alpha is kept, so the tab's shape does not change.
    /// </summary>
    private static Color32 Dim(Color32 c) =>
        new((byte)(c.R * 0.72f), (byte)(c.G * 0.72f), (byte)(c.B * 0.78f), c.A);

    private static PixelCanvas Card(Ramp ramp, Action<PixelCanvas> content)
    {
        var c = new PixelCanvas(CardWidth, CardHeight);
        UiFrames.Plate(c, 0, 0, CardWidth, CardHeight, Palette.Brown, lip: 2);
        // This square is one pixel larger on each side than the gradient painted over it, which
        // leaves a thin ink frame around the picture at x and y 4 to 43.
        c.Fill(3, 3, CardWidth - 6, 42, Palette.Ink);
        c.VerticalGradient(4, 4, CardWidth - 8, 40, ramp, lightAtTop: true);
        // Rays behind the article catch the eye in the carousel.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            for (int r = 4; r < 26; r++)
                c.Blend((int)(24 + MathF.Cos(a) * r), (int)(24 + MathF.Sin(a) * r), Palette.WithAlpha(Palette.White, 40));
        }
        // The callback draws in whole-card coordinates, over the rays but under the price band, so
        // anything it puts in rows 48 to 59 is covered.
        content(c);
        c.Fill(4, 48, CardWidth - 8, 12, Palette.Brown[1]);
        c.Fill(4, 48, CardWidth - 8, 1, Palette.Brown[0]);
        return c;
    }

    private static void Portrait(PixelCanvas card, RoleLook look)
    {
        var figure = RolePainter.Paint(look, new RolePose());
        figure.Outline(Palette.Ink);
        var weapon = WeaponPainter.Paint(look);
        var (hx, hy) = RolePainter.HandPoint(look);
        int oy = 12;
        // Lines the weapon's grip column up with the hand; from here on, positions are in the
        // figure's frame until ox and oy are added.
        int weaponX = hx - weapon.GripX;
        // The figure and its weapon keep clear of the picture's frame (x 4 to 43): a long gun used to touch
        // it. They stand at x 8 unless the weapon would come closer than two pixels to the right edge, and
        // then move left as far as the figure's own left edge allows.
        int left = Math.Min(OpaqueLeft(figure), weaponX + OpaqueLeft(weapon.Canvas));
        int right = Math.Max(OpaqueRight(figure), weaponX + OpaqueRight(weapon.Canvas));
        int ox = 8;
        const int lastAllowed = CardWidth - 7, firstAllowed = 6;
        // With right 36 and left 4, 8 + 36 passes 41, so ox becomes max(5, 2) = 5 and the gun ends
        // at column 41. With left 0 the limit of 6 wins instead, and the gun ends at 42.
        if (ox + right > lastAllowed) ox = Math.Max(lastAllowed - right, firstAllowed - left);
        card.Blit(figure, ox, oy);
        card.Blit(weapon.Canvas, ox + weaponX, oy + hy - weapon.GripY);
    }

    /// <summary>
    /// Any alpha above zero counts. An empty canvas gives its width, one past the last column;
    /// OpaqueRight answers -1 in that case, one before the first.
    /// </summary>
    private static int OpaqueLeft(PixelCanvas c)
    {
        for (int x = 0; x < c.Width; x++)
            for (int y = 0; y < c.Height; y++)
                if (c.Pixels[y * c.Width + x].A > 0) return x;
        return c.Width;
    }

    private static int OpaqueRight(PixelCanvas c)
    {
        for (int x = c.Width - 1; x >= 0; x--)
            for (int y = 0; y < c.Height; y++)
                if (c.Pixels[y * c.Width + x].A > 0) return x;
        return -1;
    }
}
