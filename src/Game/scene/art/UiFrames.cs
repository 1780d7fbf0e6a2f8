using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>The bevelled plates every screen element is built on: rounded ink rim, lit top, a lip underneath.</summary>
public static class UiFrames
{
    /// <summary>
    /// A raised plate. <paramref name="lip"/> rows of the darkest shade under the face make it stand off the
    /// screen; a pressed plate drops its face onto the lip.
    /// </summary>
    public static void Plate(PixelCanvas c, int x, int y, int w, int h, Ramp ramp, int lip = 2, bool pressed = false,
        bool glow = false)
    {
        c.Fill(x + 1, y, w - 2, h, Palette.Ink);
        c.Fill(x, y + 1, w, h - 2, Palette.Ink);
        int top = y + 1 + (pressed ? lip : 0);
        int faceHeight = h - 2 - lip;
        if (!pressed) c.Fill(x + 1, y + 1 + faceHeight, w - 2, lip, ramp[0]);
        c.Fill(x + 1, top, w - 2, faceHeight, ramp[ramp.Count / 2]);
        for (int py = 0; py < faceHeight; py++)
        {
            // A soft dithered step toward the lower half keeps large faces from looking flat.
            for (int px = 1; px < w - 1; px++)
                if (py > faceHeight / 2 && CanvasShapes.Dither(px, py) < (py - faceHeight / 2f) / faceHeight)
                    c.Set(x + px, top + py, ramp[ramp.Count / 2 - 1]);
        }
        c.Fill(x + 2, top, w - 4, 1, ramp[ramp.Count - 1]);
        c.Fill(x + 1, top + 1, 1, faceHeight - 2, ramp[ramp.Count - 1]);
        c.Set(x + 2, top + 1, Palette.White);
        if (glow) c.Rect(x + 1, top, w - 2, faceHeight, Palette.Gold[3]);
    }

    /// <summary>A window: gold-trimmed wooden frame around a dark inset, with a header band.</summary>
    public static void Window(PixelCanvas c, int w, int h)
    {
        Plate(c, 0, 0, w, h, Palette.Brown, lip: 3);
        c.Fill(5, 12, w - 10, h - 20, Palette.Ink);
        c.VerticalGradient(6, 13, w - 12, h - 22, Palette.Night, lightAtTop: true);
        c.Rect(4, 11, w - 8, h - 18, Palette.Gold[2]);
        c.Fill(6, 3, w - 12, 6, Palette.Brown[3]);
        c.Fill(6, 3, w - 12, 1, Palette.Brown[4]);
        foreach (int cx in new[] { 4, w - 5 })
            foreach (int cy in new[] { 11, h - 8 })
            {
                c.Fill(cx - 1, cy - 1, 3, 3, Palette.Gold[3]);
                c.Set(cx, cy, Palette.Gold[1]);
            }
    }
}
