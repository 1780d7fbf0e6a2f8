/*
 * Tests state playback on the character built by AnimatorScene: timing, looping, speed,
 * transitions, triggers, restarts and direct jumps. The usual path is to set a parameter, run
 * frames of 0.02 s and compare the state's name, its normalized time (passes through the clip, not
 * seconds) and the sprite on the renderer. The frame that takes a transition also advances the new
 * state, so expected times count that frame too.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void It_starts_in_the_default_state_and_shows_its_first_frame_before_any_frame_runs()
    {
        using var s = new AnimatorScene();

        Assert.Equal("Knight_idle", s.State.Name);
        Assert.Equal(0f, s.State.NormalizedTime);
        Assert.Same(s.Idle.Frames[0], s.Renderer.Sprite);
    }

    [Fact]
    public void Time_moves_on_by_frame_time_over_clip_length_and_a_loop_wraps_its_frames()
    {
        using var s = new AnimatorScene();
        s.Frames(27); // 0.54 s of a 0.4 s loop: a third of the way into the second pass

        Assert.Equal(1.35f, s.State.NormalizedTime, 4);
        Assert.True(s.State.Loop);
        // 0.35 of a pass times 4 frames is 1.4, so the frame shown is index 1.
        Assert.Same(s.Idle.Frames[1], s.Renderer.Sprite);
    }

    [Fact]
    public void A_clip_that_does_not_loop_runs_past_one_on_its_last_frame()
    {
        using var s = new AnimatorScene();
        s.Animator.SetInteger("playerStatus", 3);
        s.Frames(1);
        Assert.Equal("Knight_die", s.State.Name);
        Assert.False(s.State.Loop);

        s.Frames(39); // 0.8 s into a 0.5 s clip
        // The entering frame and these 39 make 40 frames, or 0.8 s; 0.8 / 0.5 = 1.6.
        // "playerStatus" stays 3 throughout, so a restart by the any-state transition would show
        // as a smaller time.
        Assert.Equal(1.6f, s.State.NormalizedTime, 3);
        Assert.Same(s.Die.Frames[^1], s.Renderer.Sprite);
        Assert.Equal("Knight_die", s.State.Name); // the any-state transition does not restart the state it leads to
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]      // speed 0 holds the frame
    [InlineData(2f, 1f, 2f)]      // the animator's speed
    [InlineData(1f, -1f, -1f)]    // the state's speed parameter plays backwards
    [InlineData(0.5f, 2f, 1f)]    // both multiply
    public void Playback_speed_and_the_speed_parameter_scale_time(float speed, float singSpeed, float passesPerFourTenths)
    {
        using var s = new AnimatorScene();
        // The walk is used because it is the state whose speed is tied to "singSpeed".
        s.Animator.SetInteger("playerStatus", 1);
        s.Frames(1);
        Assert.Equal("Knight_walk", s.State.Name);
        // Entering the walk has already played one frame (0.05 of a pass), so the change is
        // measured from here. In the backwards case the time falls to about -0.95: it may go below
        // zero.
        float start = s.State.NormalizedTime;

        s.Animator.Speed = speed;
        s.Animator.SetFloat("singSpeed", singSpeed);
        s.Frames(20); // 0.4 s: one pass of the walk at speed 1

        Assert.Equal(passesPerFourTenths, s.State.NormalizedTime - start, 3);
    }

    [Fact]
    public void Integer_conditions_move_between_states_and_each_move_starts_the_new_state_over()
    {
        using var s = new AnimatorScene();
        // Ten frames bring idle to 0.5, so a time carried over into the walk could not be mistaken
        // for the fresh 0.05 expected below.
        s.Frames(10);
        s.Animator.SetInteger("playerStatus", 1);
        s.Frames(1);
        Assert.Equal("Knight_walk", s.State.Name);
        Assert.Equal(0.02f / 0.4f, s.State.NormalizedTime, 4);
        Assert.Same(s.Walk.Frames[0], s.Renderer.Sprite);

        s.Animator.SetInteger("playerStatus", 2); // no transition for 2 from walk
        s.Frames(3);
        Assert.Equal("Knight_walk", s.State.Name);

        s.Animator.SetInteger("playerStatus", 0);
        s.Frames(1);
        Assert.Equal("Knight_idle", s.State.Name);
    }

    [Fact]
    public void A_trigger_starts_one_transition_and_an_exit_time_waits_for_the_clip_to_end()
    {
        using var s = new AnimatorScene();
        s.Animator.SetTrigger("hit");
        s.Frames(1);
        Assert.Equal("Knight_attack", s.State.Name);
        Assert.False(s.Animator.IsTriggerSet("hit"));

        s.Frames(9); // 0.18 s of a 0.2 s clip
        Assert.Equal("Knight_attack", s.State.Name);
        // These frames take the clip past its end and leave a frame for the exit transition to be
        // taken.
        s.Frames(2);
        Assert.Equal("Knight_idle", s.State.Name);
        s.Frames(5);
        Assert.Equal("Knight_idle", s.State.Name); // the trigger was used up
    }

    [Fact]
    public void The_animator_stands_still_at_time_scale_zero_and_restarts_in_its_default_state_when_shown_again()
    {
        using var s = new AnimatorScene();
        s.Animator.SetInteger("playerStatus", 1);
        s.Frames(5);
        s.Fixture.Engine.Time.TimeScale = 0f;
        float held = s.State.NormalizedTime;
        s.Frames(5);
        Assert.Equal(held, s.State.NormalizedTime);

        s.Fixture.Engine.Time.TimeScale = 1f;
        s.Animator.GameObject.SetActive(false);
        // No frame runs between this and the next check, so the return to the default state
        // happens on reactivation itself.
        s.Animator.GameObject.SetActive(true);
        Assert.Equal("Knight_idle", s.State.Name);
        s.Frames(1);
        Assert.Equal("Knight_walk", s.State.Name); // the parameters kept their values
    }

    [Fact]
    public void The_controller_lists_its_clips_once_each_and_answers_by_exact_name()
    {
        using var s = new AnimatorScene();
        // A fifth state sharing the die clip: the list goes by clip, in the order the states were
        // added, so it still has four names.
        s.Controller.AddState("Knight_die_again", s.Die);

        Assert.Equal(["Knight_idle", "Knight_walk", "Knight_attack", "Knight_die"], s.Controller.Clips.Select(c => c.Name));
        Assert.True(s.Controller.HasClip("Knight_die"));
        Assert.False(s.Controller.HasClip("knight_die"));
        Assert.False(new AnimatorController("empty").HasClip("Knight_die"));
    }

    [Fact]
    public void Play_jumps_to_a_state_by_name_and_an_unknown_name_changes_nothing()
    {
        using var s = new AnimatorScene();

        Assert.True(s.Animator.Play("Knight_die", 0.5f));
        // Half of 5 frames is 2.5, so index 2, and the sprite is already set before a frame runs.
        Assert.Same(s.Die.Frames[2], s.Renderer.Sprite);
        Assert.False(s.Animator.Play("Knight_fly"));
        Assert.Equal("Knight_die", s.State.Name);
        // An index out of range throws, unlike an unknown state name, which only returns false.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.Animator.GetCurrentStateInfo(1));
    }
}
