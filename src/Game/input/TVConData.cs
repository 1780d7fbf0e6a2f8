using Platform;
using Platform.Input;

namespace Manager.Controller;

/// <summary>
/// What the remote's menu navigation is authored with (the hand, the pages and windows that have menus and
/// the menus themselves) and where it stands (which menu is current, whether the hand has been moved in it).
/// </summary>
/// <remarks>
/// The menus are listed page by page in the order of <see cref="UIPage"/>, then window by window in the order
/// of <see cref="UIWin"/>; a page or window is found by its place in those arrays, so the three lists must
/// stay in step.
/// </remarks>
public class TVConData : Component
{
    /// <summary>
    /// An extra key that counts as OK besides joystick button 0 and P. None by default, so only a scene that
    /// names one gets one.
    /// </summary>
    public Key MIOkKeyCode = Key.None;

    /// <summary>False until an arrow has moved the hand in the current menu; until then it sits on the first button.</summary>
    public bool isMoveHand;

    /// <summary>Index into <see cref="m_Manus"/> of the current menu; −1 for none, which is where it starts.</summary>
    public int ManuNum = -1;

    /// <summary>All menus: one per page of <see cref="UIPage"/>, then one per window of <see cref="UIWin"/>.</summary>
    public List<ArrarysManu> m_Manus = [];

    /// <summary>The current menu as a grid, [row][column], read afresh every frame.</summary>
    public Transform?[][]? thisManu;

    /// <summary>The hand cursor.</summary>
    public GameObject? m_hand;

    /// <summary>
    /// The windows that have a menu. When several are open at once the last of them in this order takes the
    /// hand, so a window that opens over another comes after it.
    /// </summary>
    public GameObject?[] UIWin = [];

    /// <summary>The pages (panels) that have a menu. An open window's menu goes before any page's.</summary>
    public GameObject?[] UIPage = [];

    public bool IsMoveHand
    {
        get => isMoveHand;
        set => isMoveHand = value;
    }

    public List<ArrarysManu> M_Manus
    {
        get => m_Manus;
        set => m_Manus = value;
    }

    public GameObject? M_hand
    {
        get => m_hand;
        set => m_hand = value;
    }

    public GameObject?[] M_UIWin
    {
        get => UIWin;
        set => UIWin = value;
    }

    public GameObject?[] M_UIPage
    {
        get => UIPage;
        set => UIPage = value;
    }
}
