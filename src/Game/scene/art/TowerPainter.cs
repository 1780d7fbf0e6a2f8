using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// The enemy's tower: a stone column under a wooden deck of the same width. Its pivot is the top of its front
/// edge, the corner the character walks up to: a duel's distance is measured to the tower's wall, not to its
/// middle. It reaches 10 units down, so it meets the floor at every height offset a duel can draw.
/// </summary>
/// <remarks>
/// Slim enough that the enemy, who stands near the front edge, is still in view at the farthest duel while the
/// wall stands far enough from the character at the closest one for a shot aimed at the enemy to clear the
/// deck's lip: a wider tower, or one measured from its middle, left only near-vertical lobs there.
/// </remarks>
public static class TowerPainter
{
    public const int Width = 32;
    public const int Height = 180;

    public static readonly Vector2 DeckPivot = new(0f, 1f);

    /// <summary>How far behind the deck's front edge the enemy's feet are, in world units; its cannon reaches out over the edge.</summary>
    public const float EnemyFromFrontEdge = 0.2f;

    /// <summary>The rug's width in art pixels.</summary>
    private const int MarkerWidth = 22;

    public static void Paint(ArtBook book, Random random)
    {
        book.AddWorld(ArtNames.Tower, Tower(random), DeckPivot);
        // The rug is placed at the enemy's feet and reaches back from the deck's front edge, all of it on the deck.
        float rugStart = EnemyFromFrontEdge * ArtScale.WorldPixelsPerUnit / MarkerWidth;
        book.AddWorld(ArtNames.TowerMarker, Marker(), new Vector2(rugStart, 0f));
    }

    private static PixelCanvas Tower(Random random)
    {
        var c = new PixelCanvas(Width, Height);
        // The deck is as wide as the column and the ink outline runs straight down both sides, so the picture
        // is one clean rectangle: the tower's collider is that rectangle, and a shot bursts on its edge exactly
        // where the eye sees the edge. Nothing overhangs for a shot to pass through.
        const int left = 1, body = Width - 2, deckTop = 1, columnTop = 6;
        for (int y = columnTop; y < Height; y++)
        {
            int course = (y - columnTop) / 5;
            bool mortarRow = (y - columnTop) % 5 == 4;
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
        // The deck's shadow on the stone, darkest at the corners where the beams meet the wall.
        c.Fill(left, columnTop, body, 2, Palette.Stone[0]);
        c.Polygon([new Vector2(left, columnTop), new Vector2(left + 5, columnTop), new Vector2(left, columnTop + 6)], Palette.Brown[1]);
        c.Polygon([new Vector2(left + body, columnTop), new Vector2(left + body - 5, columnTop), new Vector2(left + body, columnTop + 6)], Palette.Brown[1]);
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

        // Deck planks over their beam.
        c.ShadedBox(left, deckTop, body, 4, Palette.Brown);
        for (int x = left + 3; x < left + body; x += 6) c.Set(x, deckTop + 1, Palette.Brown[1]);
        c.Fill(left, deckTop + 4, body, 1, Palette.Brown[0]);
        // A banner below the deck.
        int mid = left + body / 2;
        c.Polygon([new Vector2(mid - 6, 6), new Vector2(mid + 6, 6), new Vector2(mid + 6, 21), new Vector2(mid, 17), new Vector2(mid - 6, 21)], Palette.Red[2]);
        c.Fill(mid - 6, 6, 2, 14, Palette.Red[3]);
        c.Fill(mid - 1, 10, 2, 2, Palette.Gold[3]);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas Marker()
    {
        // A little rug with a gold rim on the deck: the spot the enemy holds.
        var c = new PixelCanvas(MarkerWidth, 4);
        c.Fill(1, 1, MarkerWidth - 2, 2, Palette.Red[1]);
        c.Fill(2, 1, MarkerWidth - 4, 1, Palette.Red[2]);
        c.Fill(1, 1, 1, 2, Palette.Gold[2]); c.Fill(MarkerWidth - 2, 1, 1, 2, Palette.Gold[2]);
        c.Outline(Palette.Ink);
        return c;
    }
}
