using Manager.Controller;
using Platform;

namespace TowerDuelGame.Screens;

/// <summary>
/// Collects the remote's menus while the screens are built: one grid of buttons per page or window that has
/// one, kept in the order the navigation expects (pages first, then windows, each in the order added).
/// </summary>
/// <remarks>
/// Of several windows open at once the one added last wins, so a window that opens over another (the
/// no-gold window over the shop's pop-ups) is added after it.
/// </remarks>
internal sealed class TvMenus
{
    private readonly List<GameObject> _pages = [];
    private readonly List<ArrarysManu> _pageMenus = [];
    private readonly List<GameObject> _windows = [];
    private readonly List<ArrarysManu> _windowMenus = [];

    /// <summary>A panel's menu: rows top to bottom, buttons left to right; the hand starts on the first.</summary>
    public void AddPage(GameObject page, params Component[][] rows)
    {
        _pages.Add(page);
        _pageMenus.Add(Menu(rows));
    }

    /// <summary>A window's (or pop-up's) menu, current while it is shown.</summary>
    public void AddWindow(GameObject window, params Component[][] rows)
    {
        _windows.Add(window);
        _windowMenus.Add(Menu(rows));
    }

    public void Fill(TVConData data)
    {
        data.UIPage = _pages.ToArray();
        data.UIWin = _windows.ToArray();
        var menus = new List<ArrarysManu>(_pageMenus);
        menus.AddRange(_windowMenus);
        data.m_Manus = menus;
    }

    private static ArrarysManu Menu(Component[][] rows)
    {
        var menu = new ArrarysManu(rows.Length);
        for (int r = 0; r < rows.Length; r++)
        {
            var row = new TransFormArrary(rows[r].Length);
            for (int c = 0; c < rows[r].Length; c++) row[c] = rows[r][c].Transform;
            menu[r] = row;
        }
        return menu;
    }
}
