using Platform;

namespace Manager.Controller;

/// <summary>One row of a remote-navigable menu: its buttons, left to right.</summary>
/// <remarks>
/// The navigation takes every row to be as long as the first, so a menu is authored as a full rectangle. A
/// step onto a slot left empty leaves the hand where it was, so a menu has no gaps.
/// </remarks>
public class TransFormArrary
{
    /// <summary>The buttons of the row, left to right.</summary>
    public Transform?[] TraArrary;

    /// <summary>A row of four empty slots, the common width of the game's menus.</summary>
    public TransFormArrary() : this(4) { }

    public TransFormArrary(int count) => TraArrary = new Transform?[count];

    public Transform? this[int index]
    {
        get => TraArrary[index];
        set => TraArrary[index] = value;
    }
}
