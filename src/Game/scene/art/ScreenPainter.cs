using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// Whole-screen art: the title logo, the two halves of the scrolling menu background (1980 x 720 virtual pixels
/// each, wrapping into one another), the window frames, the TV start page and its hand cursor.
/// </summary>
public static class ScreenPainter
{
    public const int ScreenWidth = 320;
    public const int ScreenHeight = 180;

    /// <summary>Each menu background half is 495 art pixels: 1980 virtual pixels, the width it wraps at.</summary>
    public const int MenuHalfWidth = 495;

    public static void Paint(ArtBook book, Random random)
    {
        var logo = Logo();
        book.AddUi(ArtNames.TitleLogo, logo);
        var panorama = MenuPanorama(random);
        var first = new PixelCanvas(MenuHalfWidth, ScreenHeight);
        first.Blit(panorama, 0, 0);
        book.AddUi(ArtNames.MenuBackground(1), first);
        var second = new PixelCanvas(MenuHalfWidth, ScreenHeight);
        // The shift of -495 brings panorama column 495 to column 0 here; both halves count on Blit
        // dropping what falls outside the canvas.
        second.Blit(panorama, -MenuHalfWidth, 0);
        book.AddUi(ArtNames.MenuBackground(2), second);
        var large = new PixelCanvas(180, 120);
        UiFrames.Window(large, large.Width, large.Height);
        book.AddUi(ArtNames.WindowLarge, large);
        var small = new PixelCanvas(140, 80);
        UiFrames.Window(small, small.Width, small.Height);
        book.AddUi(ArtNames.WindowSmall, small);
        book.AddUi(ArtNames.TvStartPage, StartPage(logo, random));
        book.AddUi(ArtNames.TvHand, Hand());
    }

