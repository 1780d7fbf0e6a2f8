using System.Numerics;
using Manager.Enums;
using Platform;
using Platform.Input;
using Platform.UI;

namespace Manager.Controller;

/// <summary>
/// The remote's menu navigation: which menu is current (the last open window that has one, else the page
/// shown), where the hand stands in it, the arrows that step it over the grid and the OK that clicks the
/// button under it.
/// </summary>
/// <remarks>
/// The hand's place is the only record of where it is: each key finds the button under the hand afresh, so a
/// menu that moves its buttons, or a hand moved by someone else, never leaves a stale position behind. Until
/// the first arrow in a menu the hand is pinned to the menu's first button every frame.
/// </remarks>
public partial class TVcontroller : Component
{
    /// <summary>The navigation's data and state; set in the scene.</summary>
    public TVConData? m_TVConData;

    // One grid per menu, refreshed in place every frame: the menu is read each frame and that must not allocate.
    private readonly Dictionary<ArrarysManu, Transform?[][]> m_grids = [];

    public TVConData? M_TVConData
    {
        get => m_TVConData;
        set => m_TVConData = value;
    }

    /// <summary>No menu, hand hidden, and the next menu opened starts with the hand on its first button.</summary>
    public void Init()
    {
        var data = m_TVConData;
        if (data == null) return;
        data.isMoveHand = false;
        SetHandShown(data, false);
        data.ManuNum = -1;
    }

    /// <summary>Makes menu <paramref name="num"/> current with the hand on its first button; below 0, none.</summary>
    public void OpenMamu(int num)
    {
        Init();
        var data = m_TVConData;
        if (data == null || num < 0) return;
        data.ManuNum = num;
        SetHandShown(data, true);
    }

    /// <summary>The current menu as a grid, or none; an unmoved hand is put on its first shown button.</summary>
    public Transform?[][]? GetThisMamu()
    {
        var data = m_TVConData;
        if (data == null) return null;
        var manus = data.m_Manus;
        int num = data.ManuNum;
        if (manus is null || num < 0 || num >= manus.Count) return null;
        var grid = CopyManu(manus[num]);
        if (grid != null && !data.isMoveHand)
        {
            var (row, column) = FirstShown(grid);
            PutHand(HandOf(data), grid, row, column);
        }
        return grid;
    }

    /// <summary>
    /// Makes current the menu of what is shown: the last open window in <see cref="TVConData.UIWin"/> order
    /// that has one, else the page shown, else none (hand hidden). The menu is reopened only when it changes,
    /// so the hand keeps its place while the same menu stays in front.
    /// </summary>
    /// <param name="thisManu">The grid this frame worked on. The choice goes by what is shown, not by it.</param>
    public void ChangeManu(Transform?[][]? thisManu)
    {
        var data = m_TVConData;
        if (data == null) return;
        int target = LastShown(data.UIWin);
        if (target >= 0) target += data.UIPage?.Length ?? 0;
        else target = LastShown(data.UIPage);
        if (target != data.ManuNum) OpenMamu(target);
    }

    /// <summary>
    /// The (row, column) of the button under the hand. Positions match when they are equal to within a
    /// hundred-thousandth or agree to one decimal; of several matches the last in reading order wins. A hand on
    /// no button is put on the first shown one (reading order), and that place is returned.
    /// </summary>
    public (int row, int column) GetThisButton(Transform hand, Transform?[][] manuButtonArrays)
    {
        (int row, int column) found = (0, 0);
        bool matched = false;
        var handAt = hand.Position;
        for (int r = 0; r < manuButtonArrays.Length; r++)
        {
            var row = manuButtonArrays[r];
            if (row is null) continue;
            for (int c = 0; c < row.Length; c++)
            {
                var button = row[c];
                if (!Exists(button) || !SamePlace(button!.Position, handAt)) continue;
                found = (r, c);
                matched = true;
            }
        }
        if (!matched)
        {
            found = FirstShown(manuButtonArrays);
            PutHand(hand, manuButtonArrays, found.row, found.column);
        }
        return found;
    }

    /// <summary>Counts the hand as moved in this menu and, if it is shown, puts it on the button at <paramref name="moveTargets"/>.</summary>
    public void MoveHand(Transform hand, (int row, int column) moveTargets, Transform?[][] manuButtonArrays)
    {
        if (m_TVConData != null) m_TVConData.isMoveHand = true;
        if (hand.GameObject != null && hand.GameObject.ActiveInHierarchy) PutHand(hand, manuButtonArrays, moveTargets.row, moveTargets.column);
    }

