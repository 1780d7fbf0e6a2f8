namespace Platform.Graphics;

/// <summary>
/// An image made in memory (the game draws its own art): RGBA pixels, row 0 at the top.
/// Backends upload it on first use and again whenever <see cref="Version"/> changes. Once a backend holds
/// it for good, <see cref="ReleasePixels"/> lets the memory copy go; only which pixels are opaque is kept.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    private Color32[]? _pixels;

    // One bit per pixel, set where it is fully opaque: what is left to answer IsOpaque once the pixels are gone.
    private ulong[]? _opaqueBits;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, index y * Width + x.</summary>
    /// <exception cref="InvalidOperationException">The pixels were released.</exception>
    public Color32[] Pixels => _pixels ?? throw new InvalidOperationException($"The texture {Name} no longer holds its pixels.");

    /// <summary>False once <see cref="ReleasePixels"/> let them go.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// Lets the pixels go, for a texture whose backend holds its own copy and which will not change again;
    /// which of them are opaque is kept (an eighth of a byte each).
    /// </summary>
    public void ReleasePixels()
    {
        if (_pixels is not Color32[] pixels) return;
        var bits = new ulong[(pixels.Length + 63) / 64];
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A == 255) bits[i >> 6] |= 1UL << (i & 63);
        }
        _opaqueBits = bits;
        _pixels = null;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> so a backend knows to upload the pixels again.</summary>
    public int Version { get; private set; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => Version++;

    // Asked about the same few regions every frame (a backdrop's pieces), so answers are kept until the pixels change.
    private readonly Dictionary<PixelRect, bool> _opaqueRegions = [];
    private int _opaqueRegionsVersion;

    /// <summary>True when every pixel of <paramref name="region"/> is fully opaque (and the region lies inside the texture).</summary>
    public bool IsOpaque(PixelRect region)
    {
        if (_opaqueRegionsVersion != Version)
        {
            _opaqueRegions.Clear();
            _opaqueRegionsVersion = Version;
        }
        if (_opaqueRegions.TryGetValue(region, out bool known)) return known;

        bool opaque = region.X >= 0 && region.Y >= 0 && region.Width > 0 && region.Height > 0
            && region.X + region.Width <= Width && region.Y + region.Height <= Height;
        for (int y = region.Y; opaque && y < region.Y + region.Height; y++)
        {
            int row = y * Width + region.X;
            for (int i = row; opaque && i < row + region.Width; i++)
            {
                opaque = _pixels is { } pixels ? pixels[i].A == 255 : (_opaqueBits![i >> 6] & (1UL << (i & 63))) != 0;
            }
        }
        _opaqueRegions[region] = opaque;
        return opaque;
    }
}
