using System.Numerics;

namespace Platform.UI;

/// <summary>A UI element's place on the virtual screen for one draw: its pivot point, scaled size and turn.</summary>
/// <param name="ScreenPivot">Where the pivot lands, in virtual pixels, y down.</param>
/// <param name="Width">Scaled width in virtual pixels.</param>
/// <param name="Height">Scaled height in virtual pixels.</param>
/// <param name="Pivot">The pivot as a fraction of the rectangle from its bottom left.</param>
/// <param name="Rotation">Degrees clockwise on screen.</param>
/// <param name="MirrorX">A negative x scale mirrors the picture.</param>
/// <param name="MirrorY">A negative y scale mirrors the picture.</param>
/// <param name="TextScale">How much the text size grows with the scale.</param>
internal readonly record struct UiPlacement(Vector2 ScreenPivot, float Width, float Height, Vector2 Pivot, float Rotation,
    bool MirrorX, bool MirrorY, float TextScale)
{
    /// <summary>The screen-aligned rectangle before turning: left and top from the pivot.</summary>
    public Graphics.RectangleF Unturned => new(ScreenPivot.X - Pivot.X * Width, ScreenPivot.Y - (1f - Pivot.Y) * Height, Width, Height);
}
