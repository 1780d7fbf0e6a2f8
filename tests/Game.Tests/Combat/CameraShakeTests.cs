/*
 * Runs CameraShake1 frame by frame and compares the camera and the background with positions
 * worked out from its sine formula. The scenes come from Rig, which sets the amplitude and runs
 * one frame with the shake still off; a test then starts the shake through Enabled, Restart, the
 * bus event or a character's death. Frames of 0.05 s cut the default 0.2 s cycle into quarters:
 * frame 1 is a peak, frame 2 a zero crossing, frame 3 the opposite peak. Six such cycles take 1.2
 * s, or 24 frames, so tests that wait for the end run past that.
 */
using System.Numerics;
using Game.Tests.Actors;
using Manager.Event;

namespace Game.Tests.Combat;

/// <summary>The camera shake: fading sine cycles on the camera and twice as far on the background, then back to rest.</summary>
public sealed class CameraShakeTests
{
    /// <summary>
    /// Both rest positions repeat what CameraScene sets up with its default arguments; a change
    /// there has to be made here too.
    /// </summary>
    private static readonly Vector3 CameraStart = new(0f, 0.5f, -10f);
    private static readonly Vector3 BackgroundStart = new(0f, 1f, 10f);
    private static readonly Vector3 Amplitude = new(0.2f, 0.2f, 0f);

    private static CameraScene Rig(double frameSeconds = 0.05, Action<CameraShake1>? setUp = null)
    {
        // CameraScene calls this after filling in its own shake values, so whatever a test sets
        // here wins, even a null background.
        var rig = new CameraScene(frameSeconds, shakeSetUp: shake =>
        {
            shake.positionShake = Amplitude;
            setUp?.Invoke(shake);
        });
        // The shake is still off in this frame, so the follow component has finished its own
        // set-up before a test measures any swing.
        rig.Frames(1);
        return rig;
    }

    private static float Swing(CameraScene rig) => rig.Rig.LocalPosition.X - CameraStart.X;

    /// <summary>The camera's offset t seconds into the default shake: cycle i of 6 swings with (6 - i) / 6 of 0.2.</summary>
    private static double DefaultSwingAt(double t)
    {
        // The small addition keeps a quotient that rounding left just under a whole number from
        // falling into the cycle before. At t = 0.25 the cycle is 1 with 0.05 s gone, a quarter
        // wave, giving 0.2 * 5 / 6 = 0.1667.
        int cycle = (int)Math.Floor(t / 0.2 + 1e-9);
        if (cycle >= 6) return 0;
        double intoCycle = t - cycle * 0.2;
        return 0.2 * (6 - cycle) / 6 * Math.Sin(2 * Math.PI * intoCycle / 0.2);
    }

