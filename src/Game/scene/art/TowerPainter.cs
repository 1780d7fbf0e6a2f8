using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Assets.Art;

/// <summary>
/// The enemy's tower: a stone column under a wooden deck. Its pivot is the middle of the deck's top edge, where
/// the enemy stands (the tower's "enemy" child sits at the pivot). It reaches 10 units down, so it meets the
/// floor at every height offset a duel can draw.
/// </summary>
public static class TowerPainter
{
    public const int Width = 40;
    public const int Height = 180;

    public static readonly Vector2 DeckPivot = new(0.5f, 1f);

    public static void Paint(ArtBook book, Random random)
    {
        book.AddWorld(ArtNames.Tower, Tower(random), DeckPivot);
        book.AddWorld(ArtNames.TowerMarker, Marker(), new Vector2(0.5f, 0f));
    }

    private static PixelCanvas Tower(Random random)
    {
        var c = new PixelCanvas(Width, Height);
        const int left = 5, body = 30;
        // Stone courses of offset bricks, lit from the left, with a shadow under the deck.
        for (int y = 6; y < Height; y++)
        {
            int course = (y - 6) / 5;
            bool mortarRow = (y - 6) % 5 == 4;
            for (int x = left; x < left + body; x++)
            {
                int brickX = (x - left + (course % 2) * 4) % 8;
                bool mortar = mortarRow || brickX == 7;
                float lit = 1f - (x - left) / (float)body;
                int shade = mortar ? 0 : 1 + (int)(lit * 2.6f + CanvasShapes.Dither(x, y) * 0.8f);
                if (!mortar && (x + course * 3) % 11 == 0) shade = Math.Max(1, shade - 1);
                c.Set(x, y, Palette.Stone[shade]);
            }
        }
        c.Fill(left, 6, body, 3, Palette.Stone[0]);
        for (int i = 0; i < 5; i++)
        {
            int wy = 24 + i * 32;
            c.Fill(left + body / 2 - 2, wy, 4, 9, Palette.Night[0]);
            c.Fill(left + body / 2 - 1, wy - 1, 2, 1, Palette.Night[0]);
            c.Fill(left + body / 2 - 2, wy + 9, 4, 1, Palette.Stone[3]);
        }
        // Moss creeping up from below, and random chips in the stone.
        for (int i = 0; i < 60; i++)
        {
            int x = left + random.Next(body), y = Height - 1 - (int)(Math.Pow(random.NextDouble(), 2) * 60);
            c.Set(x, y, Palette.Green[random.Next(1, 3)]);
        }
        for (int i = 0; i < 25; i++)
            c.Set(left + random.Next(body), 12 + random.Next(Height - 20), Palette.Stone[4]);

        // Deck planks and their beams.
        c.ShadedBox(0, 0, Width, 4, Palette.Brown);
        for (int x = 3; x < Width; x += 6) c.Set(x, 1, Palette.Brown[1]);
        c.Fill(0, 4, Width, 1, Palette.Brown[0]);
        c.Polygon([new Vector2(2, 5), new Vector2(6, 5), new Vector2(6, 11)], Palette.Brown[1]);
        c.Polygon([new Vector2(Width - 2, 5), new Vector2(Width - 6, 5), new Vector2(Width - 6, 11)], Palette.Brown[1]);
        // A banner below the deck.
        c.Polygon([new Vector2(14, 5), new Vector2(26, 5), new Vector2(26, 20), new Vector2(20, 16), new Vector2(14, 20)], Palette.Red[2]);
        c.Fill(14, 5, 2, 14, Palette.Red[3]);
        c.Fill(19, 9, 2, 2, Palette.Gold[3]);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas Marker()
    {
        // A little rug with a gold rim on the deck: the spot the enemy holds.
        var c = new PixelCanvas(22, 4);
        c.Fill(1, 1, 20, 2, Palette.Red[1]);
        c.Fill(2, 1, 18, 1, Palette.Red[2]);
        c.Fill(1, 1, 1, 2, Palette.Gold[2]); c.Fill(20, 1, 1, 2, Palette.Gold[2]);
        c.Outline(Palette.Ink);
        return c;
    }
}
