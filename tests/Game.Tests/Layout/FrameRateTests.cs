using Manager.Enums;

namespace Game.Tests.Layout;

/// <summary>The game asks for one frame rate, 60, on every screen: aiming and the menus count frames, not seconds.</summary>
public sealed class FrameRateTests
{
    [Fact]
    [Trait("Decision", "sixty-frames-everywhere")]
    public void The_game_asks_for_sixty_frames_a_second_from_launch_through_a_run_and_nothing_caps_it_lower()
    {
        using var scene = new ScreenLayoutScene();
        Assert.Equal(60, scene.Game.Backend.TargetFrameRate);
        Assert.Equal(60, scene.Game.Engine.Application.TargetFrameRate);

        scene.Click("Login_Button_Start");
        scene.Seconds(1f);
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        scene.Tap("Game_Button_Pause");
        scene.Seconds(0.5f);
        Assert.Equal(0f, scene.TimeScale);

        // The frame-rate component caps at 45 when it is in a scene; the game's scene has none.
        Assert.Null(scene.Game.Scene.FindObjectOfType<FPS>(includeInactive: true));
        Assert.Equal(60, scene.Game.Backend.TargetFrameRate);
    }
}
