/*
 * Follows a run through the real screens, each test on a scene of its own. Tap goes through the
 * pointer and so proves that a button can be reached, while Click calls the button directly and
 * serves to get to the starting point. Losses, misses and shields are not played out but sent
 * through the shared EventManager, so the screens' answer is tested without aiming or waiting for
 * a shot.
 */
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>A run through the real screens: from the title into play, pausing, and back to the title.</summary>
public class ScreenLayoutRunTests
{
    [Fact]
    public void The_title_is_all_that_shows_at_launch_with_its_own_music()
    {
        using var scene = new ScreenLayoutScene();

        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Shown("ShopPanel"));
        Assert.False(scene.Shown("GamePanel"));
        foreach (var window in new[] { "ExitWindow", "VoiceWindow", "PauseWindow", "GameOverWindow", "ShopWindow", "NoGoldWindow" })
        {
            // ActiveSelf rather than Shown: a window under a hidden panel is never shown, so only
            // its own flag tells whether it was left open.
            Assert.False(scene.Object(window).ActiveSelf, window + " is open at launch");
            Assert.False(scene.Object(window + "Curtain").ActiveSelf, window + "'s curtain is down at launch");
        }
        Assert.Same(ScreenLayoutScene.Kit.BackgroundMusic[0], scene.Music.Clip);
        Assert.True(scene.Music.IsPlaying);
    }

    [Fact]
    public void Play_on_the_title_starts_a_run_with_the_game_music()
    {
        using var scene = new ScreenLayoutScene();

        scene.Tap("Login_Button_Start");
        scene.Seconds(1f);

        Assert.True(scene.Shown("GamePanel"));
        Assert.False(scene.Shown("LoginPanel"));
        Assert.Equal(UIName.UI_Panel_Game, scene.Ui.m_ThisUIName);
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        Assert.Same(ScreenLayoutScene.Kit.BackgroundMusic[1], scene.Music.Clip);
        Assert.NotNull(scene.Flow.player);
    }

    [Fact]
    public void The_pause_window_leads_back_to_the_title_with_the_field_cleared()
    {
        using var scene = new ScreenLayoutScene();
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        scene.Click("Game_Button_Pause");

        scene.Tap("Pause_Button_MainManu");
        scene.Seconds(1f);

        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Shown("GamePanel"));
        Assert.False(scene.Object("PauseWindow").ActiveSelf);
        Assert.Equal(GameState.Loading, scene.Flow.gamestate);
        // Leaving by way of the pause window must put time back to full rate, or the title and the
        // next run would be slowed or stopped.
        Assert.Equal(1f, scene.TimeScale);
        // Compared with == because a reference to a destroyed object reads as none that way, while
        // the reference itself may still be there.
        Assert.True(scene.Flow.player == null);
        Assert.Same(ScreenLayoutScene.Kit.BackgroundMusic[0], scene.Music.Clip);
    }

    [Fact]
    public void A_lost_run_without_revives_shows_its_score_and_leads_back_to_the_title()
    {
        // With no revives the loss has to end in the game-over window. The stored best of 7 beats
        // the run's score of 0, so the two labels must show different numbers.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["MaxScore"] = 7, ["Revive"] = 0 });
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_stae, GameState.GameOver);

        // The window comes up some time after the loss, so 120 frames are run before looking for
        // it.
        scene.Seconds(2f);

        Assert.True(scene.Shown("GameOverWindow"));
        Assert.Equal("0", scene.Flow.overscore!.Text);
        Assert.Equal("7", scene.Flow.maxscore!.Text);
        Assert.True(scene.Shown("ShieldCover"));
        Assert.True(scene.Shown("ShotgunCover"));

        scene.Tap("Button_MainManu");

        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Object("GameOverWindow").ActiveSelf);
        Assert.Equal(GameState.Loading, scene.Flow.gamestate);
    }

    [Fact]
    public void A_notice_shows_over_the_play_column_without_taking_the_aiming_touch()
    {
        using var scene = new ScreenLayoutScene();
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);

        EventManager.GetInstance().DispachEvent(EnemEvent.Game_RoleMiss, null);
        scene.Game.RunFrames(1);

        Assert.True(scene.Shown("NoticeMiss"));
        var bounds = scene.Object("NoticeMiss").GetComponent<RectTransform>()!.ScreenBounds();
        var middle = new System.Numerics.Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        // A touch at the centre of the notice must not count as being over the UI, or the player
        // could not aim there while it shows.
        Assert.False(UiPointer.IsOverUi(scene.Game.Scene, middle));
        scene.Seconds(2f);
        Assert.False(scene.Shown("NoticeMiss"));
    }

    [Fact]
    public void A_shield_raised_just_before_a_miss_shows_both_notices_apart()
    {
        using var scene = new ScreenLayoutScene();
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);

        EventManager.GetInstance().DispachEvent(EnemEvent.Game_RoleShield, null);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_RoleMiss, null);
        scene.Game.RunFrames(1);

        Assert.True(scene.Shown("NoticeShield"));
        Assert.True(scene.Shown("NoticeMiss"));
        var shield = scene.Object("NoticeShield").GetComponent<RectTransform>()!.ScreenBounds();
        var miss = scene.Object("NoticeMiss").GetComponent<RectTransform>()!.ScreenBounds();
        // Two rectangles overlap only if their spans cross on both axes. The comparisons are
        // strict, so notices that merely touch pass: one spanning 0 to 100 and one starting at 100
        // are apart.
        bool overlap = shield.X < miss.X + miss.Width && miss.X < shield.X + shield.Width
            && shield.Y < miss.Y + miss.Height && miss.Y < shield.Y + shield.Height;
        Assert.False(overlap, $"The shield notice {shield} covers the miss notice {miss}.");
    }
}
