namespace TowerDuel.Gallery;

/// <summary>A headed run of items on a page, all shown at one scale so their sizes can be compared.</summary>
/// <param name="Scale">1 is the size the game draws them at; halves keep pixel art on whole screen pixels.</param>
internal sealed record GallerySection(string Header, IReadOnlyList<GalleryItem> Items, float Scale = 1f);
