using System.Numerics;
using Raylib_cs;
using Texture = Platform.Graphics.Texture;

namespace Platform.Raylib;

/// <summary>
/// Where each of the game's in-memory textures lives on the GPU: in the shared atlas when it fits (placed on
/// first use), else a texture of its own; uploaded again when the pixels change, released with the window.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);
    private TextureAtlas? _atlas;

    // Sprites of one texture usually come in runs; this skips the dictionary for all but the first.
    private Texture? _lastTexture;
    private Uploaded _last;

    public int Count => _uploaded.Count;

    /// <summary>Made with the first frame, once the window (and so the GL context and the font) exists.</summary>
    public TextureAtlas Atlas => _atlas ??= new TextureAtlas();

    /// <summary>The GPU texture holding <paramref name="texture"/>, and where its pixels start in it.</summary>
    public Texture2D Get(Texture texture, out Vector2 offset)
    {
        if (ReferenceEquals(texture, _lastTexture) && texture.Version == _last.Version)
        {
            offset = _last.Offset;
            return _last.Gpu;
        }

        if (_uploaded.TryGetValue(texture, out var uploaded))
        {
            if (uploaded.Version != texture.Version)
            {
                if (uploaded.InAtlas) Atlas.Update(texture, uploaded.Offset);
                else Raylib_cs.Raylib.UpdateTexture(uploaded.Gpu, new ReadOnlySpan<Graphics.Color32>(texture.Pixels));
                uploaded = uploaded with { Version = texture.Version };
                _uploaded[texture] = uploaded;
            }
        }
        else
        {
            uploaded = Atlas.TryAdd(texture, out var at)
                ? new Uploaded(Atlas.Gpu, at, InAtlas: true, texture.Version)
                : new Uploaded(Upload(texture), Vector2.Zero, InAtlas: false, texture.Version);
            _uploaded.Add(texture, uploaded);
        }

        _lastTexture = texture;
        _last = uploaded;
        offset = uploaded.Offset;
        return uploaded.Gpu;
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (Graphics.Color32* pixels = texture.Pixels)
        {
            var image = PixelImage.Over(texture, pixels);
            var gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
            // The art is pixel art: scaled up it must stay square pixels, not blur.
            Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var uploaded in _uploaded.Values)
        {
            if (!uploaded.InAtlas) Raylib_cs.Raylib.UnloadTexture(uploaded.Gpu);
        }
        _uploaded.Clear();
        _atlas?.Dispose();
        _atlas = null;
        _lastTexture = null;
    }

    private readonly record struct Uploaded(Texture2D Gpu, Vector2 Offset, bool InAtlas, int Version);
}
