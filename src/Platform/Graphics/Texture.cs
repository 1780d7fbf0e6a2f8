namespace Platform.Graphics;

/// <summary>
/// An image made in memory (the game draws its own art): RGBA pixels, row 0 at the top.
/// Backends upload it on first use and again whenever <see cref="Version"/> changes.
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
        Pixels = new Color32[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, index y * Width + x.</summary>
    public Color32[] Pixels { get; }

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
            foreach (var pixel in Pixels.AsSpan(y * Width + region.X, region.Width))
            {
                if (pixel.A != 255)
                {
                    opaque = false;
                    break;
                }
            }
        }
        _opaqueRegions[region] = opaque;
        return opaque;
    }
}
