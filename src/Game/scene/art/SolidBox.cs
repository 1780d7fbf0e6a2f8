using System.Numerics;

namespace TowerDuelGame.Art;

/// <summary>
/// A rectangle in world units around what a picture shows, relative to the point it is hung from (a sprite's
/// pivot, or a character's feet): what the scene makes solid so that a touch on the picture is a touch on it.
/// </summary>
public readonly record struct SolidBox(Vector2 Centre, Vector2 Size)
{
    /// <summary>
    /// The box around every opaque pixel of <paramref name="canvas"/> drawn with <paramref name="pivot"/> (a
    /// fraction of the canvas, y up) at the origin, then moved by <paramref name="at"/>. An empty canvas gives
    /// an empty box at the pivot.
    /// </summary>
    public static SolidBox AroundOpaque(PixelCanvas canvas, Vector2 pivot, Vector2 at = default)
    {
        int minX = canvas.Width, minY = canvas.Height, maxX = -1, maxY = -1;
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                if (!canvas.IsOpaque(x, y)) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        }
        if (maxX < 0) return new SolidBox(at, Vector2.Zero);
        float ppu = ArtScale.WorldPixelsPerUnit;
        float pivotX = pivot.X * canvas.Width, pivotTop = (1f - pivot.Y) * canvas.Height;
        // Canvas rows count down from the top; the world's y counts up.
        var min = new Vector2((minX - pivotX) / ppu, (pivotTop - maxY - 1) / ppu);
        var max = new Vector2((maxX + 1 - pivotX) / ppu, (pivotTop - minY) / ppu);
        return new SolidBox((min + max) / 2f + at, max - min);
    }
}
