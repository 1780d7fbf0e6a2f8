/*
 * Draws one character's whole head on a canvas, from the character's colours and headgear, the
 * head's ellipse and the current pose. Paint is the way in and takes one of two routes. A hood,
 * knight helmet or robot head replaces the head outright, so its own method draws everything, eyes
 * included; the other kinds share a skin ellipse, hair or goblin ears, and Face, then get their
 * headgear on top. No state is kept between calls, and the result depends on paint order, because
 * later steps cover earlier ones. The character looks towards larger x, and y grows downwards.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>Draws a character's head: skin, hair, face and the headgear that names the character at a glance.</summary>
public static class HeadgearPainter
{
    public static void Paint(PixelCanvas canvas, RoleLook look, HeadShape head, RolePose pose)
    {
        // These three return early, so the common skin, hair and face never show around or on top
        // of a head they have drawn in full.
        switch (look.Headgear)
        {
            case Headgear.RobotHead:
                RobotHead(canvas, look, head, pose);
                return;
            case Headgear.Hood:
                Hood(canvas, look, head, pose);
                return;
            case Headgear.KnightHelmet:
                KnightHelmet(canvas, look, head, pose);
                return;
        }

        canvas.ShadedEllipse(head.CentreX, head.CentreY, head.RadiusX, head.RadiusY, look.Skin, 0.1f);
        // Hair covers the crown and a strip down the back of the head. With centre (16, 14) and
        // both radii 6, that is rows up to 10, plus columns up to 13 as far down as row 15. The
        // goblin gets ears and a hood here instead, before Face, so its eyes land on top of the
        // hood.
        if (look.Headgear == Headgear.GoblinEars) GoblinEars(canvas, look, head);
        else ShadeRegion(canvas, head, look.Hair, (nx, ny) => ny < -0.45f || (nx < -0.35f && ny < 0.35f));
        // The face goes on before the headgear so that the eye patch, mask, beards and visor glass
        // can cover it.
        Face(canvas, look, head, pose);

        switch (look.Headgear)
        {
            case Headgear.Cap: Cap(canvas, look, head); break;
            case Headgear.WizardHat: WizardHat(canvas, look, head); break;
            case Headgear.HardHat: HardHat(canvas, head); break;
            case Headgear.Tricorn: Tricorn(canvas, head); break;
            case Headgear.Headband: Headband(canvas, look, head, pose); break;
            case Headgear.HornedHelmet: HornedHelmet(canvas, look, head); break;
            case Headgear.SpaceHelmet: SpaceHelmet(canvas, head); break;
            // The goblin's ears are all its headgear; they are drawn with the head above.
            case Headgear.GoblinEars: break;
            // Reached only by a value with no case in either switch, so a new Headgear member
            // needs a case here or in the early switch above.
            default: throw new ArgumentOutOfRangeException(nameof(look), look.Headgear, "No painter draws this headgear.");
        }
    }

    /// <summary>Shades the part of the head ellipse picked by <paramref name="inside"/> (normalised coordinates).</summary>
    private static void ShadeRegion(PixelCanvas canvas, HeadShape head, Ramp ramp, Func<float, float, bool> inside,
        float growX = 0f, float growY = 0f, float bias = 0f)
    {
        // The whole ellipse is shaded on a scratch canvas and then cut to shape, so the light
        // falls across the part as it would across the full head. Each call allocates and scans an
        // area as large as the target canvas.
        var region = new PixelCanvas(canvas.Width, canvas.Height);
        region.ShadedEllipse(head.CentreX, head.CentreY, head.RadiusX + growX, head.RadiusY + growY, ramp, bias);
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                Color32 c = region.Pixels[y * canvas.Width + x];
                // Alpha 0 marks pixels the ellipse did not touch; copying them would punch holes
                // in the art below.
                if (c.A == 0) continue;
                // The half pixel measures from the pixel's centre, and dividing by the grown
                // radius puts the region's own edge at -1 and 1. With CentreX 16, RadiusX 6 and
                // growX 0.5, column 10 gives (10.5 - 16) / 6.5, about -0.85, which is well to the
                // back.
                float nx = (x + 0.5f - head.CentreX) / (head.RadiusX + growX);
                float ny = (y + 0.5f - head.CentreY) / (head.RadiusY + growY);
                if (inside(nx, ny)) canvas.Set(x, y, c);
            }
        }
    }

    /// <summary>
    /// Goblins get red eyes and no mouth pixel, since GoblinEars has already drawn a grin. A dead
    /// character also loses the mouth pixel.
    /// </summary>
    private static void Face(PixelCanvas canvas, RoleLook look, HeadShape head, RolePose pose)
    {
        Color32 eye = look.Headgear == Headgear.GoblinEars ? Palette.Red[3] : Palette.Ink;
        Eyes(canvas, head, pose, eye);
        if (look.Headgear != Headgear.GoblinEars && !pose.Dead)
            canvas.Set(head.FrontEyeX + 1, head.EyeRow + 2, Palette.Pink[2]);
    }

    /// <summary>
    /// The colour applies to living eyes only; the crosses of a dead character are always ink. Hood
    /// calls this directly with a smaller head to place the eyes inside its opening.
    /// </summary>
    private static void Eyes(PixelCanvas canvas, HeadShape head, RolePose pose, Color32 colour)
    {
        int row = head.EyeRow;
        if (pose.Dead)
        {
            // Each cross is 3 pixels wide, and the eye columns are half of RadiusX apart. At
            // CentreX 16 and RadiusX 6 they are 19 and 16, so the crosses fill columns 18 to 20
            // and 15 to 17 without touching.
            foreach (int x in new[] { head.FrontEyeX, head.BackEyeX })
            {
                canvas.Set(x - 1, row - 1, Palette.Ink); canvas.Set(x + 1, row - 1, Palette.Ink);
                canvas.Set(x, row, Palette.Ink);
                canvas.Set(x - 1, row + 1, Palette.Ink); canvas.Set(x + 1, row + 1, Palette.Ink);
            }
            return;
        }
        foreach (int x in new[] { head.FrontEyeX, head.BackEyeX })
        {
            // An open eye is two pixels tall. A blink leaves only the lower one, which reads as a
            // lid coming down.
            if (pose.Blink) canvas.Set(x, row + 1, colour);
            else { canvas.Set(x, row, colour); canvas.Set(x, row + 1, colour); }
        }
    }

    private static void Cap(PixelCanvas canvas, RoleLook look, HeadShape head)
    {
        ShadeRegion(canvas, head, look.Outfit, (_, ny) => ny < -0.25f, 0.5f, 0.5f, 0.1f);
        // The brim factor 0.3 is paired with the crown's -0.25 cut. For CentreY 14 and RadiusY 6
        // the crown ends at row 11 and the brim takes row 12, so changing one alone can open a gap
        // or an overlap.
        int brimRow = (int)(head.CentreY - head.RadiusY * 0.3f);
        int start = (int)head.CentreX;
        // The brim starts at the middle and runs 3 pixels past the front of the head, which gives
        // the cap its direction.
        for (int x = start; x <= (int)(head.CentreX + head.RadiusX + 3); x++)
            canvas.Set(x, brimRow, look.Outfit[1]);
        canvas.Set((int)head.CentreX - 1, (int)(head.CentreY - head.RadiusY), look.Outfit[look.Outfit.Count - 1]);
    }

    private static void WizardHat(PixelCanvas canvas, RoleLook look, HeadShape head)
    {
        // White beard first, the hat over the brow.
        canvas.ShadedEllipse(head.CentreX + 2.5f, head.CentreY + 3.5f, 3.5f, 3f, Palette.Neutral, 0.3f);
        float brimY = head.CentreY - head.RadiusY * 0.45f;
        // The last two corners both lie above the brim, the higher one 5 pixels behind the centre,
        // so the tip flops backwards.
        Vector2[] cone =
        [
            new(head.CentreX - head.RadiusX + 0.5f, brimY), new(head.CentreX + head.RadiusX - 0.5f, brimY),
            new(head.CentreX + 1f, brimY - 7f), new(head.CentreX - 5f, brimY - 11f),
        ];
        canvas.Polygon(cone, look.Outfit[2]);
        // Shares the first and last corners of the cone, so the darker back panel follows its rear
        // edge exactly.
        canvas.Polygon([cone[0], new Vector2(head.CentreX - 1f, brimY), new Vector2(head.CentreX - 3f, brimY - 8f),
            cone[3]], look.Outfit[1]);
        // Drawn after the cone to hide its base. With CentreX 16 and RadiusX 6 the brim covers
        // columns 8 to 24, wider than the head on both sides.
        canvas.Fill((int)(head.CentreX - head.RadiusX - 2), (int)brimY, (int)(head.RadiusX * 2 + 5), 2, look.Outfit[1]);
        canvas.Fill((int)(head.CentreX - head.RadiusX + 1), (int)brimY - 2, (int)(head.RadiusX * 2 - 2), 1, look.Trim[2]);
        canvas.Set((int)head.CentreX - 1, (int)brimY - 5, Palette.Gold[3]);
        canvas.Set((int)head.CentreX - 4, (int)brimY - 10, Palette.Gold[2]);
    }

    private static void HardHat(PixelCanvas canvas, HeadShape head)
    {
        ShadeRegion(canvas, head, Palette.Gold, (_, ny) => ny < -0.2f, 0.5f, 0.6f, 0.15f);
        // The rim uses the same 0.2 as the shell's cut, so it lands on the shell's lower edge: row
        // 12 for CentreY 14 and RadiusY 6.
        int rim = (int)(head.CentreY - head.RadiusY * 0.2f);
        canvas.Fill((int)(head.CentreX - head.RadiusX - 1), rim, (int)(head.RadiusX * 2 + 3), 1, Palette.Gold[1]);
        // Goggles pushed up on the hat.
        canvas.Fill((int)head.CentreX + 1, rim - 2, 2, 2, Palette.Teal[3]);
        canvas.Fill((int)head.CentreX + 4, rim - 2, 2, 2, Palette.Teal[3]);
        canvas.Set((int)head.CentreX + 3, rim - 1, Palette.Neutral[1]);
        // Moustache.
        canvas.Fill(head.FrontEyeX - 1, head.EyeRow + 3, 3, 1, Palette.Brown[1]);
    }

    private static void Tricorn(PixelCanvas canvas, HeadShape head)
    {
        // Hat heights are measured from the top of the head ellipse. For CentreY 14 and RadiusY 6,
        // top is 8, the peak is at 5.5 and the lower edge at 12.
        float top = head.CentreY - head.RadiusY;
        Vector2[] hat =
        [
            new(head.CentreX - head.RadiusX - 3f, top + 1f), new(head.CentreX - 2f, top - 2.5f),
            new(head.CentreX + head.RadiusX + 3.5f, top + 0.5f), new(head.CentreX + head.RadiusX, top + 4f),
            new(head.CentreX - head.RadiusX, top + 4f),
        ];
        canvas.Polygon(hat, Palette.Night[1]);
        canvas.Polygon([hat[0], hat[1], new Vector2(head.CentreX, top + 1.5f)], Palette.Night[2]);
        canvas.Line((int)(head.CentreX - head.RadiusX - 2), (int)top + 1, (int)(head.CentreX + head.RadiusX + 2),
            (int)top + 1, Palette.Gold[2]);
        canvas.Set((int)head.CentreX, (int)top - 1, Palette.White);
        // Eye patch over the front eye, its strap across the brow.
        canvas.Fill(head.FrontEyeX - 1, head.EyeRow, 3, 2, Palette.Ink);
        canvas.Line(head.FrontEyeX - 1, head.EyeRow, (int)(head.CentreX - head.RadiusX + 1), head.EyeRow - 2,
            Palette.Ink);
        canvas.Fill(head.FrontEyeX - 2, head.EyeRow + 3, 4, 1, Palette.Night[1]);
    }

    private static void Headband(PixelCanvas canvas, RoleLook look, HeadShape head, RolePose pose)
    {
        // A cloth mask over everything but a slit for the eyes.
        ShadeRegion(canvas, head, look.Outfit, (_, ny) => ny < -0.2f || ny > 0.3f, 0.3f, 0.3f, 0.1f);
        // For CentreY 14 and RadiusY 6 the slit leaves rows 13 to 15 clear, which holds both open
        // eyes and crosses, and the band sits on row 12, the last masked row above it.
        int band = head.EyeRow - 2;
        canvas.Fill((int)(head.CentreX - head.RadiusX), band, (int)(head.RadiusX * 2 + 1), 1, look.Trim[2]);
        int knotX = (int)(head.CentreX - head.RadiusX);
        // Any non-zero bob lifts the loose ends by one pixel while the knot stays put, so the
        // tails flutter as the body moves.
        int wave = pose.Bob != 0 ? 1 : 0;
        canvas.Line(knotX, band, knotX - 4, band + 2 - wave, look.Trim[2]);
        canvas.Line(knotX, band + 1, knotX - 3, band + 4 - wave, look.Trim[1]);
    }

    private static void HornedHelmet(PixelCanvas canvas, RoleLook look, HeadShape head)
    {
        // Big braided beard, then the iron cap and its horns.
        canvas.ShadedEllipse(head.CentreX + 2f, head.CentreY + 4.5f, 4.5f, 3f, look.Hair, 0.1f);
        canvas.Set((int)head.CentreX + 3, (int)(head.CentreY + 7.5f), look.Hair[1]);
        canvas.Set((int)head.CentreX + 3, (int)(head.CentreY + 8.5f), Palette.Gold[2]);
        ShadeRegion(canvas, head, Palette.Stone, (_, ny) => ny < -0.15f, 0.6f, 0.6f, 0.1f);
        int rim = (int)(head.CentreY - head.RadiusY * 0.15f);
        canvas.Fill((int)(head.CentreX - head.RadiusX - 1), rim, (int)(head.RadiusX * 2 + 3), 1, Palette.Gold[1]);
        float top = head.CentreY - head.RadiusY;
        // The horns' roots lie inside the cap and their tips reach 3 pixels above and beyond the
        // head, so they must follow the cap or it would cover the roots.
        canvas.Polygon([new Vector2(head.CentreX - head.RadiusX + 1f, top + 3f), new Vector2(head.CentreX - head.RadiusX - 3f, top - 3f),
            new Vector2(head.CentreX - head.RadiusX + 2.5f, top + 1f)], Palette.Sand[3]);
        canvas.Polygon([new Vector2(head.CentreX + head.RadiusX - 1f, top + 3f), new Vector2(head.CentreX + head.RadiusX + 3f, top - 3f),
            new Vector2(head.CentreX + head.RadiusX - 2.5f, top + 1f)], Palette.Sand[2]);
    }

    private static void SpaceHelmet(PixelCanvas canvas, HeadShape head)
    {
        float r = head.RadiusX + 2.5f;
        canvas.Ellipse(head.CentreX, head.CentreY + 0.5f, r, r, Palette.WithAlpha(Palette.Blue[4], 90));
        // Sixty points make the rim. For RadiusX 6 they lie on a circle of radius 8, about 0.84
        // pixels apart, so no gaps show; a much larger head would need a smaller step.
        for (int a = 0; a < 360; a += 6)
        {
            float rad = a * MathF.PI / 180f;
            int x = (int)MathF.Floor(head.CentreX + MathF.Cos(rad) * (r - 0.5f));
            int y = (int)MathF.Floor(head.CentreY + 0.5f + MathF.Sin(rad) * (r - 0.5f));
            // Because y grows downwards, the angles from 204 to 246 fall at the upper back, where
            // the white glint goes.
            canvas.Set(x, y, a is > 200 and < 250 ? Palette.White : Palette.Snow[1]);
        }
        canvas.Set((int)(head.CentreX - r * 0.45f), (int)(head.CentreY - r * 0.45f), Palette.White);
        canvas.Set((int)(head.CentreX - r * 0.3f), (int)(head.CentreY - r * 0.6f), Palette.White);
        canvas.Fill((int)(head.CentreX - 4), (int)(head.CentreY + r - 1), 9, 2, Palette.Neutral[3]);
    }

    private static void GoblinEars(PixelCanvas canvas, RoleLook look, HeadShape head)
    {
        float y = head.CentreY - 1f;
        // Both ears are rooted one pixel inside the head's sides so they join the skin, and the
        // front one takes the lighter shade.
        canvas.Polygon([new Vector2(head.CentreX - head.RadiusX + 1f, y - 1f), new Vector2(head.CentreX - head.RadiusX - 5f, y - 4f),
            new Vector2(head.CentreX - head.RadiusX + 1f, y + 2f)], look.Skin[1]);
        canvas.Polygon([new Vector2(head.CentreX + head.RadiusX - 1f, y - 1f), new Vector2(head.CentreX + head.RadiusX + 4f, y - 5f),
            new Vector2(head.CentreX + head.RadiusX - 1f, y + 1.5f)], look.Skin[2]);
        // A ragged hood over the skull and a toothy grin.
        ShadeRegion(canvas, head, look.Outfit, (nx, ny) => ny < -0.35f || (nx < -0.5f && ny < 0.1f), 0.6f, 0.6f);
        canvas.Fill(head.FrontEyeX - 2, head.EyeRow + 3, 4, 1, Palette.Ink);
        // Teeth on the second and fourth pixels of the four-pixel mouth leave dark gaps between
        // them.
        canvas.Set(head.FrontEyeX - 1, head.EyeRow + 3, Palette.White);
        canvas.Set(head.FrontEyeX + 1, head.EyeRow + 3, Palette.White);
    }

    private static void Hood(PixelCanvas canvas, RoleLook look, HeadShape head, RolePose pose)
    {
        canvas.Polygon([new Vector2(head.CentreX - 2f, head.CentreY - head.RadiusY), new Vector2(head.CentreX - head.RadiusX - 4f, head.CentreY + 1f),
            new Vector2(head.CentreX - 2f, head.CentreY + 2f)], look.Outfit[1]);
        canvas.ShadedEllipse(head.CentreX - 0.5f, head.CentreY, head.RadiusX + 1f, head.RadiusY + 1f, look.Outfit);
        // The face is a smaller head moved forwards and down, so the eyes follow the opening. A
        // head at (16, 14) with radii 6 gives a face at (18, 15) with radii 4 and eyes in columns
        // 20 and 18. Both radii must be greater than 2.
        var face = new HeadShape(head.CentreX + 2f, head.CentreY + 1f, head.RadiusX - 2f, head.RadiusY - 2f);
        canvas.ShadedEllipse(face.CentreX, face.CentreY, face.RadiusX, face.RadiusY, look.Skin, 0.1f);
        canvas.Fill((int)face.CentreX - 2, (int)(face.CentreY - face.RadiusY), 5, 1, look.Hair[2]);
        Eyes(canvas, face, pose, Palette.Ink);
    }

    private static void KnightHelmet(PixelCanvas canvas, RoleLook look, HeadShape head, RolePose pose)
    {
        // The plume sweeps back over the helm.
        for (int i = 0; i < 6; i++)
            canvas.Disc(head.CentreX + 1f - i * 1.4f, head.CentreY - head.RadiusY - 1.5f + i * 0.7f, 2f - i * 0.2f,
                look.Hair[i % 2 == 0 ? 2 : 1]);
        canvas.ShadedEllipse(head.CentreX, head.CentreY, head.RadiusX + 0.5f, head.RadiusY + 0.5f, look.Outfit, 0.1f);
        int row = head.EyeRow;
        // In death the slit takes the armour's darkest step instead of ink, so the gaze
        // disappears. Blinking has no effect on this head.
        Color32 slit = pose.Dead ? look.Outfit[0] : Palette.Ink;
        canvas.Fill((int)head.CentreX - 1, row, (int)head.RadiusX + 2, 1, slit);
        canvas.Fill((int)head.CentreX + 2, row - 2, 1, 5, look.Outfit[1]);
        canvas.Set(head.FrontEyeX + 1, row + 3, Palette.Ink);
        canvas.Set(head.FrontEyeX - 1, row + 3, Palette.Ink);
    }

    private static void RobotHead(PixelCanvas canvas, RoleLook look, HeadShape head, RolePose pose)
    {
        int left = (int)(head.CentreX - head.RadiusX), top = (int)(head.CentreY - head.RadiusY + 1);
        // With centre (16, 14) and radii 6, the box is 13 by 11 pixels from (10, 9), and the
        // antenna stands in column 15.
        int width = (int)(head.RadiusX * 2) + 1, height = (int)(head.RadiusY * 2) - 1;
        canvas.Line(left + width / 2 - 1, top - 1, left + width / 2 - 1, top - 3, Palette.Neutral[2]);
        // The half pixel centres the bulb on the antenna: 15.5 is the middle of column 15. A blink
        // dims the bulb, while the eyes stay lit.
        canvas.Disc(left + width / 2 - 0.5f, top - 4f, 1.3f, Palette.Red[pose.Blink ? 1 : 3]);
        canvas.ShadedBox(left, top, width, height, look.Skin);
        canvas.Fill(left + 1, top, width - 2, 1, look.Skin[look.Skin.Count - 1]);
        // Visor with glowing eyes; dead robots go dark.
        canvas.Fill(left + 3, head.EyeRow - 1, width - 3, 3, Palette.Night[0]);
        Color32 glow = pose.Dead ? Palette.Night[2] : Palette.Teal[3];
        canvas.Fill(head.BackEyeX, head.EyeRow, 2, 1, glow);
        canvas.Fill(head.FrontEyeX, head.EyeRow, 2, 1, glow);
        // Every second pixel on the last row but one forms the mouth grille, stopping short of the
        // box's edge.
        for (int x = left + 4; x < left + width - 1; x += 2) canvas.Set(x, top + height - 2, look.Skin[1]);
        canvas.Fill(left - 1, head.EyeRow, 1, 2, look.Outfit[2]);
    }
}
