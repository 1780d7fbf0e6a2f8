using Raylib_cs;
using Texture = Platform.Graphics.Texture;

namespace Platform.Raylib;

/// <summary>
/// The GPU copies of the game's in-memory textures: uploaded on first use, uploaded again when the pixels
/// change, released with the window.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);

    // Sprites of one texture usually come in runs; this skips the dictionary for all but the first.
    private Texture? _lastTexture;
    private Texture2D _lastUploaded;
    private int _lastVersion;

    public int Count => _uploaded.Count;

    public Texture2D Get(Texture texture)
    {
        if (ReferenceEquals(texture, _lastTexture) && texture.Version == _lastVersion) return _lastUploaded;

        if (_uploaded.TryGetValue(texture, out var uploaded))
        {
            if (uploaded.Version != texture.Version)
            {
                Raylib_cs.Raylib.UpdateTexture(uploaded.Gpu, new ReadOnlySpan<Graphics.Color32>(texture.Pixels));
                uploaded = uploaded with { Version = texture.Version };
                _uploaded[texture] = uploaded;
            }
        }
        else
        {
            uploaded = new Uploaded(Upload(texture), texture.Version);
            _uploaded.Add(texture, uploaded);
        }

        _lastTexture = texture;
        _lastUploaded = uploaded.Gpu;
        _lastVersion = uploaded.Version;
        return uploaded.Gpu;
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (Graphics.Color32* pixels = texture.Pixels)
        {
            // Color32 is four bytes in R, G, B, A order with row 0 at the top: raylib's own RGBA layout.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
            // The art is pixel art: scaled up it must stay square pixels, not blur.
            Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var uploaded in _uploaded.Values) Raylib_cs.Raylib.UnloadTexture(uploaded.Gpu);
        _uploaded.Clear();
        _lastTexture = null;
    }

    private readonly record struct Uploaded(Texture2D Gpu, int Version);
}
