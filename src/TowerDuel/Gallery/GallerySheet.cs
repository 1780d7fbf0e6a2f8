namespace TowerDuel.Gallery;

/// <summary>One screenful of the gallery: a page as laid out, or one part of a page that needed more than one.</summary>
internal sealed record GallerySheet(string Title, GallerySpace Space, IReadOnlyList<string> Notes,
    IReadOnlyList<PlacedText> Headers, IReadOnlyList<PlacedItem> Items);
