using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>A section header placed on a sheet, in virtual-screen pixels (y down).</summary>
internal sealed record PlacedText(string Text, RectangleF Box);
