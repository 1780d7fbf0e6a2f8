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
}
