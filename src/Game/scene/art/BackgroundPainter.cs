/*
 * Paints the scenery of every backdrop theme as four canvases per set and files them in the art
 * book as world sprites. Floor, Near, Mid and Far each fill one canvas from the theme's ramps, and
 * Mid hands its props to Plant as Near does to Bush and Tombstone. The seamless join rests on two
 * devices: ridges come from noise periodic over the width, and props are drawn three times, one
 * width apart. One random stream runs through all the sets in order, so an extra draw in one layer
 * changes the layers painted after it.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// The four background sets: a floor and three scenery layers each, 19 units wide. Every layer repeats exactly
/// over its width, so the two leap-frogging pieces of a pair join without a seam.
/// </summary>
public static class BackgroundPainter
{
    /// <summary>
    /// This is 19 units at 18 art pixels each. The noise periods, prop slots and wrapped copies all
    /// depend on it, but the sun and moon stand at a fixed x of 250.
    /// </summary>
    public const int Width = 342;
    public const int FloorHeight = 54;
    public const int NearHeight = 54;
    public const int MidHeight = 90;
    public const int FarHeight = 180;

    /// <summary>The floor hangs from its top edge (the walking surface); the layers stand on their bottom edge.</summary>
    public static readonly Vector2 FloorPivot = new(0.5f, 1f);
    public static readonly Vector2 LayerPivot = new(0.5f, 0f);

    /// <summary>
    /// Sets are numbered from 1 in sprite names, while the theme list is indexed from 0.
    /// </summary>
    public static void Paint(ArtBook book, Random random)
    {
        for (int set = 1; set <= BackdropTheme.Sets.Count; set++)
        {
            var theme = BackdropTheme.Sets[set - 1];
            book.AddWorld(ArtNames.BackgroundFloor(set), Floor(theme, random), FloorPivot);
            book.AddWorld(ArtNames.BackgroundLayer(set, 2), Near(theme, random), LayerPivot);
            book.AddWorld(ArtNames.BackgroundLayer(set, 3), Mid(theme, random), LayerPivot);
            book.AddWorld(ArtNames.BackgroundLayer(set, 4), Far(theme, random), LayerPivot);
        }
    }

    /// <summary>
    /// Gives a repeatable value from 0 up to but not including 1 for a pixel, without drawing from
    /// the random stream. The integer products are meant to wrap, and the low 24 bits are divided
    /// by 2^24.
    /// </summary>
    private static float Hash(int x, int y, int salt)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + salt * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffffff) / 16777216f;
    }

    private static PixelCanvas Floor(BackdropTheme theme, Random random)
    {
        var c = new PixelCanvas(Width, FloorHeight);
        var edge = new PeriodicNoise(random, Width, 19, 2);
        int salt = random.Next();
        for (int x = 0; x < Width; x++)
        {
            // The crust's depth varies by column. At depth 5, row 0 takes the ground's lightest
            // step, rows 1 to 3 the next, row 4 one darker, and row 5 the dark rim, so the ground
            // ramp needs at least three colours.
            int crust = 5 + (int)MathF.Round(edge.Sample(x) * 2f);
            for (int y = 0; y < FloorHeight; y++)
            {
                Color32 colour;
                if (y == 0) colour = theme.Ground[theme.Ground.Count - 1];
                else if (y < crust) colour = theme.Ground[theme.Ground.Count - 2 - (y > crust - 2 ? 1 : 0)];
                else if (y == crust) colour = theme.Ground[1];
                else
                {
                    float depth = (y - crust) / (float)(FloorHeight - crust);
                    // Soil darkens with depth, and the dither decides which of two neighbouring
                    // steps a pixel gets when the cast truncates. Halfway down a four-colour ramp
                    // the value before dithering is 1. About 4 pixels in 100 are lifted one step
                    // as speckles.
                    float shade = (1f - depth) * (theme.Soil.Count - 2) + CanvasShapes.Dither(x, y) * 0.9f;
                    if (Hash(x, y, salt) > 0.96f) shade += 1f;
                    colour = theme.Soil[(int)shade];
                }
                c.Set(x, y, colour);
            }
            // Blades or ripples along the surface.
            if (Hash(x, 0, salt) > 0.8f) c.Set(x, crust, theme.Ground[theme.Ground.Count - 2]);
        }
        // Centres stay between rows 14 and 48 and radii below 3.5, so no stone is cut by the
        // bottom edge. One at x = 340 spills over the right edge, and its copy at -2 supplies the
        // missing part on the left.
        for (int i = 0; i < 22; i++)
        {
            float x = (float)random.NextDouble() * Width, y = 14 + (float)random.NextDouble() * 34;
            float r = 1.5f + (float)random.NextDouble() * 2f;
            foreach (int wrap in new[] { -Width, 0, Width })
                c.ShadedEllipse(x + wrap, y, r + 0.8f, r, Palette.Stone, -0.1f);
        }
        return c;
    }

    private static PixelCanvas Near(BackdropTheme theme, Random random)
    {
        var c = new PixelCanvas(Width, NearHeight);
        for (int i = 0; i < 9; i++)
        {
            // Nine slots of 38 pixels, each prop shifted by at most 60% of its slot, keep the
            // props in order and spread out. Slot 2 starts between 76 and about 99.
            float x = (i + (float)random.NextDouble() * 0.6f) * Width / 9f;
            float size = 5f + (float)random.NextDouble() * 5f;
            foreach (int wrap in new[] { -Width, 0, Width })
            {
                // The night test comes first, so slots 0, 3 and 6 hold tombstones there and only
                // slot 7 a rock; by day slots 3 and 7 hold rocks.
                if (theme.Night && i % 3 == 0) Tombstone(c, x + wrap);
                else if (i % 4 == 3) c.ShadedEllipse(x + wrap, NearHeight - size * 0.5f, size * 0.9f, size * 0.6f, Palette.Stone);
                else Bush(c, theme.Near, x + wrap, size);
            }
        }
        c.Outline(Palette.Ink, wrapX: true);
        return c;
    }

    /// <summary>
    /// The two side lobes go first so that the middle one overlaps them. All three reach slightly
    /// below the base line, which leaves no gap under the bush.
    /// </summary>
    private static void Bush(PixelCanvas c, Ramp ramp, float x, float size)
    {
        float baseY = NearHeight - 1;
        c.ShadedEllipse(x - size * 0.8f, baseY - size * 0.5f, size * 0.7f, size * 0.6f, ramp);
        c.ShadedEllipse(x + size * 0.8f, baseY - size * 0.55f, size * 0.75f, size * 0.65f, ramp);
        c.ShadedEllipse(x, baseY - size * 0.8f, size, size * 0.85f, ramp, 0.05f);
    }

    /// <summary>
    /// The stone is 10 wide and 16 high, with an ellipse centred on its top edge to round it.
    /// Flooring keeps copies exactly one width apart: 338.5 gives 338 and -3.5 gives -4, where a
    /// cast would give -3.
    /// </summary>
    private static void Tombstone(PixelCanvas c, float at)
    {
        // Floor, not a cast: copies drawn left of the edge (negative x) must land on the same pixel grid.
        int x = (int)MathF.Floor(at);
        int left = x - 5;
        c.ShadedBox(left, NearHeight - 16, 10, 16, Palette.Stone);
        c.Ellipse(x, NearHeight - 16, 5f, 3f, Palette.Stone[3]);
        c.Fill(x - 1, NearHeight - 14, 2, 8, Palette.Stone[1]);
        c.Fill(x - 3, NearHeight - 12, 6, 2, Palette.Stone[1]);
    }

    private static PixelCanvas Mid(BackdropTheme theme, Random random)
    {
        var c = new PixelCanvas(Width, MidHeight);
        var hills = new PeriodicNoise(random, Width, 3, 3);
        var ridge = new int[Width];
        for (int x = 0; x < Width; x++)
        {
            // Rows count downward, so a larger sample means a lower hill; a sample of 0 puts the
            // ridge at row 49. The row is kept for the plants to stand on.
            ridge[x] = (int)(MidHeight * 0.55f + hills.Sample(x) * 14f);
            for (int y = ridge[x]; y < MidHeight; y++)
            {
                float depth = (y - ridge[x]) / 24f;
                int shade = y == ridge[x] ? theme.Mid.Count - 1 : (int)((1f - Math.Min(1f, depth)) * (theme.Mid.Count - 2)
                    + CanvasShapes.Dither(x, y) * 0.8f);
                // Shading fades out 24 rows below the ridge. The floor of 1 keeps the hill body
                // off colour 0, which the outline uses.
                c.Set(x, y, theme.Mid[Math.Max(1, shade)]);
            }
        }
        for (int i = 0; i < 7; i++)
        {
            int x = (int)((i + (float)random.NextDouble() * 0.7f) * Width / 7f);
            float scale = 0.8f + (float)random.NextDouble() * 0.5f;
            // The ridge is read at the unshifted x so all three copies stand at the same height,
            // and the 3 extra rows sink the foot into the slope.
            foreach (int wrap in new[] { -Width, 0, Width })
                Plant(c, theme, x + wrap, ridge[x % Width] + 3, scale);
        }
        c.Outline(theme.Mid[0], wrapX: true);
        return c;
    }

    /// <summary>
    /// Here ground is the row of the foot, and heights are subtracted from it.
    /// </summary>
    private static void Plant(PixelCanvas c, BackdropTheme theme, int x, int ground, float scale)
    {
        switch (theme.Flora)
        {
            case Flora.RoundTrees:
                c.ShadedBox(x - 1, ground - (int)(10 * scale), 3, (int)(10 * scale), Palette.Brown);
                c.ShadedEllipse(x - 4 * scale, ground - 13 * scale, 5 * scale, 4.5f * scale, Palette.Green);
                c.ShadedEllipse(x + 4 * scale, ground - 13 * scale, 5 * scale, 4.5f * scale, Palette.Green);
                c.ShadedEllipse(x, ground - 18 * scale, 6 * scale, 5.5f * scale, Palette.Green, 0.05f);
                break;
            case Flora.Cacti:
                // Only the trunk scales, from 14 to 23 rows; the arms hang at fixed distances from
                // its top and still clear the ground on the shortest one.
                int h = (int)(18 * scale);
                c.ShadedBox(x - 2, ground - h, 5, h, theme.Near);
                c.ShadedBox(x - 6, ground - h + 6, 3, 6, theme.Near);
                c.Fill(x - 5, ground - h + 10, 4, 2, theme.Near[1]);
                c.ShadedBox(x + 4, ground - h + 3, 3, 6, theme.Near);
                c.Fill(x + 2, ground - h + 8, 4, 2, theme.Near[1]);
                break;
            case Flora.Pines:
                for (int tier = 0; tier < 3; tier++)
                {
                    // Tiers are 9 high but only 7 apart before scaling, so each overlaps the one
                    // below. The top tier uses colour 2, so the near ramp needs three colours.
                    float w = (8 - tier * 2) * scale, top = ground - (10 + tier * 7) * scale;
                    c.Polygon([new Vector2(x - w, top + 9 * scale), new Vector2(x + 0.5f, top), new Vector2(x + w + 1, top + 9 * scale)],
                        theme.Near[tier == 2 ? 2 : 1]);
                    c.Fill(x - 1, (int)top + 1, 3, 2, Palette.Snow[3]);
                }
                c.Fill(x - 1, ground - 2, 3, 3, Palette.Brown[1]);
                break;
            // Any flora without a case of its own is drawn as a bare tree. The second trunk line
            // is shorter, which makes the trunk thicker at its foot.
            default:
                c.Line(x, ground, x, ground - (int)(16 * scale), theme.Near[1]);
                c.Line(x + 1, ground, x + 1, ground - (int)(12 * scale), theme.Near[1]);
                c.Line(x, ground - (int)(10 * scale), x - (int)(6 * scale), ground - (int)(16 * scale), theme.Near[1]);
                c.Line(x + 1, ground - (int)(13 * scale), x + (int)(6 * scale), ground - (int)(19 * scale), theme.Near[1]);
                c.Line(x - 4, ground - (int)(14 * scale), x - 6, ground - (int)(13 * scale), theme.Near[1]);
                break;
        }
    }

    private static PixelCanvas Far(BackdropTheme theme, Random random)
    {
        var c = new PixelCanvas(Width, FarHeight);
        c.VerticalGradient(0, 0, Width, FarHeight, theme.Sky);
        if (theme.Night)
        {
            // Stars stay in the upper half and are set before the moon, which covers those behind
            // it. They draw from the random stream before the hills' noise does.
            for (int i = 0; i < 70; i++)
                c.Set(random.Next(Width), random.Next(FarHeight / 2), i % 5 == 0 ? Palette.White : Palette.Night[3]);
            c.Disc(250f, 34f, 11f, Palette.WithAlpha(theme.SkyLight, 60));
            c.ShadedEllipse(250f, 34f, 9f, 9f, Palette.Snow, 0.2f);
            c.Disc(253f, 31f, 1.6f, Palette.Snow[1]);
            c.Disc(247f, 37f, 1.2f, Palette.Snow[1]);
        }
        else
        {
            c.Disc(250f, 40f, 16f, Palette.WithAlpha(theme.SkyLight, 50));
            c.Disc(250f, 40f, 11f, theme.SkyLight);
        }

        var back = new PeriodicNoise(random, Width, 4, 3);
        var front = new PeriodicNoise(random, Width, 6, 3);
        for (int x = 0; x < Width; x++)
        {
            // The back range is blended, not set, so the sky shows through it. It must come before
            // the front range, which overwrites it.
            int backTop = (int)(FarHeight * 0.45f + back.Sample(x) * 26f);
            for (int y = backTop; y < FarHeight; y++)
                c.Blend(x, y, Palette.WithAlpha(theme.Far[theme.Far.Count - 1], 150));
            int top = (int)(FarHeight * 0.6f + front.Sample(x) * 24f);
            for (int y = top; y < FarHeight; y++)
            {
                // The top two rows are lightest, then the colour drops one step per 20 rows. On
                // pine sets, a ridge at row 104 or higher keeps the lightest colour for five rows.
                int shade = y - top < 2 ? theme.Far.Count - 1 : (int)(theme.Far.Count - 2 - (y - top) / 20f
                    + CanvasShapes.Dither(x, y));
                // Snowy peaks keep white caps.
                if (theme.Flora == Flora.Pines && y - top < 5 && top < FarHeight * 0.58f) shade = theme.Far.Count - 1;
                // Deep columns run past the ramp's dark end: 72 rows below the ridge, a
                // four-colour ramp gives 2 - 3.6 before dithering, so the index has to be clamped.
                c.Set(x, y, theme.Far[Math.Clamp(shade, 0, theme.Far.Count - 1)]);
            }
        }
        return c;
    }
}
