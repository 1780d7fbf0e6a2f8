namespace TowerDuel.Gallery;

/// <summary>A page of the kit as planned: its title, where it draws, its sections and the notes shown beside it.</summary>
internal sealed record GalleryPage(string Title, GallerySpace Space, IReadOnlyList<GallerySection> Sections, IReadOnlyList<string> Notes);
