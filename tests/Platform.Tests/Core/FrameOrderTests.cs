/*
 * Pins the order in which the engine calls components within a frame. Recorder components write
 * their calls into a journal list, Trigger components run a test's own code at a chosen point, and
 * the tests compare the list or a counter after a set number of frames. The order shown is Start,
 * FixedUpdate, Update, routines, delayed calls, LateUpdate and then destruction. Other tests cover
 * the number of fixed steps, which components are walked, and the lock held while drawing.
 */
namespace Platform.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void First_frame_runs_created_enabled_start_then_fixed_frame_and_after_frame_calls()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var go = f.Scene.CreateObject("a");
        // The journal is set before the component is added, so it is in place for Awake. The
        // second frame shows that Awake, OnEnable and Start do not repeat.
        go.AddComponent(new Recorder { Journal = journal });
        f.Frames(2);

        Assert.Equal(
            ["r.Awake", "r.OnEnable", "r.Start",
             "r.FixedUpdate", "r.Update", "r.LateUpdate",
             "r.FixedUpdate", "r.Update", "r.LateUpdate"],
            journal);
    }

    [Fact]
    public void Routines_and_delayed_calls_run_between_frame_calls_and_after_frame_calls()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var recorder = f.Scene.CreateObject("a").AddComponent<Recorder>();
        recorder.Journal = journal;
        // Gets Awake, OnEnable and Start out of the way, so the journal then holds one ordinary
        // frame.
        f.Frames(1);
        journal.Clear();

        recorder.StartRoutine("r", NextFrameNote(journal));
        // A delay of zero does not mean at once: the call waits for the frame, after Update and
        // after the routines.
        recorder.Invoke("call", () => journal.Add("delayed"), 0f);
        f.Frames(1);

        Assert.Equal(["r.FixedUpdate", "r.Update", "routine", "delayed", "r.LateUpdate"], journal);
    }

    private static System.Collections.IEnumerator NextFrameNote(List<string> journal)
    {
        // Waits once, so the note is written when the engine resumes the routine and not by the
        // StartRoutine call.
        yield return null;
        journal.Add("routine");
    }

    [Fact]
    public void Destruction_asked_for_during_a_frame_happens_after_the_draw_and_after_frame_calls()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var doomed = f.Scene.CreateObject("doomed");
        var recorder = doomed.AddComponent(new Recorder { Journal = journal, Label = "d" });
        var killer = f.Scene.CreateObject("killer").AddComponent<Trigger>();
        bool aliveAfterRequest = false;
        killer.OnUpdate = () =>
        {
            killer.Destroy(doomed);
            // Read straight after the request, within the same Update: the object must still be
            // non-null and findable.
            aliveAfterRequest = doomed != null && f.Scene.Find("doomed") == doomed;
        };
        f.Frames(1);

        Assert.True(aliveAfterRequest, "the object stays until the frame ends");
        Assert.Contains("d.LateUpdate", journal);
        Assert.Equal(["d.OnDisable", "d.OnDestroy"], journal.Skip(journal.IndexOf("d.LateUpdate") + 1));
        // Uses the == operator because the reference itself is still set; a destroyed object only
        // compares equal to null. Assert.Null would look at the reference and fail.
        Assert.True(doomed == null);
        Assert.True(recorder == null);
        Assert.Null(f.Scene.Find("doomed"));
        Assert.Equal(1, f.Backend.RenderedFrames);
    }

    [Fact]
    public void Objects_made_during_a_frame_start_in_the_next_and_see_each_other_when_made_in_one_batch()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var maker = f.Scene.CreateObject("maker").AddComponent<Trigger>();
        bool made = false;
        maker.OnUpdate = () =>
        {
            // Update runs again in the second frame; without this guard it would build another
            // pair and spoil the second journal.
            if (made) return;
            made = true;
            // Build holds back Awake until the whole batch exists, which is why "built" is noted
            // first and x can already find y in its Awake.
            f.Scene.Build(() =>
            {
                f.Scene.CreateObject("x").AddComponent(new Recorder { Journal = journal, Label = "x" });
                f.Scene.CreateObject("y").AddComponent(new Recorder { Journal = journal, Label = "y" });
                journal.Add("built");
            });
        };
        f.Frames(1);
        Assert.Equal(["built", "x.Awake", "x.OnEnable", "y.Awake", "y.OnEnable"], journal);

        journal.Clear();
        f.Frames(1);
        // Calls go phase by phase across the objects: both have started before either gets its
        // first FixedUpdate.
        Assert.Equal(["x.Start", "y.Start", "x.FixedUpdate", "y.FixedUpdate", "x.Update", "y.Update", "x.LateUpdate", "y.LateUpdate"], journal);
    }

    [Fact]
    [Trait("Decision", "fixed-steps-capped")]
    public void Fixed_steps_follow_game_time_with_a_cap_and_stop_at_time_scale_zero()
    {
        using var f = new EngineFixture(frameSeconds: 0.05);
        var counter = f.Scene.CreateObject("c").AddComponent<Trigger>();
        int steps = 0;
        counter.OnFixedUpdate = () => steps++;

        // A frame of 0.05 s holds two steps of 0.02 s with 0.01 s left. That rest must carry over:
        // dropped, two frames would give four steps.
        f.Frames(2); // 0.1 s of game time: five steps
        Assert.Equal(5, steps);

        f.Backend.FrameSeconds = 1.0; // a hitch: counted as 0.1 s, at most five steps
        f.Frames(1);
        Assert.Equal(10, steps);
        Assert.Equal(GameTime.MaximumDeltaTime, f.Engine.Time.UnscaledDeltaTime, 4);

        f.Engine.Time.TimeScale = 0f;
        f.Frames(3);
        Assert.Equal(10, steps);
        Assert.Equal(0f, f.Engine.Time.DeltaTime);
    }

    [Fact]
    public void Components_without_walked_calls_are_not_walked_and_disabled_ones_stop_being_walked()
    {
        using var f = new EngineFixture();
        for (int i = 0; i < 100; i++) f.Scene.CreateObject("p").AddComponent<Passive>();
        var counter = f.Scene.CreateObject("c").AddComponent<Trigger>();
        int updates = 0;
        counter.OnUpdate = () => updates++;
        f.Frames(1);

        // The hundred passive components do not count, so their number adds nothing to the walk
        // each frame.
        Assert.Equal(1, f.Scene.UpdateWalkCount);
        counter.Enabled = false;
        f.Frames(2);
        Assert.Equal(1, updates);
        Assert.Equal(0, f.Scene.UpdateWalkCount);
    }

    [Fact]
    public void Drawing_with_a_locked_scene_refuses_changes()
    {
        using var f = new EngineFixture();
        // Record.Exception catches the error so the test can go on; creating an object afterwards
        // shows that the lock is released even when the draw callback throws.
        var error = Record.Exception(() => f.Scene.DrawLocked(s => s.CreateObject("late")));
        Assert.IsType<InvalidOperationException>(error);
        f.Scene.CreateObject("fine");
    }
}
