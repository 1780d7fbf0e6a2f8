using System.Globalization;
using Manager.Enums;
using Platform;

namespace Manager.Controller;

// The arrows' steps over a menu grid, and the loose position match that finds the hand's button.
public partial class TVcontroller
{
    /// <summary>
    /// Where down or right goes from <paramref name="thisManuButton"/>. Right walks the grid in reading order;
    /// down walks the column and, in the bottom row, steps right; past the last button both wrap to the first.
    /// In a single row every arrow steps right. The width of every row is taken from the first.
    /// </summary>
    public (int row, int column) GetNextButton(ControllerArrowKeyEnem m_controlArrowkey, (int row, int column) thisManuButton,
        Transform?[][] manuButtonArrays)
    {
        int rows = manuButtonArrays.Length;
        if (rows == 0) return (0, 0);
        var (r, c) = thisManuButton;
        int lastColumn = RowLength(manuButtonArrays, 0) - 1;
        if (rows == 1) return c < lastColumn ? (0, c + 1) : (0, 0);
        switch (m_controlArrowkey)
        {
            case ControllerArrowKeyEnem.right:
                if (c < lastColumn) return (r, c + 1);
                return r < rows - 1 ? (r + 1, 0) : (0, 0);
            case ControllerArrowKeyEnem.down:
                if (r < rows - 1) return (r + 1, c);
                return c < lastColumn ? (r, c + 1) : (0, 0);
            default:
                return (0, 0);
        }
    }

    /// <summary>
    /// Where up or left goes from <paramref name="thisManuButton"/>: the mirror of <see cref="GetNextButton"/>.
    /// Left walks back in reading order, up walks the column and, in the top row, steps left; before the first
    /// button both wrap to the last. In a single row every arrow steps left.
    /// </summary>
    public (int row, int column) GetLastButton(ControllerArrowKeyEnem m_controlArrowkey, (int row, int column) thisManuButton,
        Transform?[][] manuButtonArrays)
    {
        int rows = manuButtonArrays.Length;
        if (rows == 0) return (0, 0);
        var (r, c) = thisManuButton;
        int firstRowLength = RowLength(manuButtonArrays, 0);
        if (rows == 1) return c > 0 ? (0, c - 1) : (0, firstRowLength - 1);
        // Rows are authored equally long; the wrap from a row's start takes the width of row 1.
        int secondRowLength = RowLength(manuButtonArrays, 1);
        switch (m_controlArrowkey)
        {
            case ControllerArrowKeyEnem.up:
                if (r > 0) return (r - 1, c);
                return c > 0 ? (0, c - 1) : (rows - 1, firstRowLength - 1);
            case ControllerArrowKeyEnem.left:
                if (c > 0) return (r, c - 1);
                return r > 0 ? (r - 1, secondRowLength - 1) : (rows - 1, secondRowLength - 1);
            default:
                return (0, 0);
        }
    }

    /// <summary>
    /// One arrow's step from <paramref name="from"/>. A button may fill several neighbouring cells (a wide
    /// button under two narrow ones), so a step that lands on the button it left goes on in the same direction
    /// until it reaches another one; so does a step onto a button that is hidden (the shop's characters tab
    /// during a run). A grid with no other shown button leaves the hand where it is.
    /// </summary>
    public (int row, int column) Step(ControllerArrowKeyEnem arrow, (int row, int column) from, Transform?[][] grid)
    {
        var start = ButtonAt(grid, from.row, from.column);
        var at = from;
        int cells = 0;
        foreach (var row in grid) cells += row?.Length ?? 0;
        for (int i = 0; i <= cells; i++)
        {
            at = arrow is ControllerArrowKeyEnem.down or ControllerArrowKeyEnem.right
                ? GetNextButton(arrow, at, grid)
                : GetLastButton(arrow, at, grid);
            var landed = ButtonAt(grid, at.row, at.column);
            if (start is null) return at;
            if (!ReferenceEquals(landed, start) && Shown(landed)) return at;
        }
        return from;
    }

    /// <summary>The first cell in reading order whose button is shown, where a menu's hand starts; (0, 0) when none is.</summary>
    private static (int row, int column) FirstShown(Transform?[][] grid)
    {
        for (int r = 0; r < grid.Length; r++)
        {
            var row = grid[r];
            if (row is null) continue;
            for (int c = 0; c < row.Length; c++)
            {
                if (Shown(row[c])) return (r, c);
            }
        }
        return (0, 0);
    }

    private static bool Shown(Transform? button) => Exists(button) && button!.GameObject.ActiveInHierarchy;

    private static int RowLength(Transform?[][] grid, int row) => grid[row]?.Length ?? 0;

    /// <summary>
    /// True when the two values read the same to one decimal. Buttons laid out by hand or scaled with the
    /// screen sit a hair off the place the hand was put at, and this is the tolerance the menus were laid out
    /// against. Minus zero reads as zero, so a hair either side of 0 matches alike.
    /// </summary>
    private static bool SameTenth(float a, float b)
    {
        Span<char> first = stackalloc char[64];
        Span<char> second = stackalloc char[64];
        if (!a.TryFormat(first, out int firstLength, "F1", CultureInfo.InvariantCulture)
            || !b.TryFormat(second, out int secondLength, "F1", CultureInfo.InvariantCulture))
        {
            return false;
        }
        return Unsigned(first[..firstLength]).SequenceEqual(Unsigned(second[..secondLength]));
    }

    private static ReadOnlySpan<char> Unsigned(ReadOnlySpan<char> text) => text.SequenceEqual("-0.0") ? text[1..] : text;
}
