using System.Diagnostics;
using Platform.Raylib;

namespace TowerDuel.Tests.Backend;

/// <summary>How many frames a second the window runs at in each state, and how the slots follow each other.</summary>
public class FramePacerTests
{
    [Theory]
    [Trait("Decision", "idle-frame-rate")]
    [InlineData(60, true, false, 60)]   // in front: the game's own rate
    [InlineData(60, false, false, FramePacer.UnfocusedFrameRate)]
    [InlineData(60, false, true, FramePacer.MinimisedFrameRate)]
    [InlineData(60, true, true, FramePacer.MinimisedFrameRate)]
    [InlineData(15, false, false, 15)]  // a game slower than the idle rate keeps its own
    [InlineData(5, true, true, 5)]
    [InlineData(0, true, false, 0)]     // unlimited, as the benchmarks run
    [InlineData(0, false, false, 0)]
    [InlineData(0, false, true, FramePacer.MinimisedFrameRate)] // nothing to paint: never spin
    public void The_rate_follows_the_window(int target, bool focused, bool minimised, int expected) =>
        Assert.Equal(expected, FramePacer.RateFor(target, focused, minimised));

    [Theory]
    [InlineData(1_000, 1_005, 100, 1_100)]   // on time: one period after the slot
    [InlineData(1_000, 1_099, 100, 1_100)]
    [InlineData(1_000, 1_250, 100, 1_250)]   // late: at once, no burst to catch up
    [InlineData(0, 5_000_000, 100, 5_000_000)] // the first frame after a long pause
    public void The_next_slot_is_one_period_on_or_now_when_late(long due, long now, long period, long expected) =>
        Assert.Equal(expected, FramePacer.NextSlot(due, now, period));

    [Theory]
    [InlineData(60, 60, true)]    // in front: the last of the wait is spun
    [InlineData(20, 60, false)]   // behind another window
    [InlineData(10, 60, false)]   // minimised
    [InlineData(10, 10, true)]    // a slow game in front still wants its slot
    [InlineData(0, 0, false)]     // unlimited: no wait at all
    public void Only_the_rate_in_front_spins(int rate, int target, bool spins) =>
        Assert.Equal(spins ? FramePacer.SpinInFront : TimeSpan.Zero, FramePacer.SpinFor(rate, target));

    [Theory]
    [InlineData(5, 0)]     // a plain sleep
    [InlineData(5, 1)]     // woken a millisecond early, the rest spun
    [InlineData(5, 50)]    // a spin longer than the wait: all of it spun
    [InlineData(0, 1)]     // a moment already past: back at once
    public void A_sleep_never_ends_before_its_moment(int waitMs, int spinMs)
    {
        long until = Stopwatch.GetTimestamp() + waitMs * Stopwatch.Frequency / 1000;
        PreciseSleep.Until(until, TimeSpan.FromMilliseconds(spinMs));
        Assert.True(Stopwatch.GetTimestamp() >= until);
    }

    [Fact]
    public void Unpainted_frames_come_at_the_rate_asked_for()
    {
        var pacer = new FramePacer();
        pacer.Wait(50);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 10; i++) pacer.Wait(50);

        // Ten slots of 20 ms: never sooner; later only by what a busy machine adds.
        Assert.InRange(clock.Elapsed.TotalMilliseconds, 199.0, 400.0);
    }
}
