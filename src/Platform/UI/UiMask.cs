namespace Platform.UI;

/// <summary>
/// Clips everything below its object to the object's rectangle (its screen-aligned bounds), for drawing and
/// for the pointer alike: a strip of articles scrolled out of its window neither shows nor takes touches.
/// </summary>
public sealed class UiMask : Component;
