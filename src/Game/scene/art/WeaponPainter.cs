/*
 * Turns a character's look into a weapon picture: the art plus the grip and muzzle pixels. Paint
 * looks up the painter for the look's weapon, runs it on a fresh canvas, adds the hand in the
 * look's skin shades and outlines the result. The painters share one 24 by 16 canvas size and one
 * grip pixel, so each must lay its handle there. Their muzzle pixels are written by hand, so
 * moving a barrel means changing the returned pair too.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>Draws each weapon pointing along +x, with the holder's hand closed on the grip.</summary>
public static class WeaponPainter
{
    /// <summary>One painter per weapon: each draws it on the canvas and returns its muzzle's pixel.</summary>
    private static readonly Dictionary<WeaponKind, Func<PixelCanvas, (int, int)>> Painters = new()
    {
        [WeaponKind.Slingshot] = Slingshot,
        [WeaponKind.Bow] = Bow,
        [WeaponKind.Staff] = Staff,
        [WeaponKind.RayGun] = RayGun,
        [WeaponKind.Blunderbuss] = Blunderbuss,
        [WeaponKind.Blaster] = Blaster,
        [WeaponKind.StarLauncher] = StarLauncher,
        [WeaponKind.HandCannon] = HandCannon,
        [WeaponKind.Crossbow] = Crossbow,
        [WeaponKind.PlasmaRifle] = PlasmaRifle,
        [WeaponKind.GoblinCannon] = GoblinCannon,
    };

    /// <summary>The weapons that have a painter.</summary>

    public static WeaponPicture Paint(RoleLook look)
    {
        // A weapon added to the enum without an entry in Painters ends here, with its name in the
        // message, rather than as a blank picture.
        if (!Painters.TryGetValue(look.Weapon, out var paint))
            throw new KeyNotFoundException($"No painter draws the weapon {look.Weapon}.");
        var c = new PixelCanvas(24, 16);
        // The same grip serves each weapon, so the hand lands on columns 5 to 7 and rows 7 to 9
        // whatever was painted.
        const int gx = 6, gy = 8;
        (int mx, int my) = paint(c);
        // The hand must follow the weapon to lie over the handle, and precede the outline so that
        // one rim encloses both.
        Hand(c, look.Skin, gx, gy);
        c.Outline(Palette.Ink);
        return new WeaponPicture(c, gx, gy, mx, my);
    }

    private static void Hand(PixelCanvas c, Ramp skin, int x, int y)
    {
        // Light comes from the upper left: one bright corner, then a darker bottom row and right
        // side. The ramp needs at least four shades.
        c.Fill(x - 1, y - 1, 3, 3, skin[2]);
        c.Set(x - 1, y - 1, skin[3]);
        c.Fill(x - 1, y + 1, 3, 1, skin[1]);
        c.Set(x + 1, y, skin[1]);
    }

    private static (int, int) Slingshot(PixelCanvas c)
    {
        c.ShadedBox(2, 7, 8, 3, Palette.Brown);
        c.Line(9, 8, 13, 4, Palette.Brown[3]); c.Line(10, 8, 14, 4, Palette.Brown[2]);
        c.Line(9, 9, 13, 13, Palette.Brown[2]); c.Line(10, 9, 14, 13, Palette.Brown[1]);
        // The two bands start at the fork's tips and meet at the stone, which is where the shot
        // leaves.
        c.Line(14, 4, 16, 8, Palette.Red[2]); c.Line(14, 13, 16, 9, Palette.Red[1]);
        c.ShadedEllipse(16.5f, 8.5f, 1.6f, 1.6f, Palette.Stone);
        return (17, 8);
    }

    private static (int, int) Bow(PixelCanvas c)
    {
        for (int y = 1; y <= 15; y++)
        {
            // t runs from -1 at row 1 to 1 at row 15, and its square bends the bow: x is 12 at the
            // grip row 8, 11 at row 4 and 8 at both tips.
            float t = (y - 8) / 7f;
            int x = 12 - (int)MathF.Round(t * t * 4f);
            c.Set(x, y, Palette.Brown[3]);
            c.Set(x + 1, y, Palette.Brown[2]);
        }
        // Column 8 is where the curve ends, so the string meets both tips. The arrow is drawn
        // later and crosses over it.
        c.Line(8, 1, 8, 15, Palette.White);
        c.Fill(3, 8, 14, 1, Palette.Brown[3]);
        c.Polygon([new Vector2(17, 6.5f), new Vector2(20, 8.5f), new Vector2(17, 10.5f)], Palette.Stone[3]);
        c.Fill(2, 7, 2, 3, Palette.Red[2]);
        return (20, 8);
    }

    private static (int, int) Staff(PixelCanvas c)
    {
        c.ShadedBox(1, 8, 16, 2, Palette.Brown);
        c.Fill(15, 6, 2, 6, Palette.Gold[2]);
        c.ShadedEllipse(19.5f, 8.5f, 3.2f, 3.2f, Palette.Purple, 0.2f);
        c.Set(18, 7, Palette.White);
        // The muzzle is the far side of the orb, whose centre at 19.5 and radius of 3.2 reach just
        // past column 22.
        return (22, 8);
    }

    private static (int, int) RayGun(PixelCanvas c)
    {
        c.ShadedEllipse(10f, 7.5f, 5f, 3f, Palette.Orange);
        c.ShadedBox(14, 6, 5, 3, Palette.Stone);
        c.Fill(15, 5, 1, 5, Palette.Gold[3]); c.Fill(17, 5, 1, 5, Palette.Gold[3]);
        c.ShadedEllipse(20f, 7.5f, 1.8f, 2.3f, Palette.Teal, 0.3f);
        // This grip hangs from row 9, so the hand hides its top row and the rest shows below.
        c.ShadedBox(5, 9, 3, 4, Palette.Stone);
        return (21, 7);
    }

    private static (int, int) Blunderbuss(PixelCanvas c)
    {
        c.Polygon([new Vector2(0, 7), new Vector2(6, 7), new Vector2(7, 10), new Vector2(0, 12)], Palette.Brown[2]);
        c.ShadedBox(6, 6, 10, 3, Palette.Gold);
        c.Polygon([new Vector2(15, 6), new Vector2(21, 3.5f), new Vector2(21, 11.5f), new Vector2(15, 9)], Palette.Gold[2]);
        c.Fill(20, 4, 1, 7, Palette.Gold[1]);
        c.Fill(9, 6, 1, 3, Palette.Brown[1]);
        return (21, 7);
    }

    private static (int, int) Blaster(PixelCanvas c)
    {
        c.ShadedBox(3, 5, 14, 5, Palette.Blue);
        c.ShadedBox(16, 6, 5, 3, Palette.Neutral);
        c.Fill(5, 6, 9, 1, Palette.Teal[3]);
        c.ShadedBox(5, 9, 3, 4, Palette.Neutral);
        c.Fill(20, 6, 1, 3, Palette.Teal[3]);
        // The barrel's last column is 20, so the shot starts one pixel beyond it, on the barrel's
        // middle row.
        return (21, 7);
    }

    private static (int, int) StarLauncher(PixelCanvas c)
    {
        c.ShadedBox(3, 6, 10, 4, Palette.Night);
        c.Fill(4, 7, 8, 1, Palette.Red[2]);
        Star(c, 16.5f, 7.5f, 3.5f, Palette.Stone);
        // Here the muzzle lies on the star itself, not past its tip at column 20.
        return (18, 7);
    }

    private static void Star(PixelCanvas c, float cx, float cy, float r, Ramp ramp)
    {
        var points = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Even corners reach r and odd ones 0.4 of it, 45 degrees apart, which makes four
            // points. With r at 3.5 the inner corners sit 1.4 from the centre.
            float radius = i % 2 == 0 ? r : r * 0.4f;
            points[i] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        c.Polygon(points, ramp[3]);
        c.Set((int)cx, (int)cy, ramp[1]);
    }

    private static (int, int) HandCannon(PixelCanvas c)
    {
        c.ShadedBox(3, 5, 14, 6, Palette.Night);
        c.ShadedBox(16, 4, 4, 8, Palette.Night);
        c.Fill(8, 5, 1, 6, Palette.Gold[2]); c.Fill(13, 5, 1, 6, Palette.Gold[2]);
        // The ink column is the dark bore, painted over the muzzle ring's front edge.
        c.Fill(19, 6, 1, 4, Palette.Ink);
        c.ShadedBox(1, 6, 3, 4, Palette.Brown);
        return (20, 8);
    }

    private static (int, int) Crossbow(PixelCanvas c)
    {
        c.ShadedBox(1, 7, 15, 3, Palette.Brown);
        c.Line(14, 1, 16, 7, Palette.Stone[3]); c.Line(15, 1, 17, 7, Palette.Stone[2]);
        c.Line(14, 15, 16, 10, Palette.Stone[2]); c.Line(15, 15, 17, 10, Palette.Stone[1]);
        // The string runs from both limb tips back to column 10, so the bow looks drawn; the bolt
        // is laid over it next.
        c.Line(14, 1, 10, 8, Palette.White); c.Line(14, 15, 10, 9, Palette.White);
        c.Fill(8, 7, 12, 1, Palette.Neutral[4]);
        c.Polygon([new Vector2(19, 5.5f), new Vector2(22, 7.5f), new Vector2(19, 9.5f)], Palette.Stone[3]);
        return (22, 7);
    }

    private static (int, int) PlasmaRifle(PixelCanvas c)
    {
        c.ShadedBox(1, 6, 8, 4, Palette.Snow);
        c.ShadedBox(8, 6, 13, 3, Palette.Snow);
        // Coils start at columns 10, 13 and 16, and stand one row proud of the barrel above and
        // below.
        for (int x = 10; x < 19; x += 3) c.Fill(x, 5, 2, 5, Palette.Pink[2]);
        c.Fill(21, 6, 2, 3, Palette.Pink[2]);
        c.Set(22, 7, Palette.White);
        // Column 23 is the canvas's last, so a longer barrel would need a wider canvas.
        return (23, 7);
    }

    private static (int, int) GoblinCannon(PixelCanvas c)
    {
        c.ShadedBox(2, 5, 16, 6, Palette.Brown);
        c.ShadedBox(17, 4, 4, 8, Palette.Stone);
        c.Fill(7, 5, 1, 6, Palette.Stone[2]); c.Fill(12, 5, 1, 6, Palette.Stone[2]);
        c.Fill(20, 6, 1, 4, Palette.Ink);
        // These two pixels sit above the barrel's top row, 5, and so stand out from its silhouette
        // before the outline is drawn.
        c.Set(4, 4, Palette.Orange[3]); c.Set(4, 3, Palette.Gold[3]);
        return (21, 8);
    }
}
