/*
 * Builds a placed item as sibling canvas objects, the backing patch first and then the parts in
 * list order, so that the pictures draw over the patch.
 */
using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.UI;

namespace TowerDuel.Gallery;

/// <summary>Puts a placed item on the canvas as images, at its native virtual-pixel size times the sheet's scale.</summary>
internal static class ScreenItemView
{
    public static void Build(Scene scene, PlacedItem placed, Transform parent)
    {
        var backing = GalleryText.Place(scene, placed.Item.Label, parent, placed.Box);
        var patch = backing.GameObject.AddComponent<Image>();
        patch.Color = GalleryScreen.Backing;
        patch.RaycastTarget = false;

        foreach (var part in placed.Item.Parts)
        {
            // Offsets run y up but the sheet runs y down, hence the negated Y: origin (400, 300)
            // with offset (10, 20) at 0.5 pixels per unit gives (405, 290).
            var at = placed.Origin + new Vector2(part.Offset.X, -part.Offset.Y) * placed.PixelsPerUnit;
            var rect = scene.CreateObject(part.Sprite.Name, parent).AddComponent<RectTransform>();
            // Sharing the sprite's pivot makes the image cover the box that GalleryPart.Extend
            // measured for the layout.
            rect.Pivot = part.Sprite.Pivot;
            rect.SizeDelta = part.Sprite.WorldSize * (placed.Scale * part.Scale);
            rect.AnchoredPosition = GalleryText.ToCanvas(at);
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = part.Sprite;
            image.Color = part.Tint;
            image.RaycastTarget = false;
        }
    }
}