    /// <summary>Clicks the button on <paramref name="manuButtonAtHand"/> as a touch would, while the hand is shown.</summary>
    public void ClickButton(Transform? manuButtonAtHand)
    {
        var hand = m_TVConData != null ? m_TVConData.m_hand : null;
        if (hand == null || !hand.ActiveInHierarchy || !Exists(manuButtonAtHand)) return;
        manuButtonAtHand!.GameObject.GetComponent<Button>()?.Click();
    }

    /// <summary>
    /// One frame of the remote: up, down, left and right (the arrows, W, S, A, D, the gamepad's D-pad or left
    /// stick) step the hand on their release, in that order, each from where the one before left it; then OK
    /// clicks the button under it.
    /// </summary>
    public void RemoteControl(Transform?[][] thismanu)
    {
        var data = m_TVConData;
        var hand = data != null ? HandOf(data) : null;
        if (data == null || hand is null) return;
        var input = Input;
        if (RemoteKeys.AnyReleased(input, RemoteKeys.Up))
            MoveHand(hand, Step(ControllerArrowKeyEnem.up, GetThisButton(hand, thismanu), thismanu), thismanu);
        if (RemoteKeys.AnyReleased(input, RemoteKeys.Down))
            MoveHand(hand, Step(ControllerArrowKeyEnem.down, GetThisButton(hand, thismanu), thismanu), thismanu);
        if (RemoteKeys.AnyReleased(input, RemoteKeys.Left))
            MoveHand(hand, Step(ControllerArrowKeyEnem.left, GetThisButton(hand, thismanu), thismanu), thismanu);
        if (RemoteKeys.AnyReleased(input, RemoteKeys.Right))
            MoveHand(hand, Step(ControllerArrowKeyEnem.right, GetThisButton(hand, thismanu), thismanu), thismanu);
        if (OkReleased(input, data.MIOkKeyCode))
        {
            var (row, column) = GetThisButton(hand, thismanu);
            ClickButton(ButtonAt(thismanu, row, column));
        }
    }

    private static bool OkReleased(InputState input, Key extraOk) =>
        RemoteKeys.AnyReleased(input, RemoteKeys.Ok) || (extraOk != Key.None && input.GetKeyUp(extraOk));

    /// <summary>The grid of <paramref name="manu"/>, copied into the grid kept for it, reshaped only when the menu's shape changed.</summary>
    private Transform?[][]? CopyManu(ArrarysManu? manu)
    {
        if (manu is null) return null;
        var rows = manu.manu_arrarys ?? [];
        if (!m_grids.TryGetValue(manu, out var grid) || grid.Length != rows.Length)
        {
            grid = new Transform?[rows.Length][];
            m_grids[manu] = grid;
        }
        for (int r = 0; r < rows.Length; r++)
        {
            var source = rows[r]?.TraArrary ?? [];
            var row = grid[r];
            if (row is null || row.Length != source.Length) grid[r] = row = new Transform?[source.Length];
            Array.Copy(source, row, source.Length);
        }
        return grid;
    }

    /// <summary>Index of the last entry that is shown, or −1.</summary>
    private static int LastShown(GameObject?[]? objects)
    {
        if (objects is null) return -1;
        for (int i = objects.Length - 1; i >= 0; i--)
        {
            var shown = objects[i];
            if (shown != null && shown.ActiveInHierarchy) return i;
        }
        return -1;
    }

    private static void SetHandShown(TVConData data, bool shown)
    {
        if (data.m_hand != null) data.m_hand.SetActive(shown);
    }

    private static Transform? HandOf(TVConData data) => data.m_hand != null ? data.m_hand.Transform : null;

    /// <summary>Puts the hand on the button at (row, column); a slot outside the grid or without a button leaves it where it is.</summary>
    private static void PutHand(Transform? hand, Transform?[][] grid, int row, int column)
    {
        var button = ButtonAt(grid, row, column);
        if (hand is null || hand.GameObject == null || !Exists(button)) return;
        hand.Position = button!.Position;
    }

    private static Transform? ButtonAt(Transform?[][] grid, int row, int column)
    {
        if (row < 0 || row >= grid.Length) return null;
        var cells = grid[row];
        return cells is not null && column >= 0 && column < cells.Length ? cells[column] : null;
    }

    private static bool Exists(Transform? button) => button is not null && button.GameObject != null;

    private static bool SamePlace(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) < 1e-10f || (SameTenth(a.X, b.X) && SameTenth(a.Y, b.Y) && SameTenth(a.Z, b.Z));
}
