using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// The part of a sprite to paint and where it sits: mirroring and a partial fill, worked out once for world
/// sprites and UI images alike.
/// </summary>
internal static class SpritePiece
{
    /// <summary>
    /// Cuts the picture of <paramref name="width"/> x <paramref name="height"/> screen pixels down to the filled
    /// part. <paramref name="pivot"/> is a fraction of the picture from its bottom left. The fill is measured on
    /// the texture, so a mirrored picture keeps filling from the same end of its artwork. False when nothing is
    /// left to paint.
    /// </summary>
    public static bool Cut(PixelRect region, Vector2 pivot, float width, float height, bool flipX, bool flipY,
        FillAxis axis, float fillAmount, bool fillFromFarSide,
        out RectangleF source, out Vector2 size, out Vector2 origin)
    {
        float amount = Math.Clamp(fillAmount, 0f, 1f);
        source = default;
        size = default;
        origin = default;
        if (amount <= 0f || width <= 0f || height <= 0f) return false;

        // u runs from the region's left edge, v from its top row, both 0 to 1.
        float u0 = 0f, u1 = 1f, v0 = 0f, v1 = 1f;
        if (amount < 1f)
        {
            if (axis == FillAxis.Horizontal)
            {
                if (fillFromFarSide) u0 = 1f - amount;
                else u1 = amount;
            }
            else if (fillFromFarSide)
            {
                v1 = amount;
            }
            else
            {
                v0 = 1f - amount;
            }
        }

        float sourceWidth = (u1 - u0) * region.Width;
        float sourceHeight = (v1 - v0) * region.Height;
        source = new RectangleF(region.X + u0 * region.Width, region.Y + v0 * region.Height,
            flipX ? -sourceWidth : sourceWidth, flipY ? -sourceHeight : sourceHeight);

        // Where the piece and the pivot land in the painted picture, as fractions from its top left.
        float pieceLeft = flipX ? 1f - u1 : u0;
        float pieceTop = flipY ? 1f - v1 : v0;
        float pivotLeft = flipX ? 1f - pivot.X : pivot.X;
        float pivotTop = flipY ? pivot.Y : 1f - pivot.Y;
        size = new Vector2((u1 - u0) * width, (v1 - v0) * height);
        origin = new Vector2((pivotLeft - pieceLeft) * width, (pivotTop - pieceTop) * height);
        return true;
    }
}
