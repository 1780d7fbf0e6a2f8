/*
 * Draws each shot on its own small canvas and files it in the art book with the pivot it is placed
 * and turned by. Paint calls one painter per shot; the painters share nothing but the palette.
 * Each works from back to front, because later shapes cover earlier ones. The ball, arrow, pellet
 * and enemy shot finish with an ink outline, while the orb, beam, bolt and trail go without one
 * and keep their translucent edges.
 */
using System.Numerics;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// Paints the shots. Player shots point along +x (flight turns their nose along the path); the enemy's shot
/// points along -x because it leaves along the negated right axis of the enemy's weapon.
/// </summary>
public static class ShotPainter
{
    /// <summary>The beam's pivot is its root, so it grows out of the muzzle as the reveal runs along it.</summary>
    public static readonly Vector2 BeamPivot = new(0f, 0.5f);

    public static void Paint(ArtBook book)
    {
        // A pivot in the middle lets a shot turn without shifting sideways; only the beam is
        // anchored elsewhere.
        var centre = new Vector2(0.5f, 0.5f);
        book.AddWorld(ArtNames.ShotBall, Ball(), centre);
        book.AddWorld(ArtNames.ShotArrow, Arrow(), centre);
        book.AddWorld(ArtNames.ShotOrb, Orb(), centre);
        book.AddWorld(ArtNames.ShotBeam, Beam(), BeamPivot);
        book.AddWorld(ArtNames.ShotFan, Pellet(), centre);
        book.AddWorld(ArtNames.ShotSeries, Bolt(), centre);
        book.AddWorld(ArtNames.ShotEnemy, EnemyShot(), centre);
        book.AddWorld(ArtNames.ShotTrail, Trail(), centre);
    }

    private static PixelCanvas Ball()
    {
        var c = new PixelCanvas(9, 9);
        // The ellipse spans 1 to 8 on a 9-pixel canvas, which leaves a one-pixel margin for the
        // outline.
        c.ShadedEllipse(4.5f, 4.5f, 3.5f, 3.5f, Palette.Stone);
        c.Set(3, 2, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas Arrow()
    {
        var c = new PixelCanvas(17, 7);
        c.Fill(3, 3, 10, 1, Palette.Brown[3]);
        c.Polygon([new Vector2(12, 0.5f), new Vector2(16.5f, 3.5f), new Vector2(12, 6.5f)], Palette.Stone[3]);
        c.Set(13, 3, Palette.Stone[1]);
        // The two vanes lie above and below the shaft in row 3, the upper one in a lighter red, as
        // if lit from above.
        c.Polygon([new Vector2(1, 1), new Vector2(5, 3), new Vector2(1, 3)], Palette.Red[3]);
        c.Polygon([new Vector2(1, 4), new Vector2(5, 4), new Vector2(1, 6)], Palette.Red[1]);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas Orb()
    {
        var c = new PixelCanvas(13, 13);
        // Drawn from the largest radius to the smallest, with alpha rising from 70 to 140 before
        // the core, so the glow thickens inwards. The other order would bury the core.
        c.Disc(6.5f, 6.5f, 6.2f, Palette.WithAlpha(Palette.Pink[2], 70));
        c.Disc(6.5f, 6.5f, 5f, Palette.WithAlpha(Palette.Purple[3], 140));
        c.ShadedEllipse(6.5f, 6.5f, 3.6f, 3.6f, Palette.Purple, 0.35f);
        c.Fill(5, 5, 2, 2, Palette.White);
        return c;
    }

    private static PixelCanvas Beam()
    {
        const int length = 180, height = 9;
        var c = new PixelCanvas(length, height);
        for (int x = 0; x < length; x++)
        {
            // A slow ripple along the beam reads as energy moving outward.
            int swell = (x / 3) % 4 == 0 ? 1 : 0;
            // Without swell the glow covers rows 2 to 6; with it, rows 1 to 7. That happens in
            // three columns out of every twelve. The next fill always takes rows 2 to 6, so the
            // ripple shows as bumps on the beam's edges.
            c.Fill(x, 1 - swell + 1, 1, height - 2 * (2 - swell), Palette.WithAlpha(Palette.Teal[2], 110));
            c.Fill(x, 2, 1, height - 4, Palette.WithAlpha(Palette.Teal[3], 220));
            c.Fill(x, 3, 1, height - 6, Palette.White);
        }
        // The flare at the root comes after the loop so that it lies over the beam. Its centre at
        // y 4.5 is half the height, level with BeamPivot.
        c.Disc(2.5f, 4.5f, 4.2f, Palette.WithAlpha(Palette.Teal[3], 200));
        c.Disc(2.5f, 4.5f, 2.4f, Palette.White);
        return c;
    }

    private static PixelCanvas Pellet()
    {
        var c = new PixelCanvas(9, 7);
        // The faint streak goes first, so the pellet, which starts near x 3, covers its front end.
        c.Fill(0, 3, 4, 1, Palette.WithAlpha(Palette.Orange[3], 150));
        c.ShadedEllipse(5.5f, 3.5f, 2.6f, 2.6f, Palette.Gold, 0.2f);
        c.Set(5, 2, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas Bolt()
    {
        var c = new PixelCanvas(13, 7);
        c.Ellipse(6f, 3.5f, 6f, 2.6f, Palette.WithAlpha(Palette.Blue[3], 160));
        // The bright core sits 1.5 pixels ahead of the halo's centre, which gives the bolt a nose
        // on the right and a tail on the left.
        c.Ellipse(7.5f, 3.5f, 4f, 1.6f, Palette.Blue[4]);
        c.Fill(6, 3, 5, 1, Palette.White);
        return c;
    }

    private static PixelCanvas EnemyShot()
    {
        var c = new PixelCanvas(14, 11);
        // Flame trails behind (to the right, since the shot flies left).
        c.Polygon([new Vector2(5, 1.5f), new Vector2(13.5f, 5.5f), new Vector2(5, 9.5f)], Palette.WithAlpha(Palette.Red[2], 170));
        c.Polygon([new Vector2(5, 3), new Vector2(11, 5.5f), new Vector2(5, 8)], Palette.Orange[2]);
        // Covers the flat left ends of both flames at x 5, so they seem to stream out from behind
        // the ball.
        c.ShadedEllipse(4.5f, 5.5f, 3.6f, 3.6f, Palette.Purple, 0.1f);
        c.Set(3, 4, Palette.Pink[2]);
        c.Outline(Palette.Ink);
        return c;
    }

    private static PixelCanvas Trail()
    {
        var c = new PixelCanvas(7, 7);
        // The wide faint disc must come before the small strong one to leave a soft rim. The puff
        // is round, so it looks the same in any flight direction.
        c.Disc(3.5f, 3.5f, 3.3f, Palette.WithAlpha(Palette.White, 90));
        c.Disc(3.5f, 3.5f, 2f, Palette.WithAlpha(Palette.White, 200));
        return c;
    }
}
