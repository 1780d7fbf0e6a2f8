using Platform;
using Platform.Graphics;
using Platform.UI;

namespace TowerDuel.Gallery;

/// <summary>
/// Builds one sheet's objects: its pictures in the world or on the canvas, its names and headers, its title, page
/// number and notes. Every sheet keeps its own labels, so turning a page only switches objects on and off.
/// </summary>
internal sealed class SheetView
{
    private readonly Scene _scene;
    private readonly Transform _worldParent;
    private readonly Transform _canvas;
    private readonly WorldItemView _world;

    public SheetView(Scene scene, Transform worldParent, Transform canvas, WorldItemView world)
    {
        _scene = scene;
        _worldParent = worldParent;
        _canvas = canvas;
        _world = world;
    }

    /// <summary>The sheet's world root (null for screen art) and its screen root.</summary>
    public (GameObject? World, GameObject Screen) Build(GallerySheet sheet, int index, int count)
    {
        string number = $"{index + 1}";
        var screen = GalleryText.Place(_scene, $"Sheet {number} screen", _canvas, new RectangleF(0f, 0f, Application.VirtualWidth, Application.VirtualHeight));
        var ui = screen.Transform;
        GalleryText.Add(_scene, ui, "Title", $"Kit gallery: {sheet.Title}", GalleryScreen.TitleBar, 20, GalleryText.Plain, TextAlignment.MiddleCenter);
        GalleryText.Add(_scene, ui, "Page", $"page {number} / {count}", GalleryScreen.TitleBar, 20, GalleryText.Dim, TextAlignment.MiddleRight);

        // Pictures first, so names and headers are drawn over any picture that reaches them.
        GameObject? world = null;
        if (sheet.Space == GallerySpace.World)
        {
            world = _scene.CreateObject($"Sheet {number} world", _worldParent);
            foreach (var placed in sheet.Items) _world.Build(placed, world.Transform);
        }
        else
        {
            foreach (var placed in sheet.Items) ScreenItemView.Build(_scene, placed, ui);
        }
        foreach (var header in sheet.Headers)
        {
            GalleryText.Add(_scene, ui, "Header", header.Text, header.Box, SheetLayout.NameFontSize, GalleryText.Header);
        }
        foreach (var placed in sheet.Items)
        {
            GalleryText.Add(_scene, ui, "Name", placed.Item.Label, placed.LabelBox, SheetLayout.NameFontSize, GalleryText.Name, TextAlignment.MiddleCenter);
        }
        if (sheet.Notes.Count > 0)
        {
            // Screen art fills the space right of the menu, so its notes go under the sound list instead.
            var box = sheet.Space == GallerySpace.World ? GalleryScreen.Notes : GalleryScreen.MenuNotes;
            GalleryText.Add(_scene, ui, "Notes", string.Join('\n', sheet.Notes), box, SheetLayout.NameFontSize, GalleryText.Dim, TextAlignment.UpperLeft);
        }

        return (world, screen.GameObject);
    }
}
