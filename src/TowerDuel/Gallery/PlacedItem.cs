using System.Numerics;
using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>Where an item landed on its sheet, in virtual-screen pixels (origin top left, y down).</summary>
/// <param name="Origin">The screen point of the item's origin (for a character, its feet).</param>
/// <param name="PixelsPerUnit">Screen pixels per sprite unit at the item's display scale.</param>
/// <param name="Box">What the item's pictures cover.</param>
/// <param name="LabelBox">The line under it that carries its name.</param>
internal sealed record PlacedItem(GalleryItem Item, Vector2 Origin, float PixelsPerUnit, float Scale, RectangleF Box, RectangleF LabelBox);
