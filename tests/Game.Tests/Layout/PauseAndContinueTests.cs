using Manager.Enums;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>
/// Every way a player pauses a run and every way back into it, in the real scene: the run freezes under the pause
/// window, goes on where it stood, and pauses again the same way.
/// </summary>
public sealed class PauseAndContinueTests
{
    /// <summary>How a player pauses or continues: a tap, the remote's OK on the hand, a key or a gamepad button.</summary>
    public enum Way
    {
        TapPauseButton,
        TapContinueButton,
        OkOnTheHand,
        Escape,
        GamepadStart,
        GamepadB,
    }

    public static TheoryData<string, RoleConEnem, Way, Way> Ways => new()
    {
        // who plays, the control mode, how the run is paused, how it is continued
        { "touch, with the window's button", RoleConEnem.Null, Way.TapPauseButton, Way.TapContinueButton },
        { "phone, with the window's button", RoleConEnem.Phone, Way.TapPauseButton, Way.TapContinueButton },
        { "remote, back key then the hand on continue", RoleConEnem.TV, Way.Escape, Way.OkOnTheHand },
        { "remote, the back key both ways", RoleConEnem.TV, Way.Escape, Way.Escape },
        { "gamepad, Start both ways", RoleConEnem.TV, Way.GamepadStart, Way.GamepadStart },
        { "gamepad, B both ways", RoleConEnem.TV, Way.GamepadB, Way.GamepadB },
    };

    [Theory]
    [Trait("Decision", "gamepad-steps-like-arrows")]
    [MemberData(nameof(Ways))]
    public void A_paused_run_freezes_under_its_window_and_goes_on_where_it_stood(string who, RoleConEnem control, Way pause, Way resume)
    {
        using var scene = InRun(control);
        var pauseImage = scene.Object("Game_Button_Pause").GetComponent<Image>()!;

        Do(scene, pause);
        AssertPaused(scene, pauseImage, who);
        if (control == RoleConEnem.TV)
        {
            // The remote's hand goes to the window, ready to continue.
            Assert.Equal(scene.Object("Pause_Button_Continue").Transform.Position, scene.Object("TVHand").Transform.Position);
        }

        Do(scene, resume);
        Assert.True(scene.TimeScale == 1f, $"{who}: the run stayed frozen");
        Assert.False(scene.Shown("PauseWindow"), who);
        Assert.False(scene.Shown("PauseWindowCurtain"), who);
        AssertPauseButton(scene, pauseImage, paused: false);
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        Assert.True(scene.Shown("GamePanel"), who);

        // And the same way pauses it again.
        Do(scene, pause);
        AssertPaused(scene, pauseImage, who);
    }

    private static void AssertPaused(ScreenLayoutScene scene, Image pauseImage, string who)
    {
        Assert.True(scene.TimeScale == 0f, $"{who}: the run did not freeze");
        Assert.True(scene.Shown("PauseWindow"), who);
        Assert.True(scene.Shown("PauseWindowCurtain"), who);
        AssertPauseButton(scene, pauseImage, paused: true);
        Assert.Equal(GameState.Pause, scene.Flow.gamestate);
    }

    /// <summary>Where the HUD has a pause button (not on a TV box, whose remote has keys), it shows what a press will do.</summary>
    private static void AssertPauseButton(ScreenLayoutScene scene, Image pauseImage, bool paused)
    {
        if (!scene.Shown("Game_Button_Pause"))
        {
            Assert.Equal(RoleConEnem.TV, scene.Flow.m_RoleConEnem);
            return;
        }
        Assert.Same(ScreenLayoutScene.Kit.PauseSprites[paused ? 1 : 0], pauseImage.Sprite);
    }

    private static ScreenLayoutScene InRun(RoleConEnem control)
    {
        var scene = new ScreenLayoutScene(control);
        if (control == RoleConEnem.TV)
        {
            // OK leaves the start page, and OK again presses PLAY under the hand.
            scene.Press(Key.P);
            scene.Game.RunFrames(2);
            scene.Press(Key.P);
        }
        else
        {
            scene.Click("Login_Button_Start");
        }
        scene.Seconds(0.5f);
        Assert.True(scene.Shown("GamePanel"));
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        return scene;
    }

    private static void Do(ScreenLayoutScene scene, Way way)
    {
        switch (way)
        {
            case Way.TapPauseButton: scene.Tap("Game_Button_Pause"); break;
            case Way.TapContinueButton: scene.Tap("Pause_Button_Continue"); break;
            case Way.OkOnTheHand: scene.Press(Key.P); break;
            case Way.Escape: scene.Press(Key.Escape); break;
            case Way.GamepadStart: scene.Press(Key.GamepadStart); break;
            case Way.GamepadB: scene.Press(Key.JoystickButton1); break;
            default: throw new ArgumentOutOfRangeException(nameof(way), way, "no such way");
        }
        scene.Game.RunFrames(2);
    }
}
