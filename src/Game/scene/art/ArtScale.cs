namespace TowerDuelGame.Art;

/// <summary>
/// The pixel grid shared by the world and the screens. The world camera shows 10 units over 720 virtual pixels
/// (72 px per unit); world art is drawn at 18 art pixels per unit, so one art pixel is 4 x 4 virtual pixels. UI
/// art uses the same 4 x 4 virtual pixels per art pixel, so both layers line up on one grid.
/// </summary>
public static class ArtScale
{
    /// <summary>Art pixels per world unit for every world sprite.</summary>
    public const float WorldPixelsPerUnit = 18f;

    /// <summary>Virtual screen pixels per UI art pixel.</summary>
    public const int UiScale = 4;

    /// <summary>
    /// The pixels-per-unit of UI sprites: a UI sprite's <c>WorldSize</c> is its native size in virtual pixels
    /// (a 20 x 20 art-pixel icon is 80 x 80 virtual pixels).
    /// </summary>
    public const float UiPixelsPerUnit = 1f / UiScale;
}
