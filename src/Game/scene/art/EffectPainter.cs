/*
 * Draws the animation frames for explosions, debris and the shield, plus the still picture of the
 * aim gauge. Paint calls one builder per effect and registers the result in the art book with its
 * anchor, frame rate and loop flag. The builders share no canvases, but the explosion and the rock
 * draw from the same random generator, so their order decides which numbers each receives.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>The explosion burst, its three kinds of debris, the shield bubble and the aim gauge.</summary>
public static class EffectPainter
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// With a seeded generator the pictures repeat only while the draws keep their order: the
    /// explosion takes 27 numbers, three for each of nine puffs, and the rock takes the next six.
    /// </summary>
    public static void Paint(ArtBook book, Random random)
    {
        book.AddWorldClip(ArtNames.ExplosionClip, Explosion(random), Centre, 16f, loop: false);
        book.AddWorldClip(ArtNames.DebrisClip(1), RockFrames(random), Centre, 12f, loop: true);
        book.AddWorldClip(ArtNames.DebrisClip(2), EmberFrames(), Centre, 12f, loop: true);
        book.AddWorldClip(ArtNames.DebrisClip(3), SmokeFrames(), Centre, 8f, loop: false);
        book.AddWorldClip(ArtNames.ShieldClip, ShieldFrames(), Centre, 8f, loop: true);
        // Unlike the clips, the gauge is anchored at the middle of its left edge.
        book.AddWorld(ArtNames.AimGauge, AimGauge(), new Vector2(0f, 0.5f));
    }

    /// <summary>
    /// The puffs are chosen once and reused in all eight frames, so the cloud grows as one shape
    /// instead of flickering. They stand 40 degrees apart with less than 29 degrees of jitter,
    /// which keeps them in order around the circle.
    /// </summary>
    private static List<PixelCanvas> Explosion(Random random)
    {
        const int size = 40;
        const float mid = size / 2f;
        var puffs = new (float Angle, float Distance, float Size)[9];
        for (int i = 0; i < puffs.Length; i++)
            puffs[i] = (i * MathF.Tau / puffs.Length + (float)random.NextDouble() * 0.5f,
                0.55f + (float)random.NextDouble() * 0.35f, 0.45f + (float)random.NextDouble() * 0.3f);

        // One radius per frame, and the length of this array sets the frame count. Growth stops at
        // 17, after which only the drift, shading and fading change.
        float[] radius = [5, 10, 14, 16, 17, 17, 17, 17];
        var frames = new List<PixelCanvas>();
        for (int f = 0; f < radius.Length; f++)
        {
            var c = new PixelCanvas(size, size);
            float r = radius[f];
            float heat = 1f - f / 4f; // Fire burns out over the first half, smoke takes over.
            Ramp fire = Palette.Orange;
            foreach (var (angle, distance, puff) in puffs)
            {
                // The last term lifts the puffs half a pixel per frame, 3.5 pixels by frame 7.
                float px = mid + MathF.Cos(angle) * r * distance * 0.6f, py = mid + MathF.Sin(angle) * r * distance * 0.6f - f * 0.5f;
                float pr = r * puff;
                if (heat > 0f)
                {
                    c.Disc(px, py, pr, Palette.Red[1]);
                    c.Disc(px - 0.5f, py - 0.5f, pr * 0.75f, fire[1]);
                }
                else
                {
                    c.ShadedEllipse(px, py, pr * 0.9f, pr * 0.85f, Palette.Neutral, 0.05f * f);
                }
            }
            // The core is drawn after all the puffs so that none covers it. Its white centre has
            // radii of 1.5, 2.25, 2.1 and 1.2 over frames 0 to 3, swelling and then shrinking as
            // heat falls.
            if (heat > 0f)
            {
                c.Disc(mid, mid, r * 0.7f, fire[2]);
                c.Disc(mid - 1, mid - 1, r * 0.5f * heat + 1f, Palette.Gold[3]);
                c.Disc(mid - 1, mid - 1, r * 0.3f * heat, Palette.White);
            }
            // Smoke frames 4 to 7 keep 1, 0.78, 0.56 and 0.34 of their alpha.
            if (f >= 4) c.ScaleAlpha(1f - (f - 4) * 0.22f);
            frames.Add(c);
        }
        return frames;
    }

    /// <summary>
    /// One random six-cornered rock is turned in quarter steps, so the four frames loop as a steady
    /// tumble.
    /// </summary>
    private static List<PixelCanvas> RockFrames(Random random)
    {
        var rock = new PixelCanvas(9, 9);
        var points = new Vector2[6];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            // A radius under 3.8 around 4.5 stays between 0.7 and 8.3, which leaves the outer ring
            // of pixels free for the outline.
            float r = 2.6f + (float)random.NextDouble() * 1.2f;
            points[i] = new Vector2(4.5f + MathF.Cos(a) * r, 4.5f + MathF.Sin(a) * r);
        }
        rock.Polygon(points, Palette.Brown[2]);
        rock.Set(3, 3, Palette.Brown[4]); rock.Set(4, 3, Palette.Brown[3]); rock.Set(5, 6, Palette.Brown[1]);
        var frames = new List<PixelCanvas>();
        for (int i = 0; i < 4; i++)
        {
            // Rotate returns a new canvas even at 0 degrees, so the outline marks this frame and
            // not the shared rock. Quarter turns about the centre of a 9 x 9 grid land pixel on
            // pixel, without distortion.
            var frame = rock.Rotate(i * 90f, 4.5f, 4.5f);
            frame.Outline(Palette.Ink);
            frames.Add(frame);
        }
        return frames;
    }

    /// <summary>
    /// The glow pulses between radius 3 and 2.4 while the small cross at its centre changes colour.
    /// The last core colour repeats the second, so the loop runs back to white smoothly.
    /// </summary>
    private static List<PixelCanvas> EmberFrames()
    {
        var frames = new List<PixelCanvas>();
        Color32[] cores = [Palette.White, Palette.Gold[3], Palette.Orange[3], Palette.Gold[3]];
        for (int i = 0; i < 4; i++)
        {
            var c = new PixelCanvas(7, 7);
            c.Disc(3.5f, 3.5f, 3f - (i % 2) * 0.6f, Palette.WithAlpha(Palette.Orange[2], 150));
            c.Fill(3, 2, 1, 3, cores[i]);
            c.Fill(2, 3, 3, 1, cores[i]);
            frames.Add(c);
        }
        return frames;
    }

    /// <summary>
    /// Over four frames the puff shrinks from radius 4.5 to 2.1, rises 1.5 pixels and fades from
    /// 0.85 to 0.31 of its alpha.
    /// </summary>
    private static List<PixelCanvas> SmokeFrames()
    {
        var frames = new List<PixelCanvas>();
        for (int i = 0; i < 4; i++)
        {
            var c = new PixelCanvas(11, 11);
            float r = 4.5f - i * 0.8f;
            c.ShadedEllipse(5.5f, 5.5f - i * 0.5f, r, r, Palette.Neutral, 0.2f);
            c.ScaleAlpha(0.85f - i * 0.18f);
            frames.Add(c);
        }
        return frames;
    }

    /// <summary>Across the bubble: it hugs the standing figure, so it fits the view beside its left edge.</summary>
    private const int ShieldSize = 28;

    private static List<PixelCanvas> ShieldFrames()
    {
        const float mid = ShieldSize / 2f, outer = ShieldSize / 2f, rim = outer - 1f, glass = rim - 1.5f;
        Color32[] rimColours = [Palette.Blue[4], Palette.Teal[3], Palette.Blue[4], Palette.White];
        var frames = new List<PixelCanvas>();
        for (int f = 0; f < rimColours.Length; f++)
        {
            var c = new PixelCanvas(ShieldSize, ShieldSize);
            for (int y = 0; y < ShieldSize; y++)
                for (int x = 0; x < ShieldSize; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - mid) * (x + 0.5f - mid) + (y + 0.5f - mid) * (y + 0.5f - mid));
                    if (d >= outer) continue;
                    // A dark line outside a bright rim: one of the two always stands off the scenery, pale snow
                    // and sand as well as the night and the forest.
                    if (d >= rim) c.Set(x, y, Palette.WithAlpha(Palette.Ink, 220));
                    else if (d >= glass) c.Set(x, y, Palette.WithAlpha(rimColours[f], 235));
                    // Glass that thickens toward the rim, as a bubble seen edge-on does, and tints what it guards.
                    else c.Set(x, y, Palette.WithAlpha(Palette.Blue[3], (byte)(18 + 72 * MathF.Pow(d / glass, 4f))));
                }
            // The glint travels around the rim so the bubble seems to turn.
            for (int a = 0; a < 50; a += 6)
            {
                // Each frame moves the arc on by a quarter turn, so four frames complete the
                // circle and the loop closes. Adding a rim colour adds a frame and would break
                // this unless the 90 changes too.
                float rad = (200 + a + f * 90) * MathF.PI / 180f;
                c.Set((int)(mid + MathF.Cos(rad) * (glass - 1.5f)), (int)(mid + MathF.Sin(rad) * (glass - 1.5f)),
                    Palette.WithAlpha(Palette.White, 240));
            }
            c.Fill(7, 7, 2, 2, Palette.WithAlpha(Palette.White, 220));
            frames.Add(c);
        }
        return frames;
    }

    /// <summary>
    /// Six chevrons grow from left to right over a faint track. The last starts at 49.5 with a
    /// reach of 6, so its tip ends at 58.5 and leaves the final column of the 60 for the outline.
    /// </summary>
    private static PixelCanvas AimGauge()
    {
        // A row of chevrons warming from yellow to red: drawn in full, shown as far as "_FillAmount" allows.
        const int width = 60, height = 13;
        const float mid = height / 2f;
        var c = new PixelCanvas(width, height);
        c.Fill(1, 5, width - 6, 3, Palette.WithAlpha(Palette.White, 90));
        Color32[] heat = [Palette.Gold[3], Palette.Gold[2], Palette.Orange[3], Palette.Orange[2], Palette.Red[3], Palette.Red[2]];
        for (int i = 0; i < 6; i++)
        {
            float x = 2 + i * 9.5f;
            float reach = 2.5f + i * 0.7f;
            // The sixth point pushes the middle of the back edge in by the same reach as the tip,
            // which makes an arrowhead with a notch. The loop count must match the number of heat
            // colours.
            c.Polygon([new Vector2(x, mid - reach), new Vector2(x + 3, mid - reach), new Vector2(x + 3 + reach, mid),
                new Vector2(x + 3, mid + reach), new Vector2(x, mid + reach), new Vector2(x + reach, mid)], heat[i]);
        }
        c.Outline(Palette.Ink);
        return c;
    }
}
