using Manager;
using Manager.UI;
using Platform;
using TowerDuelGame.Screens;

namespace TowerDuelGame.Layout;

/// <summary>The screen half of the scene: the canvas with every panel, window, pop-up and widget, and the remote-control objects.</summary>
/// <remarks>
/// Everything is made active (panels, windows, pop-ups and every button) because the panels wire their
/// buttons by name when they are created and find only what is shown; the UI manager's launch then hides
/// all but the title. Curtains, notices and the remote's objects are made hidden: nothing but the game
/// shows them.
/// </remarks>
public static class ScreenLayout
{
    public static void Build(Scene scene, Kit kit, GameManger game, UIManger ui)
    {
        var canvas = ScreenCanvas.Build(scene);
        var menus = new TvMenus();
        TitleScreen.Build(scene, kit, canvas, ui, menus);
        ShopScreen.Build(scene, kit, canvas, game, ui, menus);
        GameHud.Build(scene, kit, canvas, game, ui, menus);
        ScreenCanvas.AddFrameRate(scene, canvas);
        TvNavigation.Build(scene, kit, game, menus);
    }
}
