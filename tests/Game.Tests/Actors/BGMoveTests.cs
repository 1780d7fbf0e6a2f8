/*
 * Runs BGMove in a real test scene and compares its local x with a sum of fixed steps worked out
 * by hand. xUnit makes a new instance for each test, and the constructor puts a UIManger into the
 * scene before any image is built. A test then places images with Image, sets the shown panel, the
 * walking flag or the wrap width where it needs them, and runs frames. A test that swaps the scene
 * has to make the manager again.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager.Data;
using Manager.Enums;
using Manager.UI;
using Platform;

namespace Game.Tests.Actors;

/// <summary>The menu background scrolls on the title screen always, on the game screen while the character walks, and wraps.</summary>
public sealed class BGMoveTests : IDisposable
{
    /// <summary>
    /// At the 0.02 s fixed step this is 2 units a frame, the figure behind the expected positions.
    /// </summary>
    private const float Speed = 100f;

    private GameTestScene _game = new(GameTime.FixedStep);
    private UIManger _ui = null!;

    public BGMoveTests() => MakeManager();

    public void Dispose() => _game.Dispose();

    private void MakeManager() =>
        _game.Scene.Build(() => _ui = _game.Scene.CreateObject("GameManager").AddComponent<UIManger>());

    private BGMove Image(float x, GameObject? brother = null, float z = 0f)
    {
        BGMove image = null!;
        _game.Scene.Build(() =>
        {
            var body = _game.Scene.CreateObject("bg");
            body.Transform.LocalPosition = new Vector3(x, 40f, z);
            image = body.AddComponent<BGMove>();
            image.brother = brother;
            image.moveSpeed = Speed;
        });
        return image;
    }

    [Theory]
    [InlineData(UIName.UI_Panel_Login, false, 1f, true)]
    [InlineData(UIName.UI_Panel_Login, true, 1f, true)]
    [InlineData(UIName.UI_Panel_Game, true, 1f, true)]
    [InlineData(UIName.UI_Panel_Game, false, 1f, false)]
    [InlineData(UIName.UI_Panel_Shop, true, 1f, false)]
    [InlineData(UIName.UI_Panel_Shop, false, 1f, false)]
    [InlineData(UIName.UI_Panel_Login, false, 0.5f, false)]
    [InlineData(UIName.UI_Panel_Game, true, 0f, false)]
    public void It_scrolls_on_the_title_always_and_in_a_run_while_walking(UIName shown, bool walking, float timeScale, bool scrolls)
    {
        var image = Image(0f);
        _game.RunFrames(1); // the manager comes up on the title screen
        Assert.Same(_ui, image._uimanger);
        // Read after the start-up frame, which already scrolls on the title screen, so that step
        // stays out of the sum.
        float before = image.Transform.LocalPosition.X;

        _ui.m_ThisUIName = shown;
        GameData.isMove = walking;
        _game.Engine.Time.TimeScale = timeScale;
        _game.RunFrames(5);

        // Five scrolling frames come to 5 * 100 * 0.02 = 10 units to the left.
        float expected = scrolls ? before - 5 * Speed * GameTime.FixedStep : before;
        Assert.Equal(expected, image.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void An_image_a_full_width_off_wraps_behind_its_brother_and_comes_to_depth_zero()
    {
        var brother = _game.Scene.CreateObject("brother");
        brother.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        // The limit is checked before the move: -1980 wraps to -10 + 1980 - 2 = 1968, while
        // -1979.5 crosses it only through this frame's move and ends at -1981.5.
        var gone = Image(-1980f, brother, z: 5f);
        var still = Image(-1979.5f, brother, z: 5f);

        _game.RunFrames(1);

        Assert.Equal(new Vector3(-10f + 1980f - Speed * GameTime.FixedStep, 40f, 0f), gone.Transform.LocalPosition);
        Assert.Equal(-1979.5f - Speed * GameTime.FixedStep, still.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_wrap_width_can_be_set_in_the_scene()
    {
        var brother = _game.Scene.CreateObject("brother");
        var image = Image(-1280f, brother);
        // At a width of 1980 an image at -1280 would only move on to -1282; with 1280 it wraps to
        // 0 + 1280 - 2 = 1278.
        image.offset = 1280f;

        _game.RunFrames(1);

        Assert.Equal(1280f - Speed * GameTime.FixedStep, image.Transform.LocalPosition.X, 3);
    }

    [Fact]
    [Trait("Decision", "sixty-frames-everywhere")]
    public void Each_frame_moves_one_fixed_steps_worth_whatever_the_frame_length()
    {
        _game.Dispose();
        _game = new GameTestScene(1.0 / 60.0);
        MakeManager();
        var image = Image(0f);

        _game.RunFrames(60);

        // Sixty frames give 60 * 2 = 120 units; scaling by the 1/60 s frame length would give 100.
        Assert.Equal(-60 * Speed * GameTime.FixedStep, image.Transform.LocalPosition.X, 2);
    }
}
