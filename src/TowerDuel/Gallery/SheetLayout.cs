using System.Numerics;
using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>
/// Lays a page out like a contact sheet: each section's header, then its items left to right in rows with each
/// name under its picture. A section too big for what is left of a sheet starts the next one; a section too big
/// for any sheet carries on over as many as it needs, its header marked as continued.
/// </summary>
internal sealed class SheetLayout
{
    public const int NameFontSize = 10;
    private const float HeaderHeight = 16f;
    private const float NameGap = 3f;
    private const float NameLineGap = 2f;
    private const float CellGap = 6f;
    private const float RowGap = 6f;
    private const float SectionGap = 8f;
    private const float SmallestScale = 1f / 16f;

    private readonly RectangleF _area;
    private readonly float _unitPixels;
    private readonly Func<string, float> _measure;
    private readonly List<GallerySheet> _sheets = [];
    private GalleryPage _page = null!;
    private List<PlacedText> _headers = [];
    private List<PlacedItem> _items = [];
    private float _y;
    private int _sectionRows;

    /// <param name="area">The part of the screen the pictures may use.</param>
    /// <param name="unitPixels">Screen pixels per sprite unit at scale 1: the camera's 72 for world art, 1 for screen art.</param>
    /// <param name="measure">The drawn width of a name at <see cref="NameFontSize"/>.</param>
    public SheetLayout(RectangleF area, float unitPixels, Func<string, float> measure)
    {
        _area = area;
        _unitPixels = unitPixels;
        _measure = measure;
    }

    /// <summary>Lays out a page; a page too long for one screen gets its part number in the title.</summary>
    public IReadOnlyList<GallerySheet> Lay(GalleryPage page)
    {
        _sheets.Clear();
        _page = page;
        StartSheet();
        foreach (var section in page.Sections) LaySection(section);
        EndSheet();
        if (_sheets.Count == 1) return [_sheets[0]];

        var numbered = new GallerySheet[_sheets.Count];
        for (int i = 0; i < numbered.Length; i++) numbered[i] = _sheets[i] with { Title = $"{page.Title} ({i + 1}/{numbered.Length})" };
        return numbered;
    }

    private void LaySection(GallerySection section)
    {
        float scale = FitScale(section);
        float pixels = _unitPixels * scale;
        string header = scale == 1f ? section.Header : $"{section.Header}  ({ScaleName(scale)})";
        float right = _area.X + _area.Width;
        var rows = RowPacker.Pack(section.Items, pixels, 1, _area.X, right, CellGap, _measure);
        int nameLines = 1;
        // Names taking turns on two lines cost a line of height per row; worth it only when it saves rows.
        var staggered = RowPacker.Pack(section.Items, pixels, 2, _area.X, right, CellGap, _measure);
        if (staggered.Count < rows.Count)
        {
            rows = staggered;
            nameLines = 2;
        }

        // A section that would fit a sheet of its own is not split: it starts the next sheet instead.
        float height = HeaderHeight;
        foreach (var row in rows) height += RowHeight(row, pixels, nameLines) + RowGap;
        bool sheetUsed = _items.Count > 0 || _headers.Count > 0;
        if (sheetUsed && _y + height > _area.Y + _area.Height && height <= _area.Height)
        {
            EndSheet();
            StartSheet();
        }

        bool headed = false;
        _sectionRows = 0;
        foreach (var row in rows) LayRow(row, pixels, scale, nameLines, header, ref headed);
        _y += SectionGap;
    }

    private void LayRow(List<RowPacker.Slot> row, float pixels, float scale, int nameLines, string header, ref bool headed)
    {
        float pictureHeight = PictureHeight(row, pixels);
        float rowHeight = RowHeight(row, pixels, nameLines);
        float needed = rowHeight + (headed ? 0f : HeaderHeight);
        if (_y + needed > _area.Y + _area.Height && (_items.Count > 0 || _headers.Count > 0))
        {
            EndSheet();
            StartSheet();
            headed = false;
        }
        if (!headed)
        {
            // A section carried over to the next sheet says so, so the reader knows what the pictures are.
            string text = _sectionRows > 0 ? header + " (continued)" : header;
            _headers.Add(new PlacedText(text, new RectangleF(_area.X, _y, _area.Width, NameFontSize)));
            _y += HeaderHeight;
            headed = true;
        }

        float bottom = MathF.Round(_y + pictureHeight);
        for (int i = 0; i < row.Count; i++)
        {
            var (item, centre, nameCentre, nameWidth) = row[i];
            var size = item.Size * pixels;
            float left = MathF.Round(centre - size.X / 2f);
            var box = new RectangleF(left, bottom - size.Y, size.X, size.Y);
            var origin = new Vector2(left - item.BoundsMin.X * pixels, bottom + item.BoundsMin.Y * pixels);
            float nameTop = bottom + NameGap + i % nameLines * (NameFontSize + NameLineGap);
            var label = new RectangleF(nameCentre - nameWidth / 2f, nameTop, nameWidth, NameFontSize);
            _items.Add(new PlacedItem(item, origin, pixels, scale, box, label));
        }
        _y += rowHeight + RowGap;
        _sectionRows++;
    }

    private static float PictureHeight(List<RowPacker.Slot> row, float pixels)
    {
        float height = 0f;
        foreach (var slot in row) height = MathF.Max(height, slot.Item.Size.Y * pixels);
        return height;
    }

    private static float RowHeight(List<RowPacker.Slot> row, float pixels, int nameLines) =>
        PictureHeight(row, pixels) + NameGap + nameLines * NameFontSize + (nameLines - 1) * NameLineGap;

    /// <summary>The section's own scale, halved until its largest picture fits the area with its header and name.</summary>
    private float FitScale(GallerySection section)
    {
        float scale = section.Scale;
        float roomY = _area.Height - HeaderHeight - NameGap - NameFontSize;
        while (scale > SmallestScale && !Fits(section, scale, roomY)) scale /= 2f;
        return scale;
    }

    private bool Fits(GallerySection section, float scale, float roomY)
    {
        foreach (var item in section.Items)
        {
            var size = item.Size * (_unitPixels * scale);
            if (size.X > _area.Width || size.Y > roomY) return false;
        }
        return true;
    }

    private static string ScaleName(float scale) => scale switch
    {
        >= 1f => $"{scale:0.##}x size",
        _ => $"1/{MathF.Round(1f / scale)} size",
    };

    private void StartSheet()
    {
        _headers = [];
        _items = [];
        _y = _area.Y;
    }

    private void EndSheet()
    {
        if (_items.Count == 0 && _headers.Count == 0 && _sheets.Count > 0) return;
        _sheets.Add(new GallerySheet(_page.Title, _page.Space, _page.Notes, _headers, _items));
    }
}
