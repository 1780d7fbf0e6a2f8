namespace TowerDuel.Gallery;

/// <summary>Where a gallery page draws its art: world art through the camera's column, screen art on the canvas.</summary>
internal enum GallerySpace
{
    World,
    Screen,
}
