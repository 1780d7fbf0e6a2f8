namespace TowerDuel.Gallery;

/// <summary>
/// Packs a section's items into rows, left to right, so that no two pictures and no two names on the same line
/// touch. With two name lines the names take turns between them, so a row of small pictures with long names
/// (a character's frames) packs as tightly as the pictures allow.
/// </summary>
internal static class RowPacker
{
    /// <summary>An item in its row: the screen x of its picture's centre, and of its name's.</summary>
    public readonly record struct Slot(GalleryItem Item, float Centre, float NameCentre, float NameWidth);

    public static List<List<Slot>> Pack(IReadOnlyList<GalleryItem> items, float pixels, int nameLines, float left, float right,
        float gap, Func<string, float> measure)
    {
        var rows = new List<List<Slot>>();
        var row = new List<Slot>();
        Span<float> nameRight = stackalloc float[2];
        float pictureRight = float.MinValue;
        nameRight.Fill(float.MinValue);
        foreach (var item in items)
        {
            float picture = item.Size.X * pixels;
            float name = MathF.Ceiling(measure(item.Label));
            int line = row.Count % nameLines;
            if (!TryPlace(left, right, gap, picture, name, pictureRight, nameRight[line], out var slot) && row.Count > 0)
            {
                rows.Add(row);
                row = [];
                pictureRight = float.MinValue;
                nameRight.Fill(float.MinValue);
                line = 0;
                TryPlace(left, right, gap, picture, name, pictureRight, nameRight[line], out slot);
            }
            row.Add(slot with { Item = item });
            pictureRight = slot.Centre + picture / 2f;
            nameRight[line] = slot.NameCentre + name / 2f;
        }
        if (row.Count > 0) rows.Add(row);
        return rows;
    }

    /// <summary>
    /// The leftmost place that keeps the picture clear of the last picture and the name clear of the last name on
    /// its line. A name wider than its picture may slide sideways to stay inside the row, as long as its middle
    /// stays over the picture it names.
    /// </summary>
    private static bool TryPlace(float left, float right, float gap, float picture, float name, float pictureRight, float nameRight,
        out Slot slot)
    {
        float nameLeast = MathF.Max(left, nameRight + gap) + name / 2f;
        float centre = MathF.Max(left, pictureRight + gap) + picture / 2f;
        // The picture moves right only as far as it must to stay under its name.
        centre = MathF.Round(MathF.Max(centre, nameLeast - picture / 2f));
        float nameCentre = MathF.Max(nameLeast, MathF.Min(centre, right - name / 2f));
        slot = new Slot(null!, centre, MathF.Round(nameCentre), name);
        return centre + picture / 2f <= right && nameCentre + name / 2f <= right && MathF.Abs(nameCentre - centre) <= picture / 2f;
    }
}
