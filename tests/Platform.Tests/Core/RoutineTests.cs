/*
 * Checks the routines, delayed calls and delayed destruction that hang on a component or object,
 * and that their waits count game time. Each test starts its work in its own EngineFixture and
 * moves time on with Frames, at 0.02 s a frame while the time scale is 1, so every expected count
 * follows from delay and frame count. Two small iterators serve as routine bodies, one waiting
 * once and one ticking every frame. The allocation tests run warm-up rounds first and measure only
 * the rounds after them.
 */
using System.Collections;
using Platform.Routines;

namespace Platform.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The first step only hands out the wait; the callback runs on the step after it, so a routine
    /// stopped while waiting never calls it.
    /// </summary>
    private static IEnumerator WaitThen(double seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>
    /// Ticks before it yields, so starting the routine already counts one: n frames give n + 1
    /// ticks. It never ends by itself and runs until it is stopped or its owner goes away.
    /// </summary>
    private static IEnumerator CountEveryFrame(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void A_wait_resumes_after_its_game_time_and_stands_still_at_time_scale_zero()
    {
        using var f = new EngineFixture(); // 0.02 s frames
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        bool done = false;
        owner.StartRoutine("wait", WaitThen(0.1, () => done = true));

        // 0.1 s is five frames. Three run here, the fifty at scale zero add nothing, the fourth
        // brings 0.08 s and the fifth completes the wait.
        f.Frames(3);
        f.Engine.Time.TimeScale = 0f;
        f.Frames(50);
        Assert.False(done);

        f.Engine.Time.TimeScale = 1f;
        f.Frames(1);
        Assert.False(done);
        f.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void Next_frame_routines_keep_stepping_at_time_scale_zero()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        int ticks = 0;
        f.Engine.Time.TimeScale = 0f;
        owner.StartRoutine("tick", CountEveryFrame(() => ticks++));
        f.Frames(3);
        Assert.Equal(4, ticks); // once at start, then once per frame
    }

    [Fact]
    public void Delayed_calls_wait_in_game_time_repeat_and_cancel_by_name()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        int once = 0, repeated = 0, cancelled = 0;
        owner.Invoke("once", () => once++, 0.05f);
        owner.InvokeRepeating("again", () => repeated++, 0f, 0.04f);
        owner.Invoke("never", () => cancelled++, 0.01f);
        // Cancelled before any frame has run; with its 0.01 s delay it would otherwise have come
        // due in the first one.
        owner.CancelInvoke("never");

        // Two frames make 0.04 s, just short of the 0.05 s delay, so the call must still be
        // pending when time is frozen.
        f.Frames(2);
        Assert.Equal(0, once);
        Assert.True(owner.IsInvoking("once"));
        f.Engine.Time.TimeScale = 0f;
        f.Frames(10);
        Assert.Equal(0, once);
        f.Engine.Time.TimeScale = 1f;
        f.Frames(8); // 0.2 s of game time in all

        Assert.Equal(1, once);
        Assert.False(owner.IsInvoking("once"));
        Assert.Equal(6, repeated); // at 0, 0.04, 0.08, 0.12, 0.16, 0.2
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_and_only_those()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        int a = 0, b = 0;
        owner.StartRoutine("count", CountEveryFrame(() => a++));
        owner.StartRoutine("count", CountEveryFrame(() => a++));
        owner.StartRoutine("other", CountEveryFrame(() => b++));
        f.Frames(1);
        owner.StopRoutines("count");
        f.Frames(2);

        Assert.Equal(4, a); // each: once at start, once in frame 1
        Assert.Equal(4, b); // once at start, once in each of three frames
        Assert.False(owner.IsRoutineRunning("count"));
        Assert.True(owner.IsRoutineRunning("other"));
        owner.StopAllRoutines();
        f.Frames(1);
        Assert.Equal(4, b);
    }

    [Theory]
    [InlineData("destroyed", 2)] // destruction waits for the end of the frame: one more step
    [InlineData("deactivated", 1)]
    [InlineData("parent deactivated", 1)]
    public void Routines_stop_when_their_object_goes_away(string how, int expectedTicks)
    {
        using var f = new EngineFixture();
        var parent = f.Scene.CreateObject("parent");
        var owner = f.Scene.CreateObject("o", parent.Transform).AddComponent<Passive>();
        int ticks = 0;
        bool waited = false;
        owner.StartRoutine("tick", CountEveryFrame(() => ticks++));
        // Due in the third frame, well within the ten that run, so a false flag shows that the
        // wait was dropped and not merely unfinished.
        owner.StartRoutine("wait", WaitThen(0.05, () => waited = true));

        switch (how)
        {
            case "destroyed": f.Scene.Destroy(owner.GameObject); break;
            case "deactivated": owner.GameObject.SetActive(false); break;
            // Only the parent is switched off here; the owner's own active flag is not touched,
            // yet its routines must stop as well.
            default: parent.SetActive(false); break;
        }
        f.Frames(10);

        Assert.Equal(expectedTicks, ticks);
        Assert.False(waited);
    }

    [Fact]
    public void A_delayed_call_of_a_destroyed_object_is_dropped()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        int calls = 0;
        // First due in frame 5, but the object is destroyed after frame 1. Left alive, it would
        // have been called about four times in the 21 frames.
        owner.InvokeRepeating("tick", () => calls++, 0.1f, 0.1f);
        f.Frames(1);
        f.Scene.Destroy(owner.GameObject);
        f.Frames(20);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_in_game_time()
    {
        using var f = new EngineFixture();
        var target = f.Scene.CreateObject("t");
        f.Scene.Destroy(target, 0.1f);
        f.Frames(4);
        Assert.True(target != null);
        f.Engine.Time.TimeScale = 0f;
        f.Frames(20);
        Assert.True(target != null);
        f.Engine.Time.TimeScale = 1f;
        f.Frames(1);
        // The variable still holds its reference; a destroyed object compares equal to null
        // through its own equality operator.
        Assert.True(target == null);
    }

    [Fact]
    public void A_delayed_call_asked_for_again_and_again_allocates_nothing_once_warm_and_every_one_arrives()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        int calls = 0;
        // Built once, outside the measured rounds: a capturing lambda written inside the loop
        // would allocate a delegate each time and spoil the count.
        Action call = () => calls++;
        void AskOnce() => owner.Invoke("once", call, 0.01f);
        // The 0.01 s delay is shorter than a frame, so each call arrives in the frame right after
        // it is asked for and none pile up: 10 warm-up rounds and 50 measured ones give 60 calls.
        for (int i = 0; i < 10; i++)
        {
            AskOnce();
            f.Frames(1);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            AskOnce();
            f.Frames(1);
        }
        // Read before the asserts, so that nothing they allocate is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(60, calls);
        Assert.Equal(0, allocated);
        Assert.False(owner.IsInvoking("once"));
    }

    [Fact]
    public void Routines_started_again_and_again_allocate_nothing_but_their_iterators_once_warm()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        int calls = 0;
        Action call = () => calls++;
        var bodies = new IEnumerator[60];
        // An iterator object runs only once, so each start needs a new one; making all 60
        // beforehand keeps their memory out of the measurement.
        for (int i = 0; i < bodies.Length; i++) bodies[i] = WaitThen(0.01, call);
        for (int i = 0; i < 10; i++)
        {
            owner.StartRoutine("timer", bodies[i]);
            f.Frames(1);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 10; i < bodies.Length; i++)
        {
            owner.StartRoutine("timer", bodies[i]);
            f.Frames(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        f.Frames(2);
        Assert.Equal(60, calls);
        Assert.Equal(0, allocated);
        Assert.False(owner.IsRoutineRunning("timer"));
    }

    [Fact]
    public void A_routine_started_after_another_finished_is_not_stopped_by_the_old_one_s_name()
    {
        using var f = new EngineFixture();
        var owner = f.Scene.CreateObject("o").AddComponent<Passive>();
        bool firstDone = false, secondDone = false;
        owner.StartRoutine("first", WaitThen(0.02, () => firstDone = true));
        f.Frames(2);
        Assert.True(firstDone);

        owner.StartRoutine("second", WaitThen(0.1, () => secondDone = true));
        // The first routine has already ended, so stopping its name must find nothing and leave
        // the second waiting; its 0.1 s needs five of the ten frames below.
        owner.StopRoutines("first");
        f.Frames(10);

        Assert.True(secondDone);
    }

    [Fact]
    public void A_delayed_call_of_a_component_s_own_callback_reaches_that_component_and_allocates_nothing_once_warm()
    {
        using var f = new EngineFixture();
        var first = f.Scene.CreateObject("a").AddComponent<Ticker>();
        var second = f.Scene.CreateObject("b").AddComponent<Ticker>();
        // The static lambda captures nothing and is handed its component as an argument, so no
        // closure is needed. This repeat also runs during the measured rounds, so its calls fall
        // under the zero-allocation check too.
        second.InvokeRepeating("tick", static (Ticker self) => self.Repeats++, 0f, 0.04f);
        void AskBoth()
        {
            first.Invoke("once", static (Ticker self) => self.Calls++, 0.01f);
            // Adds 10 where the first adds 1, under the same name, so a call delivered to the
            // wrong component would upset the totals: 50 rounds give 50 and 500.
            second.Invoke("once", static (Ticker self) => self.Calls += 10, 0.01f);
        }
        for (int i = 0; i < 10; i++)
        {
            AskBoth();
            f.Frames(1);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            AskBoth();
            f.Frames(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        second.CancelInvoke("tick");
        // Five more frames would bring further repeats if the cancel had not worked. The 50 frames
        // before it make 1 s, which is 25 intervals of 0.04 s plus the call at 0, hence 26.
        f.Frames(5);

        Assert.Equal((50, 500), (first.Calls, second.Calls));
        Assert.Equal(26, second.Repeats); // every other 0.02 s frame over 50 frames, from 0
        Assert.Equal(0, allocated);
        Assert.False(second.IsInvoking("tick"));
        // A callback of another type would be handed an object it cannot take.
        Assert.Throws<ArgumentException>(() => f.Scene.CreateObject("c").AddComponent<Passive>()
            .Invoke("wrong", static (Ticker self) => self.Calls++, 0f));
    }

    /// <summary>
    /// Keeps its counts in fields so that the static callbacks can reach them through the component
    /// they are given.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Calls;
        public int Repeats;
    }
}
