using Platform;

namespace Manager.Controller;

/// <summary>
/// Drives the remote's menu navigation once a frame: reads the current menu, lets the remote act on it, then
/// picks the menu of what is now shown. The game flow switches it on when the TV start page is dismissed.
/// </summary>
/// <remarks>
/// The menu is picked after the keys are read, so a window opened by this frame's OK takes the hand from the
/// next frame on, and the OK that opened it cannot also click in it.
/// </remarks>
public class TVInputManger : Component
{
    /// <summary>The navigation it drives; set in the scene.</summary>
    public TVcontroller? m_TVCon;

    protected override void Update()
    {
        var con = m_TVCon;
        var data = con != null ? con.m_TVConData : null;
        if (con == null || data == null) return;
        var grid = con.GetThisMamu();
        data.thisManu = grid;
        if (grid != null) con.RemoteControl(grid);
        else if (data.m_hand != null) data.m_hand.SetActive(false);
        con.ChangeManu(grid);
    }
}
