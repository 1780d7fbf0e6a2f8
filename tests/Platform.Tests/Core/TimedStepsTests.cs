/*
 * Builds step lists with TimedSteps, runs them as routines on one owner and compares the shared
 * journal, or a counter, after a known number of frames. One list can be started many times, and
 * every Start must give a run with its own place in the steps. Expected moments follow from the
 * 0.02 s frame, with game time standing still at scale zero.
 */
using Platform.Routines;

namespace Platform.Tests.Core;

/// <summary>Routine bodies written as steps: they must run as the iterator they stand for, and run again without allocating.</summary>
public sealed class TimedStepsTests : IDisposable
{
    private readonly EngineFixture _f = new(); // 0.02 s frames
    private readonly List<string> _journal = [];
    private readonly Passive _owner;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no routine or
    /// journal entry carries over to the next test.
    /// </summary>
    public TimedStepsTests() => _owner = _f.Scene.CreateObject("o").AddComponent<Passive>();

    public void Dispose() => _f.Dispose();

    private Action Note(string text) => () => _journal.Add(text);

    [Fact]
    public void Calls_run_at_once_up_to_the_first_wait_and_waits_stand_still_at_time_scale_zero()
    {
        var steps = new TimedSteps().Call(Note("a")).Wait(0.1).Call(Note("b")).Call(Note("c")).Wait(0.04).Call(Note("d"));

        _owner.StartRoutine("timer", steps.Start());
        Assert.Equal(["a"], _journal);

        // Four frames give 0.08 s of the 0.1 s wait. The frame after the freeze completes it and
        // runs b and c together; the 0.04 s wait then takes two frames more.
        _f.Frames(4);
        Assert.Equal(["a"], _journal);
        _f.Engine.Time.TimeScale = 0f;
        _f.Frames(20);
        Assert.Equal(["a"], _journal);
        _f.Engine.Time.TimeScale = 1f;
        _f.Frames(1);
        Assert.Equal(["a", "b", "c"], _journal);
        _f.Frames(2);
        Assert.Equal(["a", "b", "c", "d"], _journal);
        Assert.False(_owner.IsRoutineRunning("timer"));
    }

    [Fact]
    public void A_per_frame_step_runs_now_and_every_frame_until_it_says_stop()
    {
        int frames = 0;
        // The condition is asked at 1 and 2 and continues, then fails at 3, and the next step runs
        // in that same frame.
        var steps = new TimedSteps().EachFrameWhile(() => ++frames < 3).Call(Note("after"));

        _owner.StartRoutine("fade", steps.Start());
        Assert.Equal(1, frames);
        _f.Frames(1);
        Assert.Equal(2, frames);
        Assert.Empty(_journal);
        _f.Frames(1);

        Assert.Equal(3, frames);
        Assert.Equal(["after"], _journal);
        Assert.False(_owner.IsRoutineRunning("fade"));
    }

    [Fact]
    public void Overlapping_runs_keep_their_own_place_and_a_stopped_run_starts_over_from_the_first_step()
    {
        var steps = new TimedSteps().Call(Note("start")).Wait(0.1).Call(Note("end"));
        _owner.StartRoutine("first", steps.Start());
        _f.Frames(2);
        _owner.StartRoutine("second", steps.Start());
        _f.Frames(3);
        // The first run has had five frames (0.1 s) and is done; the second has had three and is
        // still waiting.
        Assert.Equal(["start", "start", "end"], _journal);

        _owner.StopRoutines("second");
        _f.Frames(1);
        _journal.Clear();
        // If the stopped run's place were kept, "start" would be missing from the journal.
        _owner.StartRoutine("third", steps.Start());
        _f.Frames(6);

        Assert.Equal(["start", "end"], _journal);
    }

    [Fact]
    public void Running_the_steps_again_and_again_allocates_nothing_once_warm()
    {
        int calls = 0;
        var steps = new TimedSteps().Wait(0.01).Call(() => calls++);
        for (int i = 0; i < 10; i++)
        {
            _owner.StartRoutine("timer", steps.Start());
            _f.Frames(1);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            _owner.StartRoutine("timer", steps.Start());
            // Stopped before a frame has run, so the call never comes. This hits i = 0, 10, 20, 30
            // and 40, which leaves 10 + 50 - 5 = 55 calls.
            if (i % 10 == 0) _owner.StopRoutines("timer");
            _f.Frames(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        _f.Frames(2);
        Assert.Equal(55, calls);
        Assert.Equal(0, allocated);
    }
}
