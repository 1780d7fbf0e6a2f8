/*
 * Drives the camera frame by frame and watches its orthographic size together with
 * GameData.isrestar, which is false while the pulse zooms in and true once it has turned back.
 * Each frame covers 5% of the gap to the current goal, 4.6 or 5. Easing alone would never arrive,
 * so the pulse turns at 4.61 and snaps to 5 from 4.99. The constructor places a player and runs
 * one frame, so every test starts from a camera that is already running.
 */
using Manager.Data;

namespace Game.Tests.Combat;

/// <summary>The zoom pulse: in toward 4.6 when the walk resumes after a kill, then back out to 5, a share per frame.</summary>
public sealed class ZoomPulseTests : IDisposable
{
    private readonly CameraScene _rig = new();

    public ZoomPulseTests()
    {
        _rig.Character<Player>(0f);
        _rig.Frames(1);
    }

    public void Dispose() => _rig.Dispose();

    private float Size => _rig.Camera.OrthographicSize;

    [Fact]
    public void The_first_frame_of_the_pulse_takes_five_percent_of_the_gap()
    {
        CameraScene.WalkAfterKill();

        _rig.Frames(1);

        // 5 + (4.6 − 5) × 0.05 = 4.98.
        Assert.Equal(4.98f, Size, 5);
        Assert.False(GameData.isrestar);
    }

    [Fact]
    public void The_pulse_turns_back_the_first_time_the_size_reaches_4_61_and_settles_at_exactly_5()
    {
        CameraScene.WalkAfterKill();
        var sizes = new List<float>();
        int turnedAt = -1;
        // Runs until the size is back at 5, but only after the turn, because the size also starts
        // from 5. By the 5% rule each way takes roughly 72 frames, so 400 leaves ample room and
        // still ends a pulse that hangs.
        for (int frame = 0; frame < 400 && (turnedAt < 0 || Size != 5f); frame++)
        {
            _rig.Frames(1);
            sizes.Add(Size);
            if (turnedAt < 0 && GameData.isrestar) turnedAt = sizes.Count - 1;
        }

        Assert.True(turnedAt > 0, "the pulse never turned back");
        Assert.True(sizes[turnedAt] <= 4.61f);
        Assert.True(sizes[turnedAt - 1] > 4.61f);
        // The frame that turns the pulse still zooms in; the size first grows in the frame after
        // it.
        for (int i = 1; i <= turnedAt; i++) Assert.True(sizes[i] < sizes[i - 1], $"zoom-in not steady at frame {i}");
        for (int i = turnedAt + 1; i < sizes.Count; i++) Assert.True(sizes[i] > sizes[i - 1], $"zoom-out not steady at frame {i}");
        Assert.Equal(5f, sizes[^1]);
        Assert.True(sizes[^2] < 4.99f, "the last step snaps onto 5 from just below the snap line");

        _rig.Frames(20);
        Assert.Equal(5f, Size);
        Assert.True(GameData.isrestar);
    }

    [Theory]
    [InlineData(4.95f, 4.9525f)]  // an ordinary step back out
    [InlineData(4.99f, 5f)]       // within the snap line: straight to 5
    [InlineData(5f, 5f)]          // at rest: the first walk of a run has no pulse
    public void Zooming_back_out_eases_then_snaps_onto_5(float from, float expected)
    {
        // With isMove and isrestar both true the camera is on its way out: 4.95 + (5 − 4.95) ×
        // 0.05 = 4.9525.
        GameData.isMove = true;
        GameData.isrestar = true;
        _rig.Camera.OrthographicSize = from;

        _rig.Frames(1);

        Assert.Equal(expected, Size, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void During_the_duel_the_zoom_stays_where_it_is(bool restar)
    {
        // isMove false holds the zoom in either direction, and isrestar must survive too, or the
        // pulse would resume the wrong way.
        GameData.isMove = false;
        GameData.isrestar = restar;
        _rig.Camera.OrthographicSize = 4.8f;

        _rig.Frames(10);

        Assert.Equal(4.8f, Size);
        Assert.Equal(restar, GameData.isrestar);
    }

    [Fact]
    public void While_paused_the_pulse_holds_and_then_goes_on()
    {
        CameraScene.WalkAfterKill();
        _rig.Frames(3);
        float held = Size;

        _rig.Game.Engine.Time.TimeScale = 0f;
        _rig.Frames(30);
        Assert.Equal(held, Size);
        Assert.False(GameData.isrestar);

        _rig.Game.Engine.Time.TimeScale = 1f;
        _rig.Frames(1);
        // The first frame after the pause takes one ordinary step from the held size, so the 30
        // paused frames are not made up for.
        Assert.Equal(held + (4.6f - held) * 0.05f, Size, 5);
    }
}
