using System.Numerics;
using Manager;
using Manager.Enums;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>The two windows that open over a run: pause, and game over with the score and the best score.</summary>
internal static class RunWindows
{
    private const float AnswerScale = 1.15f;

    public static void Build(Scene scene, Kit kit, Transform gamePanel, GameManger game, TvMenus menus)
    {
        BuildPause(scene, kit, gamePanel, menus);
        BuildGameOver(scene, kit, gamePanel, game, menus);
    }

    private static void BuildPause(Scene scene, Kit kit, Transform panel, TvMenus menus)
    {
        var window = ScreenWindow.Build(scene, kit, panel, "PauseWindow", UIName.UI_Win_Pause, large: false, "PAUSED", Vector2.Zero);
        var root = window.Transform;
        ScreenWindow.Message(scene, root, "PauseMessage", "THE DUEL WILL WAIT");
        var carryOn = ScreenWindow.Answer(scene, kit, root, "Pause_Button_Continue", "CONTINUE", -ScreenWindow.AnswerSpread, 20);
        var leave = ScreenWindow.Answer(scene, kit, root, "Pause_Button_MainManu", "MAIN MENU", ScreenWindow.AnswerSpread, 20);
        menus.AddWindow(window, [carryOn, leave]);
    }

    private static void BuildGameOver(Scene scene, Kit kit, Transform panel, GameManger game, TvMenus menus)
    {
        var window = ScreenWindow.Build(scene, kit, panel, "GameOverWindow", UIName.UI_Win_GameOver, large: true, "GAME OVER", Vector2.Zero);
        var root = window.Transform;
        game.overscore = ScoreLine(scene, root, "Score", "SCORE", 110f, Ui.Cream);
        game.maxscore = ScoreLine(scene, root, "Best", "BEST", 30f, Ui.Gold);
        game.newBestBadge = NewBestBadge(scene, root, new Vector2(-58f, 30f));
        Ui.Caption(scene, "GameOverHint", root, "A REVIVE PICKS UP THE DUEL WHERE YOU FELL", new Vector2(0f, -50f),
            new Vector2(640f, 24f), 20, Ui.Dim);

        // At the kit's size "MAIN MENU" ran from rim to rim and "REVIVE" touched its heart; the text cannot
        // shrink a little (the pixel font draws in steps of 10), so the plates grow instead.
        var revive = Ui.PlateButton(scene, kit, "Button_Revive", root, "REVIVE", new Vector2(-150f, -135f), AnswerScale, 30);
        Ui.Picture(scene, "Button_ReviveHeart", revive.Transform, kit.HudSprites[4], new Vector2(-86f * AnswerScale, 4f), 0.5f);
        var leave = Ui.PlateButton(scene, kit, "Button_MainManu", root, "MAIN MENU", new Vector2(150f, -135f), AnswerScale, 30);
        menus.AddWindow(window, [revive, leave]);
    }

    /// <summary>A red ribbon between the best score's caption and its number, shown only when this game over raised it.</summary>
    private static GameObject NewBestBadge(Scene scene, Transform window, Vector2 at)
    {
        var plate = Ui.Flat(scene, "NewBestBadge", window, new Platform.Graphics.Color(0.62f, 0.1f, 0.12f), at, new Vector2(140f, 28f));
        Ui.Caption(scene, "NewBestCaption", plate.Transform, "NEW BEST!", new Vector2(0f, 1f), new Vector2(140f, 28f), 20, Ui.Gold);
        plate.GameObject.AddComponent<BadgePulse>();
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    private static Label ScoreLine(Scene scene, Transform window, string name, string caption, float y, Platform.Graphics.Color color)
    {
        Ui.Caption(scene, name + "Caption", window, caption, new Vector2(-130f, y), new Vector2(240f, 50f), 40, Ui.Dim,
            TextAlignment.MiddleLeft);
        Ui.Flat(scene, name + "Well", window, Ui.Ink.WithAlpha(0.6f), new Vector2(150f, y), new Vector2(240f, 60f));
        return Ui.Text(scene, name + "Number", window, "0", new Vector2(150f, y), new Vector2(220f, 50f), 40, color);
    }
}
