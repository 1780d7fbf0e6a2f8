/*
 * Checks that a press which starts and ends between two polls still reads as one whole press: down
 * in one frame, up in the next, then gone. Most tests queue a tap on the fixture's backend, run
 * frames, and read keys, touches or clicks after them. The last one drives an InputState by hand,
 * where reports are gathered first and a Commit turns them into what the getters answer.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.UI;

namespace Platform.Tests.Core;

/// <summary>Presses that come and go between two polls: the backend reports them, and they count once.</summary>
public class InputLatchTests
{
    [Fact]
    [Trait("Decision", "quick-press-latched")]
    public void A_key_tapped_between_frames_is_down_for_one_frame_then_up_on_the_next()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        f.Backend.TapKey(Key.Escape);
        for (int i = 0; i < 3; i++)
        {
            f.Frames(1);
            seen.Add((input.GetKeyDown(Key.Escape), input.GetKey(Key.Escape), input.GetKeyUp(Key.Escape)));
        }

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Theory]
    [Trait("Decision", "quick-press-latched")]
    [InlineData(false, 1)] // a plain tap: one press
    [InlineData(true, 0)]  // tapped again while it is held down: the hold goes on, no second press
    public void A_tap_counts_once_however_the_key_stood(bool heldAlready, int presses)
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        if (heldAlready)
        {
            f.Backend.HoldKey(Key.UpArrow);
            f.Frames(1);
        }
        // Counting starts after the frame that took in the hold, so the hold's own press is not
        // counted and that row expects 0.
        int downs = 0;
        f.Backend.TapKey(Key.UpArrow);
        for (int i = 0; i < 4; i++)
        {
            f.Frames(1);
            if (input.GetKeyDown(Key.UpArrow)) downs++;
            // An already held key must read as held in all four frames, since nothing releases it;
            // a plain tap holds only in the first.
            Assert.Equal(heldAlready || i == 0, input.GetKey(Key.UpArrow));
        }

        Assert.Equal(presses, downs);
    }

    [Fact]
    [Trait("Decision", "quick-press-latched")]
    public void The_pointer_tapped_between_frames_is_a_touch_that_begins_and_then_ends()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        f.Frames(1);
        f.Backend.TapPointer(new Vector2(300, 400));
        var phases = new List<TouchPhase>();
        for (int i = 0; i < 2; i++)
        {
            f.Frames(1);
            // The touch is still listed in the frame where it ends, so its last phase and position
            // can be read; it leaves the list one frame later.
            Assert.Equal(1, input.TouchCount);
            phases.Add(input.GetTouch(0).Phase);
            Assert.Equal(new Vector2(300, 400), input.GetTouch(0).Position);
        }
        f.Frames(1);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.GetMouseButton(0));
    }

    [Theory]
    [Trait("Decision", "quick-press-latched")]
    [InlineData(300f, 470f, 1)] // on the button: a click
    [InlineData(600f, 470f, 0)] // beside it: nothing
    public void A_zero_length_click_clicks_the_button_under_it(float x, float y, int clicks)
    {
        using var ui = new UiScene();
        var button = ui.Button("Music", 200, 200, 200, 100);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        ui.Fixture.Frames(1);

        ui.Fixture.Backend.TapPointer(new Vector2(x, y));
        // The press and the release take a frame each; the third frame would show a click that
        // fired twice.
        ui.Fixture.Frames(3);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_press_reported_once_is_not_seen_again_when_the_backend_reports_nothing_new()
    {
        var input = new InputState();
        // Held false with wentDown true describes a tap: the key was already up when polled, but
        // had gone down since the last poll.
        input.ReportKey(Key.P, held: false, wentDown: true);
        input.ReportPointer(Vector2.Zero, held: false, wentDown: true);
        input.Commit();
        Assert.True(input.GetKeyDown(Key.P));
        Assert.True(input.GetMouseButtonDown(0));

        // No report comes before this Commit, so the earlier wentDown must have been used up; if
        // it lingered, the key would read as down again instead of up.
        input.Commit();
        Assert.True(input.GetKeyUp(Key.P));
        Assert.True(input.GetMouseButtonUp(0));
        input.Commit();
        Assert.False(input.GetKey(Key.P) || input.GetKeyUp(Key.P) || input.GetMouseButton(0));
    }
}
