using System.Numerics;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// The title panel: the drifting landscape, the breathing logo, the big play button and a row of shop,
/// sound and exit buttons, with the exit question and the sound switches in their windows.
/// </summary>
internal static class TitleScreen
{
    private const float IconRowY = -170f;
    private const float IconSpacing = 150f;

    public static UILogin Build(Scene scene, Kit kit, Transform canvas, UIManger ui, TvMenus menus)
    {
        var panel = Ui.Screen(scene, "LoginPanel", canvas).GameObject;
        var root = panel.Transform;
        MenuBackdrop.Build(scene, root, kit.Sprite(ArtNames.MenuBackground(1)), kit.Sprite(ArtNames.MenuBackground(2)));

        var logo = Ui.Picture(scene, "Logo", root, kit.Sprite(ArtNames.TitleLogo), new Vector2(0f, 165f));
        logo.GameObject.AddComponent(new Logo { _uimanger = ui });

        var start = Ui.PlateButton(scene, kit, "Login_Button_Start", root, "PLAY", new Vector2(0f, -45f), 1f, 40);
        var shop = IconWithCaption(scene, "Login_Button_Shop", root, kit.Sprite(ArtNames.IconShop), "SHOP", -IconSpacing);
        var sound = IconWithCaption(scene, "Login_Button_Voice", root, kit.Sprite(ArtNames.IconSound), "SOUND", 0f);
        var exit = IconWithCaption(scene, "Login_Button_Exit", root, kit.Sprite(ArtNames.IconExit), "EXIT", IconSpacing);
        menus.AddPage(panel, [start, shop, sound, exit]);

        BuildSaveNotice(scene, root);
        BuildBestScore(scene, kit, root);

        // Which build this is, small in the corner, for bug reports and replays.
        Ui.Caption(scene, "VersionCaption", root, scene.Engine.Application.Version, new Vector2(-504f, -344f),
            new Vector2(240f, 20f), 16, Ui.Cream, TextAlignment.MiddleLeft);

        BuildExitWindow(scene, kit, root, menus);
        var switches = SoundWindow.Build(scene, kit, root, menus);
        ui._voicebuttons = switches;
        // Last, so it lies over the windows too; it takes no touch. The way back from a run dips as its way in does.
        var cover = Ui.Flat(scene, "TitleFadeIn", root, Ui.Ink, Vector2.Zero, new Vector2(Application.VirtualWidth, Application.VirtualHeight));
        cover.GameObject.SetActive(false);
        panel.AddComponent(new PanelFadeIn { _cover = cover, _ui = ui, _comingFrom = UIName.UI_Panel_Game });
        return panel.AddComponent(new UILogin { thisUIName = UIName.UI_Panel_Login, m_UIManger = ui, _voicebuttons = switches });
    }

    private static Button IconWithCaption(Scene scene, string name, Transform parent, Platform.Graphics.Sprite icon, string caption, float x)
    {
        var button = Ui.IconButton(scene, name, parent, icon, new Vector2(x, IconRowY));
        Ui.Caption(scene, name + "Caption", parent, caption, new Vector2(x, IconRowY - 62f), new Vector2(140f, 24f), 20, Ui.Cream);
        return button;
    }

    // The best score in the top right corner, on the star plate the run's score wears.
    private static void BuildBestScore(Scene scene, Kit kit, Transform panel)
    {
        var plate = Ui.Picture(scene, "TitleBestPlate", panel, kit.Sprite(ArtNames.HudScorePlate), new Vector2(500f, 305f));
        var number = Ui.Text(scene, "TitleBestNumber", plate.Transform, "0", new Vector2(22f, 2f), new Vector2(120f, 40f), 30,
            Ui.Cream, TextAlignment.MiddleRight);
        Ui.Caption(scene, "TitleBestCaption", panel, "BEST SCORE", new Vector2(500f, 262f), new Vector2(200f, 24f), 20, Ui.Cream);
        plate.GameObject.AddComponent(new BestScoreView { _number = number });
    }

    // Along the bottom edge, under the icon row, where it hides nothing the player needs.
    private static void BuildSaveNotice(Scene scene, Transform panel)
    {
        var holder = Ui.Rect(scene, "SaveNotice", panel, new Vector2(0f, -312f), new Vector2(920f, 64f)).GameObject;
        var plate = Ui.Flat(scene, "SaveNoticePlate", holder.Transform, new Platform.Graphics.Color(0.45f, 0.08f, 0.1f, 0.88f), Vector2.Zero, new Vector2(920f, 64f));
        Ui.Text(scene, "SaveNoticeTitle", plate.Transform, "PROGRESS IS NOT BEING SAVED", new Vector2(0f, 14f), new Vector2(900f, 28f), 20, Ui.Gold);
        var reason = Ui.Text(scene, "SaveNoticeReason", plate.Transform, "", new Vector2(0f, -14f), new Vector2(900f, 24f), 20, Ui.Cream);
        holder.AddComponent(new SaveNotice { _plate = plate.GameObject, _reason = reason });
    }

    private static void BuildExitWindow(Scene scene, Kit kit, Transform panel, TvMenus menus)
    {
        var window = ScreenWindow.Build(scene, kit, panel, "ExitWindow", UIName.UI_Win_Exit, large: false, "EXIT", Vector2.Zero);
        var root = window.Transform;
        ScreenWindow.Message(scene, root, "ExitQuestion", "LEAVE THE GAME?");
        // Staying is the green answer on the left, where the eye lands first and the remote's hand starts, so
        // one press of OK never quits by accident; leaving is red, on the right.
        var no = ScreenWindow.Answer(scene, kit, root, "Exit_Button_NO", "NO", -ScreenWindow.AnswerSpread);
        var yes = ScreenWindow.Answer(scene, kit, root, "Exit_Button_YES", "YES", ScreenWindow.AnswerSpread, danger: true);
        menus.AddWindow(window, [no, yes]);
    }
}
