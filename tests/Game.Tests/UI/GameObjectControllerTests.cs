/*
 * Tests how GameObjectController.Color_a fades an object: direction 1 shows it and raises its
 * FadeGroup alpha, 0 lowers the alpha and then hides it. The constructor builds one controller and
 * two windows with fade groups, and runs a frame. Cases then call Color_a, step frames by hand and
 * read the alpha, ActiveSelf and whether the named routine is still running. Because frame and
 * fade lengths are fixed, exact alphas can be expected after a given number of frames.
 */
using Game.Tests.Support;
using Manager.GameHelper;
using Platform;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>Frames of 0.1 s and fades of 0.5 s: a fade takes five frames, the first of them the call's own.</summary>
public sealed class GameObjectControllerTests : IDisposable
{
    private readonly GameTestScene _game = new(frameSeconds: 0.1);
    private readonly GameObjectController _controller;
    private readonly GameObject _window;
    private readonly GameObject _other;

    public GameObjectControllerTests()
    {
        GameObjectController? controller = null;
        GameObject? window = null, other = null;
        _game.Scene.Build(() =>
        {
            controller = _game.Scene.CreateObject("Fader").AddComponent(new GameObjectController { time = 0.5f });
            window = Faded("Window");
            other = Faded("OtherWindow");
        });
        (_controller, _window, _other) = (controller!, window!, other!);
        _game.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Needs a FadeGroup on the target and throws without one, so the case with the plain object
    /// reads ActiveSelf alone.
    /// </summary>
    private static float Alpha(GameObject target) => target.GetComponent<FadeGroup>()!.Alpha;

    [Fact]
    public void Fading_in_shows_the_object_at_once_and_brings_it_evenly_to_full_alpha()
    {
        _window.SetActive(false);

        _controller.Color_a(_window, 1);

        Assert.True(_window.ActiveSelf);
        // Read before any frame runs: the call itself takes the first step, 0.1 / 0.5 = 0.2. The
        // next four frames reach 1, and the fifth shows that it stays there.
        var seen = new List<float> { Alpha(_window) };
        for (int i = 0; i < 5; i++)
        {
            _game.RunFrames(1);
            seen.Add(Alpha(_window));
        }
        AssertAlphas([0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f], seen);
        Assert.False(_controller.IsRoutineRunning(GameObjectController.FadeInRoutineName));
    }

    [Fact]
    public void Fading_out_takes_the_alpha_down_while_shown_and_hides_the_object_at_the_end()
    {
        _controller.Color_a(_window, 0);

        var seen = new List<float> { Alpha(_window) };
        for (int i = 0; i < 4; i++)
        {
            _game.RunFrames(1);
            Assert.True(_window.ActiveSelf);
            seen.Add(Alpha(_window));
        }
        // The fourth frame already brought the alpha to 0 with the object still active; hiding it
        // takes this one more frame.
        _game.RunFrames(1);

        AssertAlphas([0.8f, 0.6f, 0.4f, 0.2f, 0f], seen);
        Assert.False(_window.ActiveSelf);
        Assert.False(_controller.IsRoutineRunning(GameObjectController.FadeOutRoutineName));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(10)]
    public void Any_other_direction_logs_the_complaint_and_starts_nothing(int direction)
    {
        _controller.Color_a(_window, direction);
        _game.RunFrames(10);

        Assert.Equal(1, _game.Messages.Count(m => m == "参数错误！！！"));
        Assert.True(_window.ActiveSelf);
        Assert.Equal(1f, Alpha(_window));
        Assert.False(_controller.IsRoutineRunning(GameObjectController.FadeInRoutineName));
        Assert.False(_controller.IsRoutineRunning(GameObjectController.FadeOutRoutineName));
    }

    [Theory]
    [Trait("Decision", "fades-run-to-end")]
    [InlineData(1, 1f, true)]
    [InlineData(0, 0f, false)]
    public void Two_objects_faded_the_same_way_at_overlapping_times_both_reach_their_end(int direction, float alpha, bool shown)
    {
        _controller.Color_a(_window, direction);
        // Leaves the first fade partway when the second starts. If the second call stopped the
        // first fade, _window would stay at alpha 0.6 when fading in or 0.4 when fading out.
        _game.RunFrames(2);
        _controller.Color_a(_other, direction);

        _game.RunFrames(10);

        foreach (var target in new[] { _window, _other })
        {
            Assert.Equal(alpha, Alpha(target));
            Assert.Equal(shown, target.ActiveSelf);
        }
    }

    [Fact]
    public void A_fade_out_started_during_a_fade_in_of_the_same_object_takes_over_and_the_object_ends_hidden()
    {
        _window.SetActive(false);
        _controller.Color_a(_window, 1);
        _game.RunFrames(2);

        // The fade-in stands at 0.6 here. If it kept running beside the fade-out, both would write
        // the same alpha, so the newer call has to win.
        _controller.Color_a(_window, 0);
        _game.RunFrames(10);

        Assert.False(_window.ActiveSelf);
        Assert.Equal(0f, Alpha(_window));
    }

    [Fact]
    public void A_fade_in_started_during_a_fade_out_of_the_same_object_keeps_it_shown()
    {
        _controller.Color_a(_window, 0);
        _game.RunFrames(2);

        _controller.Color_a(_window, 1);
        _game.RunFrames(10);

        Assert.True(_window.ActiveSelf);
        Assert.Equal(1f, Alpha(_window));
    }

    [Theory]
    [Trait("Decision", "fades-run-to-end")]
    [InlineData(1, 1f, true)]
    [InlineData(0, 0f, false)]
    public void A_fade_of_no_length_is_done_at_once(int direction, float alpha, bool shown)
    {
        _controller.time = 0f;
        _window.SetActive(false);
        // Starts the object in the state opposite to the expected end: hidden before a fade in,
        // shown before a fade out. No frame is run afterwards, so the call alone must finish the
        // fade.
        _window.SetActive(direction == 0);

        _controller.Color_a(_window, direction);

        Assert.Equal(alpha, Alpha(_window));
        Assert.Equal(shown, _window.ActiveSelf);
    }

    [Fact]
    public void Fades_wait_while_the_game_is_paused()
    {
        _controller.Color_a(_window, 0);
        // The call's own step has already taken the alpha to 0.8, and with no scaled time passing,
        // twenty frames leave it there.
        _game.Engine.Time.TimeScale = 0f;
        _game.RunFrames(20);

        Assert.True(_window.ActiveSelf);
        Assert.Equal(0.8f, Alpha(_window), 1e-4f);

        _game.Engine.Time.TimeScale = 1f;
        // Five frames are what remains: four steps of 0.2 down to 0, then the one that hides the
        // object.
        _game.RunFrames(5);
        Assert.False(_window.ActiveSelf);
    }

    [Fact]
    public void An_object_without_a_fade_group_still_shows_and_hides_at_the_ends_of_its_fades()
    {
        var plain = _game.Scene.CreateObject("Plain");
        _controller.Color_a(plain, 0);
        _game.RunFrames(4);
        Assert.True(plain.ActiveSelf);
        _game.RunFrames(2);
        Assert.False(plain.ActiveSelf);

        _controller.Color_a(plain, 1);
        Assert.True(plain.ActiveSelf);
    }

    [Fact]
    public void An_object_destroyed_during_its_fade_ends_the_fade_without_a_fault()
    {
        _controller.Color_a(_window, 0);
        _game.RunFrames(1);
        // Destroyed with the fade at 0.6, so the routine finds its target gone on the next frame
        // and has to end by itself.
        _game.Scene.Destroy(_window);

        _game.RunFrames(10);

        Assert.False(_controller.IsRoutineRunning(GameObjectController.FadeOutRoutineName));
    }

    private GameObject Faded(string name)
    {
        var target = _game.Scene.CreateObject(name);
        target.AddComponent<RectTransform>();
        target.AddComponent<FadeGroup>();
        return target;
    }

    private static void AssertAlphas(float[] expected, List<float> seen)
    {
        // Comparing the lengths first keeps the loop from reading past the end of seen.
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 1e-4f);
    }
}