    private static PixelCanvas Logo()
    {
        var c = new PixelCanvas(124, 60);
        // A little tower between the words ties the name to the game.
        c.ShadedBox(56, 4, 12, 22, Palette.Stone);
        for (int x = 55; x < 69; x += 4) c.Fill(x, 1, 3, 4, Palette.Stone[3]);
        c.Fill(61, 10, 2, 5, Palette.Night[0]);
        c.Polygon([new Vector2(62, -1), new Vector2(62, 1), new Vector2(67, -1)], Palette.Red[2]);
        // The tower gets its outline before the lettering goes on, because TextBadge brings its
        // own.
        c.Outline(Palette.Ink);
        TextBadge.DrawCentred(c, "TOWER", 62, 12, Palette.Gold, 3);
        c.Polygon([new Vector2(10, 36), new Vector2(114, 36), new Vector2(118, 46), new Vector2(114, 57), new Vector2(10, 57),
            new Vector2(6, 46)], Palette.Red[1]);
        c.Fill(10, 37, 104, 2, Palette.Red[3]);
        TextBadge.DrawCentred(c, "DUEL", 62, 36, Palette.Snow, 3);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas MenuPanorama(Random random)
    {
        int width = MenuHalfWidth * 2;
        var c = new PixelCanvas(width, ScreenHeight);
        var theme = BackdropTheme.Sets[0];
        c.VerticalGradient(0, 0, width, ScreenHeight, theme.Sky);
        var far = new PeriodicNoise(random, width, 9, 3);
        var near = new PeriodicNoise(random, width, 14, 2);
        for (int i = 0; i < 9; i++)
        {
            float x = (float)random.NextDouble() * width, y = 14 + (float)random.NextDouble() * 50;
            foreach (int wrap in new[] { -width, 0, width })
            {
                c.Disc(x + wrap, y, 9, Palette.Snow[3]);
                c.Disc(x + 10 + wrap, y + 3, 7, Palette.Snow[2]);
                c.Disc(x - 10 + wrap, y + 3, 6, Palette.Snow[2]);
            }
        }
        for (int x = 0; x < width; x++)
        {
            int top = (int)(100 + far.Sample(x) * 22);
            for (int y = top; y < ScreenHeight; y++) c.Set(x, y, theme.Far[y - top < 2 ? 3 : 2]);
        }
        // Distant towers on the ridge, like the ones the duels are fought from. The title's play button hides the
        // band between the logo and the icon row as the landscape drifts under it, so each tower stands in a dip
        // of the ridge and rises no higher than the button's top edge: none ever peeks out between the logo and
        // the button.
        for (int i = 0; i < 6; i++)
        {
            float spread = (float)random.NextDouble();
            int x = LowestRidge(far, (int)((i + 0.15f) * width / 6f), (int)((i + 0.85f) * width / 6f), spread);
            int top = Math.Max((int)(100 + far.Sample(x) * 22) - 10 - random.Next(6), TowerTopLimit);
            foreach (int wrap in new[] { -width, 0, width })
            {
                c.Fill(x - 4 + wrap, top, 9, 40, theme.Far[1]);
                for (int b = -5; b < 6; b += 3) c.Fill(x + b + wrap, top - 3, 2, 3, theme.Far[1]);
                c.Fill(x + wrap, top + 8, 1, 4, theme.Far[3]);
            }
        }
        for (int x = 0; x < width; x++)
        {
            int top = (int)(140 + near.Sample(x) * 10);
            for (int y = top; y < ScreenHeight; y++)
            {
                int shade = y == top ? 4 : (int)(3 - (y - top) / 12f + CanvasShapes.Dither(x, y));
                c.Set(x, y, Palette.Green[Math.Clamp(shade, 1, 4)]);
            }
        }
        return c;
    }

    /// <summary>The highest a menu tower's wall may reach, in art pixels: its battlements, three above it, stay under the title's play button's top edge.</summary>
    private const int TowerTopLimit = 97;

    /// <summary>
    /// The x between <paramref name="from"/> and <paramref name="to"/> where the ridge lies lowest; of places
    /// nearly as low, <paramref name="spread"/> (0 to 1) picks one, so the towers do not all stand alike.
    /// </summary>
    private static int LowestRidge(PeriodicNoise ridge, int from, int to, float spread)
    {
        float lowest = float.MinValue;
        for (int x = from; x < to; x++) lowest = Math.Max(lowest, ridge.Sample(x));
        int first = -1, last = -1;
        for (int x = from; x < to; x++)
        {
            if (ridge.Sample(x) < lowest - 0.05f) continue;
            if (first < 0) first = x;
            last = x;
        }
        return first + (int)(spread * (last - first));
    }

    private static PixelCanvas StartPage(PixelCanvas logo, Random random)
    {
        var c = new PixelCanvas(ScreenWidth, ScreenHeight);
        c.VerticalGradient(0, 0, ScreenWidth, ScreenHeight, Palette.Night);
        for (int i = 0; i < 90; i++)
            c.Set(random.Next(ScreenWidth), random.Next(ScreenHeight), i % 4 == 0 ? Palette.White : Palette.Night[3]);
        c.Blit(logo, ScreenWidth / 2 - logo.Width, 14, scale: 2);
        // The prompt is a caption over the page, so it can name the key of the device in use.
        return c;
    }

    private static PixelCanvas Hand()
    {
        var c = new PixelCanvas(16, 18);
        // A pointing glove, fingertip at the top left so the hot spot is obvious.
        c.Fill(2, 0, 3, 9, Palette.White);
        c.Fill(5, 6, 3, 4, Palette.White);
        c.Fill(8, 7, 3, 4, Palette.White);
        c.Fill(11, 8, 3, 4, Palette.White);
        c.Fill(2, 9, 12, 5, Palette.White);
        c.Fill(3, 14, 10, 2, Palette.White);
        c.Fill(3, 16, 10, 2, Palette.Blue[2]);
        // The tint goes over the finished white shape: a strip down the left edge, then short
        // lines that part the fingers.
        c.Fill(2, 1, 1, 12, Palette.Snow[1]);
        c.Fill(5, 10, 1, 2, Palette.Snow[1]); c.Fill(8, 11, 1, 2, Palette.Snow[1]);
        c.Outline(Palette.Ink);
        return c;
    }
}
