namespace Platform.Graphics;

/// <summary>
/// Places rectangles one after another on shelves across a page of fixed size, a gap around each, the way a
/// texture atlas is filled as pictures are first needed. Nothing placed ever moves.
/// </summary>
internal sealed class AtlasShelves
{
    private readonly int _width;
    private readonly int _height;
    private readonly int _gap;
    private int _x;
    private int _y;
    private int _shelfHeight;

    public AtlasShelves(int width, int height, int gap)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(gap);
        _width = width;
        _height = height;
        _gap = gap;
        _x = gap;
        _y = gap;
    }

    /// <summary>Where a <paramref name="width"/> x <paramref name="height"/> picture goes; false when the page has no room left for it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0) return false;
        int shelfX = _x, shelfY = _y, shelfHeight = _shelfHeight;
        if (shelfX + width + _gap > _width)
        {
            // A new shelf below the tallest picture of this one.
            shelfX = _gap;
            shelfY += shelfHeight + _gap;
            shelfHeight = 0;
        }
        if (shelfX + width + _gap > _width || shelfY + height + _gap > _height) return false;

        x = shelfX;
        y = shelfY;
        _x = shelfX + width + _gap;
        _y = shelfY;
        _shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