    [Fact]
    public void The_default_shake_fades_over_six_cycles_then_puts_everything_back_and_switches_off()
    {
        using var rig = Rig();
        rig.Shake.Enabled = true;

        for (int frame = 1; frame <= 24; frame++)
        {
            rig.Frames(1);
            double expected = DefaultSwingAt(frame * 0.05);
            var camera = rig.Rig.LocalPosition - CameraStart;
            var background = rig.Background.LocalPosition - BackgroundStart;
            Assert.Equal(expected, camera.X, 4);
            Assert.Equal(expected, camera.Y, 4);
            Assert.Equal(0f, camera.Z);
            Assert.Equal(2 * expected, background.X, 4);
            Assert.Equal(2 * expected, background.Y, 4);
            // Frame 23 is at 1.15 s, still inside the sixth cycle. Frame 24 falls right on the 1.2
            // s end, where rounding may decide whether the shake is already off, so its state is
            // left unchecked until two frames later.
            if (frame <= 23) Assert.True(rig.Shake.Enabled, $"switched off early, at frame {frame}");
        }

        rig.Frames(2);
        Assert.False(rig.Shake.Enabled);
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);
    }

    [Fact]
    public void Each_cycle_swings_with_its_share_of_the_amplitude_and_the_peaks_show_it()
    {
        using var rig = Rig();
        rig.Shake.Enabled = true;

        rig.Frames(1);
        Assert.Equal(0.2f, Swing(rig), 4);        // a quarter into the first cycle: the full swing
        rig.Frames(2);
        Assert.Equal(-0.2f, Swing(rig), 4);       // three quarters: the other side
        rig.Frames(2);
        Assert.Equal(0.2f * 5 / 6, Swing(rig), 4); // the second cycle's peak
        // curCycle counts from zero, so 1 means the second cycle, reached after 5 frames or 0.25
        // s.
        Assert.Equal(1, rig.Shake.curCycle);
    }

    [Fact]
    public void The_shake_event_switches_the_shake_on_and_another_one_while_it_runs_changes_nothing()
    {
        using var rig = Rig();
        var bus = EventManager.GetInstance();

        bus.DispachEvent(EnemEvent.Camera_Shake, null);
        Assert.True(rig.Shake.Enabled);
        // Five frames bring the shake to 0.25 s, into its second cycle, so a restart by the second
        // event would show up as both cycle and time falling back to 0.
        rig.Frames(5);
        int cycle = rig.Shake.curCycle;
        float time = rig.Shake.currentTime;

        bus.DispachEvent(EnemEvent.Camera_Shake, null);

        Assert.Equal(1, cycle);
        Assert.Equal(cycle, rig.Shake.curCycle);
        Assert.Equal(time, rig.Shake.currentTime);
    }

    [Fact]
    public void With_one_direction_each_cycle_is_a_half_wave_to_one_side()
    {
        using var rig = Rig(setUp: shake => shake.bothDir = false);
        rig.Shake.Enabled = true;
        var swings = new List<float>();

        for (int frame = 0; frame < 24; frame++)
        {
            rig.Frames(1);
            swings.Add(Swing(rig));
        }

        Assert.All(swings, swing => Assert.True(swing >= -1e-5f, $"swung to the other side: {swing}"));
        // A half wave fills the 0.2 s cycle, so the first frame is an eighth of a full turn in, at
        // about 0.141, and the peak comes one frame later, at 0.1 s.
        Assert.Equal(0.2f * MathF.Sin(MathF.PI / 4), swings[0], 4);
        Assert.Equal(0.2f, swings[1], 4);
    }

    [Theory]
    [InlineData(2.6f, 3)]
    [InlineData(2.5f, 2)]  // halves go to the even neighbour
    [InlineData(3.5f, 4)]
    [InlineData(0f, 6)]    // not above 0: the whole-number count stands
    public void A_fractional_cycle_count_replaces_the_count_at_every_start(float fractional, int expected)
    {
        using var rig = Rig(setUp: shake => shake.fCycleCount = fractional);

        rig.Shake.Enabled = true;
        Assert.Equal(expected, rig.Shake.cycleCount);

        rig.Shake.Enabled = false;
        // Overwriting the count between two starts shows that the fraction is applied again at
        // each switch-on: 2.6 turns the 9 back into 3, while a fraction of 0 leaves the 9 alone.
        rig.Shake.cycleCount = 9;
        rig.Shake.Enabled = true;
        Assert.Equal(fractional > 0f ? expected : 9, rig.Shake.cycleCount);
    }

    [Fact]
    public void Three_cycles_from_a_fractional_count_last_three_cycle_times()
    {
        using var rig = Rig(setUp: shake => shake.fCycleCount = 2.6f);
        rig.Shake.Enabled = true;

        // The fraction 2.6 rounds to 3 cycles, which last 0.6 s. At 0.55 s the third one is at
        // three quarters, a peak, so the camera is clearly away from its start.
        rig.Frames(11);  // 0.55 s: inside the third cycle
        Assert.Equal(2, rig.Shake.curCycle);
        Assert.NotEqual(CameraStart, rig.Rig.LocalPosition);

        rig.Frames(3);   // past 0.6 s
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
        Assert.False(rig.Shake.Enabled);
    }

    [Fact]
    public void A_frame_longer_than_a_cycle_finishes_several_and_swings_at_the_last_ones_strength()
    {
        using var rig = Rig(frameSeconds: 0.1, setUp: shake => shake.cycleTime = 0.03f);
        rig.Shake.Enabled = true;

        rig.Frames(1);

        // A 0.1 s frame holds three cycles of 0.03 s and leaves 0.01 s over. The fourth cycle has
        // strength (6 - 3) / 6 = 0.5, and a third of its wave has passed, so the swing is 0.1 *
        // sin(120 degrees), about 0.087.
        Assert.Equal(3, rig.Shake.curCycle);
        Assert.Equal(0.01f, rig.Shake.currentTime, 4);
        Assert.Equal(Amplitude.X * 0.5f, rig.Shake.curPositonShake.X, 5);
        Assert.Equal(0.1f * MathF.Sin(MathF.Tau / 3f), Swing(rig), 3);
    }

    [Fact]
    public void A_fixed_shake_keeps_the_full_amplitude_in_later_cycles()
    {
        using var rig = Rig(setUp: shake => shake.fixShake = true);
        rig.Shake.Enabled = true;

        rig.Frames(13);  // the fourth cycle's peak

        Assert.Equal(3, rig.Shake.curCycle);
        // At 0.65 s a fading shake would have only 3 / 6 of its amplitude left and swing 0.1 here.
        Assert.Equal(0.2f, Swing(rig), 4);
    }

    [Fact]
    public void An_angle_shake_turns_the_camera_and_the_background_twice_as_far_and_leaves_positions_alone()
    {
        using var rig = Rig(setUp: shake =>
        {
            // With no position amplitude, any movement seen in the position asserts below would
            // have to come from the angle shake.
            shake.positionShake = Vector3.Zero;
            shake.angleShake = new Vector3(0f, 0f, 10f);
        });
        rig.Shake.Enabled = true;

        rig.Frames(3);  // three quarters into the first cycle: full swing the other way

        Assert.Equal(-10f, Signed(rig.Rig.LocalEulerAngles.Z), 3);
        Assert.Equal(-20f, Signed(rig.Background.LocalEulerAngles.Z), 3);
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);

        // Together with the three frames above this makes 27 frames, or 1.35 s, past the 1.2 s
        // end.
        rig.Frames(24);
        Assert.Equal(0f, Signed(rig.Rig.LocalEulerAngles.Z), 4);
        Assert.Equal(0f, Signed(rig.Background.LocalEulerAngles.Z), 4);
    }

    [Fact]
    public void Switched_off_in_the_middle_it_puts_the_camera_and_the_background_back()
    {
        using var rig = Rig();
        rig.Shake.Enabled = true;
        rig.Frames(1);
        Assert.NotEqual(CameraStart, rig.Rig.LocalPosition);

        rig.Shake.Enabled = false;

        // No frame runs after the switch-off, so the positions have to be restored by the
        // switch-off itself.
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);
    }

    [Fact]
    public void Restart_while_running_starts_over_from_the_place_measured_when_it_was_switched_on()
    {
        using var rig = Rig();
        rig.Shake.Enabled = true;
        rig.Frames(5);
        Assert.Equal(1, rig.Shake.curCycle);

        rig.Shake.Restart();

        Assert.Equal(0, rig.Shake.curCycle);
        Assert.Equal(0f, rig.Shake.currentTime);
        // The second cycle had already cut the amplitude to 5 / 6; a restart has to bring back the
        // full value as well as the time and the place.
        Assert.Equal(Amplitude, rig.Shake.curPositonShake);
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);
        rig.Frames(1);
        Assert.Equal(0.2f, Swing(rig), 4);
    }

    [Fact]
    public void Restart_while_switched_off_switches_it_on_from_where_the_camera_is_now()
    {
        using var rig = Rig();
        // The camera moves after the set-up frame, so a start position remembered from earlier
        // would still read X 0 and fail the last assert.
        rig.Rig.LocalPosition = new Vector3(4f, 0.5f, -10f);

        rig.Shake.Restart();

        Assert.True(rig.Shake.Enabled);
        Assert.Equal(new Vector3(4f, 0.5f, -10f), rig.Shake.startPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paused_the_shake_holds_unless_it_counts_real_time(bool unscaled)
    {
        using var rig = Rig(setUp: shake => shake.unscaleTime = unscaled);
        rig.Shake.Enabled = true;
        rig.Frames(1);
        float swing = Swing(rig);

        // At time scale 0 scaled time stands still, so the shake keeps its 0.05 s and its peak. On
        // real time two more frames reach 0.15 s, the opposite peak at -0.2.
        rig.Game.Engine.Time.TimeScale = 0f;
        rig.Frames(2);

        if (unscaled) Assert.Equal(-0.2f, Swing(rig), 4);
        else
        {
            Assert.Equal(swing, Swing(rig));
            Assert.Equal(0.05f, rig.Shake.currentTime, 5);
        }
    }

    [Fact]
    public void Without_switching_itself_off_it_rests_at_the_start_and_stays_on()
    {
        using var rig = Rig(setUp: shake => shake.autoDisable = false);
        rig.Shake.Enabled = true;

        // Thirty frames are 1.5 s, past the last cycle, so what is checked is the state after the
        // shake has run out.
        rig.Frames(30);

        Assert.True(rig.Shake.Enabled);
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);
    }

    [Fact]
    public void A_shake_without_a_background_swings_the_camera_alone()
    {
        using var rig = Rig(setUp: shake => shake.BGTransform = null);
        rig.Shake.Enabled = true;

        rig.Frames(1);
        Assert.Equal(0.2f, Swing(rig), 4);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);

        rig.Frames(30);
        Assert.Equal(CameraStart, rig.Rig.LocalPosition);
    }

    [Fact]
    public void Removing_the_dead_player_character_shakes_the_camera_where_the_follow_left_it()
    {
        using var rig = Rig();
        // With the default offset of -3, a character at 2 puts the camera at 5, away from its
        // first place, so the shake can't pass by using the scene's start position.
        var character = rig.Character<RoleSheet>(2f, role => role.pixs = [ActorScene.Plain("pix0"), ActorScene.Plain("pix1")]);
        rig.Frames(1);
        var followed = rig.Rig.LocalPosition;
        Assert.Equal(5f, followed.X, 5);

        character.SubHP(1);
        rig.Frames(1);  // the dead character goes at the end of this frame

        Assert.True(character.GameObject == null);
        Assert.True(rig.Shake.Enabled);
        Assert.Equal(followed, rig.Shake.startPosition);

        // The frame of the death only switches the shake on and records the start; this next frame
        // is its first quarter cycle, with 0.2 on the camera and 0.4 on the background.
        rig.Frames(1);
        Assert.Equal(followed.X + 0.2f, rig.Rig.LocalPosition.X, 4);
        Assert.Equal(BackgroundStart.X + 0.4f, rig.Background.LocalPosition.X, 4);

        rig.Frames(26);
        Assert.False(rig.Shake.Enabled);
        Assert.Equal(followed, rig.Rig.LocalPosition);
        Assert.Equal(BackgroundStart, rig.Background.LocalPosition);
    }

    /// <summary>
    /// Maps an angle read back as 0 to 360 onto -180 to 180, so a turn of -10 that reads as 350
    /// gives 350 - 360 = -10.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
