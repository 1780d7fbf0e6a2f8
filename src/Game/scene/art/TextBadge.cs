using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>Painted lettering: font glyphs with a top-lit gradient, an ink outline and a drop shadow.</summary>
public static class TextBadge
{
    /// <summary>Draws the lettering centred on (centreX, top) of the canvas.</summary>
    public static void DrawCentred(PixelCanvas canvas, string text, int centreX, int top, Ramp ramp, int scale)
    {
        int width = PixelFont.Measure(text, scale);
        int height = PixelFont.GlyphHeight * scale;
        var layer = new PixelCanvas(width + 4, height + 5);
        int glyphHeight = height;
        PixelFont.Draw(layer, text, 2, 2, row =>
        {
            // Lightest shade on the top rows, darkest at the foot: the letters look embossed.
            float t = row / (float)Math.Max(1, glyphHeight - 1);
            return ramp[ramp.Count - 1 - (int)(t * (ramp.Count / 2) + 0.5f)];
        }, scale);
        layer.Outline(Palette.Ink);
        var shadow = layer.Clone();
        shadow.Silhouette(Palette.Ink);
        shadow.ScaleAlpha(0.55f);
        int left = centreX - layer.Width / 2;
        canvas.Blit(shadow, left + 1, top + Math.Max(1, scale / 2));
        canvas.Blit(layer, left, top);
    }
}
