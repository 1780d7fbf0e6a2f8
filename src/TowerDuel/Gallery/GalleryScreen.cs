using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>
/// Where the gallery puts things on the 1280 x 720 virtual screen. The sound menu keeps the left edge on every
/// page; world art stays inside the camera's column (x 437.5 to 842.5) with its notes to the right, and screen
/// art uses everything right of the menu.
/// </summary>
internal static class GalleryScreen
{
    public static readonly RectangleF TitleBar = new(12f, 8f, 1256f, 20f);
    public static readonly RectangleF Menu = new(12f, 44f, 288f, 640f);
    public static readonly RectangleF MenuNotes = new(12f, 540f, 288f, 144f);
    public static readonly RectangleF WorldArea = new(438f, 44f, 404f, 644f);
    public static readonly RectangleF Notes = new(856f, 44f, 412f, 640f);
    public static readonly RectangleF ScreenArea = new(316f, 44f, 952f, 644f);
    public static readonly RectangleF HelpLine = new(12f, 700f, 1256f, 10f);

    public static readonly Color Background = new(0.07f, 0.08f, 0.1f);
    public static readonly Color Column = new(0.12f, 0.13f, 0.16f);
    public static readonly Color Backing = new(0.19f, 0.2f, 0.25f);
}
