/*
 * Tests the title logo's breathing, in which the scale eases toward 0.7 while shrinking and toward
 * 1 while growing. The constructor adds a Logo tied to the UI manager and then launches the scene,
 * which leaves the title showing. Tests set the scale, and at times the isChange direction flag,
 * then run frames and read both back. The movement depends on the shown panel and on the frame
 * count, not on the time scale.
 */
using System.Numerics;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

public sealed class LogoTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly Logo _logo;

    public LogoTests()
    {
        Logo? logo = null;
        // A readonly field cannot be assigned inside a lambda, so the component is carried out
        // through a local.
        _ui.Game.Scene.Build(() => logo = _ui.Game.Scene.CreateObject("Logo").AddComponent(new Logo { _uimanger = _ui.Manager }));
        _logo = logo!;
        _ui.Launch();
    }

    public void Dispose() => _ui.Dispose();

    private float Size => _logo.Transform.LocalScale.X;

    [Fact]
    public void On_the_title_it_breathes_between_about_three_quarters_and_nineteen_twentieths_of_its_size_staying_uniform()
    {
        _logo.Transform.LocalScale = Vector3.One;
        float smallest = float.MaxValue, largest = float.MinValue;
        int turns = 0;
        // From full size the first frame turns the logo to shrinking, so starting with true avoids
        // counting a turn that is none.
        bool wasShrinking = true;
        for (int frame = 0; frame < 600; frame++)
        {
            _ui.Game.RunFrames(1);
            var scale = _logo.Transform.LocalScale;
            Assert.Equal(scale.X, scale.Y, 5);
            Assert.Equal(scale.X, scale.Z, 5);
            // The first eleven frames are skipped because the descent from 1 would otherwise count
            // as the largest size.
            if (frame > 10)
            {
                smallest = Math.Min(smallest, scale.X);
                largest = Math.Max(largest, scale.X);
            }
            if (_logo.isChange != wasShrinking) turns++;
            wasShrinking = _logo.isChange;
        }

        Assert.InRange(smallest, 0.73f, 0.76f);
        Assert.InRange(largest, 0.94f, 0.97f);
        Assert.True(turns >= 4, $"the logo turned {turns} times in 600 frames");
    }

    /// <summary>
    /// The direction is settled first and the step follows. At 0.95 while growing, it turns and
    /// moves (0.7 - 0.95) / 20 = -0.0125, giving 0.9375.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false, 0.985f, true)]      // at or past 0.95 it turns to shrink, whatever it was doing
    [InlineData(0.95f, false, 0.9375f, true)]
    [InlineData(0.75f, true, 0.7625f, false)]    // at or under 0.75 it turns to grow
    [InlineData(0.5f, true, 0.525f, false)]
    [InlineData(0.85f, false, 0.8575f, false)]   // in between it keeps going the way it was going
    [InlineData(0.85f, true, 0.8425f, true)]
    public void One_frame_moves_a_twentieth_of_the_way_to_the_target_of_its_direction(float size, bool shrinking, float expected, bool shrinkingAfter)
    {
        _logo.Transform.LocalScale = new Vector3(size, size, size);
        _logo.isChange = shrinking;

        _ui.Game.RunFrames(1);

        Assert.Equal(expected, Size, 1e-4f);
        Assert.Equal(shrinkingAfter, _logo.isChange);
    }

    [Theory]
    [InlineData(UIName.UI_Panel_Shop)]
    [InlineData(UIName.UI_Panel_Game)]
    public void Away_from_the_title_it_holds_still(UIName panel)
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, panel);
        // 0.8 lies between the turning points, where a logo on the title would move in either
        // direction, so an unchanged size proves it is held.
        _logo.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);

        _ui.Game.RunFrames(30);

        Assert.Equal(0.8f, Size);
    }

    [Fact]
    public void It_steps_once_per_frame_whatever_the_time_scale_so_it_breathes_on_while_paused()
    {
        _logo.Transform.LocalScale = Vector3.One;
        _ui.Game.Engine.Time.TimeScale = 0f;

        _ui.Game.RunFrames(2);

        // 1 -> 0.985 -> 0.985 + (0.7 - 0.985) / 20
        Assert.Equal(0.97075f, Size, 1e-4f);
    }
}
