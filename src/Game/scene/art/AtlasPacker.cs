using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// Packs painted canvases into a few large textures (shelf packing, tallest first) and hands back a sprite per
/// canvas, so the backend uploads a handful of pages instead of hundreds of tiny images.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;

    // One clear pixel around every picture keeps neighbours from bleeding in when a sprite is drawn rotated.
    private const int Padding = 1;

    public static void Pack(IReadOnlyList<ArtEntry> entries, AtlasGroup group, List<Texture> pages,
        Dictionary<string, Sprite> sprites)
    {
        var order = new List<ArtEntry>();
        foreach (var entry in entries)
            if (entry.Group == group) order.Add(entry);
        // Stable order (height, then name) keeps the layout, and so the pixels, identical from run to run.
        order.Sort((a, b) =>
        {
            int byHeight = b.Canvas.Height.CompareTo(a.Canvas.Height);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(a.Name, b.Name);
        });

        var placements = new List<(ArtEntry Entry, int Page, int X, int Y)>();
        var pageHeights = new List<int>();
        int page = 0, x = Padding, y = Padding, shelfHeight = 0;
        pageHeights.Add(0);
        foreach (var entry in order)
        {
            int w = entry.Canvas.Width, h = entry.Canvas.Height;
            if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
                throw new InvalidOperationException($"Picture '{entry.Name}' is larger than an atlas page.");
            if (x + w + Padding > PageSize)
            {
                x = Padding;
                y += shelfHeight + Padding;
                shelfHeight = 0;
            }
            if (y + h + Padding > PageSize)
            {
                page++;
                pageHeights.Add(0);
                x = Padding;
                y = Padding;
                shelfHeight = 0;
            }
            placements.Add((entry, page, x, y));
            pageHeights[page] = Math.Max(pageHeights[page], y + h + Padding);
            shelfHeight = Math.Max(shelfHeight, h);
            x += w + Padding;
        }

        int firstPage = pages.Count;
        for (int p = 0; p < pageHeights.Count && placements.Count > 0; p++)
        {
            int width = p < pageHeights.Count - 1 ? PageSize : PageWidth(placements, p);
            pages.Add(new Texture($"{group.ToString().ToLowerInvariant()}_{p}", width, Math.Max(1, pageHeights[p])));
        }

        foreach (var (entry, p, px, py) in placements)
        {
            var texture = pages[firstPage + p];
            Copy(entry.Canvas, texture, px, py);
            var region = new PixelRect(px, py, entry.Canvas.Width, entry.Canvas.Height);
            sprites.Add(entry.Name, new Sprite(entry.Name, texture, region, entry.Pivot, entry.PixelsPerUnit));
        }
    }

    private static int PageWidth(List<(ArtEntry Entry, int Page, int X, int Y)> placements, int page)
    {
        int width = 1;
        foreach (var (entry, p, x, _) in placements)
            if (p == page) width = Math.Max(width, x + entry.Canvas.Width + Padding);
        return width;
    }

    private static void Copy(PixelCanvas canvas, Texture texture, int x, int y)
    {
        for (int row = 0; row < canvas.Height; row++)
            canvas.Pixels.AsSpan(row * canvas.Width, canvas.Width)
                .CopyTo(texture.Pixels.AsSpan((y + row) * texture.Width + x, canvas.Width));
    }
}
