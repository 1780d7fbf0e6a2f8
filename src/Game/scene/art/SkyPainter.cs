/*
 * Paints three cloud sprites and one night-coloured backdrop, and registers them in an ArtBook as
 * world art hung from their centres. Paint drives both private painters. The clouds take their
 * puff sizes from the caller's Random, so they vary with its state, while the backdrop uses no
 * chance and comes out the same on each call.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>Clouds and the camera background that fills the screen around the world view.</summary>
public static class SkyPainter
{
    public const int CameraBackgroundWidth = 320;
    public const int CameraBackgroundHeight = 180;

    public static void Paint(ArtBook book, Random random)
    {
        for (int i = 1; i <= 3; i++) book.AddWorld(ArtNames.Cloud(i), Cloud(random, i), new Vector2(0.5f, 0.5f));
        book.AddWorld(ArtNames.CameraBackground, CameraBackground(), new Vector2(0.5f, 0.5f));
    }

    private static PixelCanvas Cloud(Random random, int variant)
    {
        int width = 30 + variant * 8, height = 18;
        var c = new PixelCanvas(width, height);
        int puffs = 3 + variant;
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float x = 5 + t * (width - 10);
            // The last term nears 2 at the cloud's middle and 0 at its sides, so r stays between 4
            // and 8.5 and the centre tends to billow highest.
            float r = 4f + (float)random.NextDouble() * 2.5f + (1f - MathF.Abs(t - 0.5f) * 2f) * 2f;
            c.Disc(x, height - 5 - r * 0.4f, r, Palette.Snow[1]);
        }
        // Light top faces over a bluish underside.
        var lit = c.Clone();
        lit.Silhouette(Palette.Snow[3]);
        var top = new PixelCanvas(width, height);
        // Shifted one left and two up, the copy misses the puffs' lower right edges, so those
        // pixels keep their darker shade.
        top.Blit(lit, -1, -2);
        for (int i = 0; i < c.Pixels.Length; i++)
            if (c.Pixels[i].A > 0 && top.Pixels[i].A > 0) c.Pixels[i] = Palette.Snow[3];
        // Clearing rows 15 to 17 gives a flat base; outlining afterwards rims the cut edge too.
        c.Fill(0, height - 3, width, 3, Color32.Clear);
        c.Outline(Palette.Snow[0]);
        return c;
    }

    private static PixelCanvas CameraBackground()
    {
        var c = new PixelCanvas(CameraBackgroundWidth, CameraBackgroundHeight);
        c.VerticalGradient(0, 0, CameraBackgroundWidth, CameraBackgroundHeight, Palette.Night, lightAtTop: false);
        // A quiet diamond lattice: texture for the margins without drawing the eye from the play column.
        for (int y = 0; y < CameraBackgroundHeight; y++)
            for (int x = 0; x < CameraBackgroundWidth; x++)
                if ((x + y) % 16 == 0 || (x - y + 1600) % 16 == 0)
                    c.Blend(x, y, Palette.WithAlpha(Palette.Purple[2], 40));
        return c;
    }
}
