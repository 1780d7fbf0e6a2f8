using Platform.Graphics;

namespace Platform.Backends;

/// <summary>
/// A backend that holds textures in memory of its own (the desktop one, on the GPU) and can take them over
/// for good, so the game's memory copies of their pixels can go.
/// </summary>
public interface ITextureKeeper
{
    /// <summary>
    /// Uploads every texture that is not yet uploaded and releases its pixels (<see cref="Texture.ReleasePixels"/>):
    /// only for textures that never change again.
    /// </summary>
    void KeepForGood(IEnumerable<Texture> textures);
}
