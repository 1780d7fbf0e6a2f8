/*
 * Checks how AnimaManager writes a speed and a state number into an animator, how it looks clips
 * up by name, and what it reports when a parameter or the animator itself is missing. Each test
 * builds a bare animator through AnimatorWith, declaring just the parameters the case needs, calls
 * AnimaManager, then reads back the animator and the reports caught by the scene. Reporting hangs
 * on a static switch that is off in a fresh scene, so the constructor turns it on after the scene
 * field has been set up.
 */
using Manager;
using Manager.Animanager;
using Manager.Data;
using Platform.Animation;

namespace Game.Tests.Actors;

public sealed class AnimaManagerTests : IDisposable
{
    /// <summary>
    /// Both texts are compared whole and must match the reported message character for character.
    /// Both begin with the character that Reports() filters on.
    /// </summary>
    private const string NoSpeedReport = "该动画播放器中没有名为singSpeed的folat类型的参数，不能实现动画倒播，请添加！！！";
    private const string NoAnimatorReport = "该物体上没有动画控制器，请添加！！！";

    private readonly ActorScene _scene = new();

    /// <summary>
    /// Field initialisers run before this body, so the scene already exists here. Setting the
    /// switch any earlier would be lost, because a new scene starts with it off.
    /// </summary>
    public AnimaManagerTests() => DeBugLogManger.SetDeBugActive(true);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The parameters are declared before the controller is handed to the animator, so the animator
    /// gets a finished set. The one state, "rest", has no clip, which the last test relies on.
    /// </summary>
    private Animator AnimatorWith(Action<AnimatorController> declare)
    {
        var controller = new AnimatorController("test");
        declare(controller);
        controller.AddState("rest", null);
        var animator = _scene.Scene.CreateObject("animated").AddComponent<Animator>();
        animator.Controller = controller;
        // 0.75 differs from every speed the tests pass in, so an untouched animator can be told
        // from one that was written to.
        animator.Speed = 0.75f;
        return animator;
    }

    /// <summary>
    /// Other messages may be caught by the same scene, so only those with the reports' first
    /// character are kept.
    /// </summary>
    private List<string> Reports() => _scene.Game.Messages.Where(m => m.StartsWith("该", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Zero counts as not negative and goes to both places. With −1 the animator keeps its 0.75
    /// from AnimatorWith while singSpeed becomes −1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.75f, -1f)] // backwards: only "singSpeed" carries the sign
    [InlineData(2f, 2f, 2f)]
    [InlineData(0f, 0f, 0f)]
    public void A_speed_goes_to_singSpeed_and_only_when_not_negative_to_the_animator(float speed, float animatorSpeed, float singSpeed)
    {
        var animator = AnimatorWith(c => c.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f));

        AnimaManager.ChangeAnimationSpeed(animator, speed);

        Assert.Equal(animatorSpeed, animator.Speed);
        Assert.Equal(singSpeed, animator.GetFloat(AnimatorData.SingSpeed));
        Assert.Empty(Reports());
    }

    /// <summary>
    /// The parameter has the right name but is an Int, which counts as not having it: the integer
    /// stays 0 and the report is made, yet the animator's own speed goes from 0.75 to 0.5.
    /// </summary>
    [Fact]
    public void Without_singSpeed_the_animator_still_takes_the_speed_and_the_gap_is_reported()
    {
        var animator = AnimatorWith(c => c.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Int));

        AnimaManager.ChangeAnimationSpeed(animator, 0.5f);

        Assert.Equal(0.5f, animator.Speed);
        Assert.Equal(0, animator.GetInteger(AnimatorData.SingSpeed));
        Assert.Equal([NoSpeedReport], Reports());
    }

    /// <summary>
    /// Neither target is written: the animator stays at 0.75 and singSpeed at its default of 1. The
    /// report is the one used for a missing singSpeed, although the parameter is declared here.
    /// </summary>
    [Fact]
    public void A_NaN_speed_changes_nothing_and_is_reported()
    {
        var animator = AnimatorWith(c => c.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f));

        AnimaManager.ChangeAnimationSpeed(animator, float.NaN);

        Assert.Equal(0.75f, animator.Speed);
        Assert.Equal(1f, animator.GetFloat(AnimatorData.SingSpeed));
        Assert.Equal([NoSpeedReport], Reports());
    }

    [Fact]
    public void A_state_goes_only_to_an_integer_of_that_name()
    {
        var animator = AnimatorWith(c =>
        {
            // The default of 5 differs from the 3 sent below, so a write to the wrongly typed
            // parameter would show.
            c.AddParameter(AnimatorData.PlayerState, AnimatorParameterType.Float, 5f);
            c.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f);
        });

        AnimaManager.AnimaToPaly(animator, AnimatorData.PlayerState, 3);

        Assert.Equal(5f, animator.GetFloat(AnimatorData.PlayerState));
        Assert.Equal(["该动画播放器中没有名为playerStatus的folat类型的参数，请添加！！！"], Reports());
    }

    [Fact]
    public void ChangeAnimaState_writes_state_then_speed()
    {
        var animator = AnimatorWith(c =>
        {
            c.AddParameter(AnimatorData.ItemStates, AnimatorParameterType.Int);
            c.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f);
        });

        // 1.5 is not negative, so it must turn up in both the animator's speed and singSpeed,
        // beside the state of 100.
        AnimaManager.ChangeAnimaState(100, animator, AnimatorData.ItemStates, 1.5f);

        Assert.Equal(100, animator.GetInteger(AnimatorData.ItemStates));
        Assert.Equal(1.5f, animator.Speed);
        Assert.Equal(1.5f, animator.GetFloat(AnimatorData.SingSpeed));
        Assert.Empty(Reports());
    }

    /// <summary>
    /// A null animator gives exactly one report for the whole call, not one for the state and
    /// another for the speed.
    /// </summary>
    [Fact]
    public void ChangeAnimaState_without_an_animator_only_reports()
    {
        AnimaManager.ChangeAnimaState(1, null, AnimatorData.PlayerState, 1f);

        Assert.Equal([NoAnimatorReport], Reports());
    }

    [Fact]
    public void With_the_switch_off_no_report_reaches_the_log()
    {
        // Undoes the constructor's setting. The animator below declares no parameters, so both
        // calls have something to report; its speed still goes from 0.75 to 1, which shows that
        // the switch silences the reports and not the work.
        DeBugLogManger.SetDeBugActive(false);
        var animator = AnimatorWith(_ => { });

        AnimaManager.ChangeAnimaState(1, animator, AnimatorData.PlayerState, 1f);
        AnimaManager.ChangeAnimaState(1, null, AnimatorData.PlayerState, 1f);

        Assert.Empty(Reports());
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void The_switch_starts_off_in_every_fresh_scene()
    {
        // The constructor turned the switch on, so the false read below has to come from changing
        // scenes. The test class disposes this scene once more at the end, so disposing it twice
        // has to be harmless.
        _scene.Dispose();
        using var fresh = new ActorScene();

        Assert.False(DeBugLogManger.isOpenDeBug);
    }

    [Fact]
    public void A_report_is_written_at_the_information_level()
    {
        // "x" lacks the first character Reports() looks for, so the entry is sought in the raw
        // log, where its level can be read as well.
        DeBugLogManger.DebugLogWarring("x");

        var entry = Assert.Single(_scene.Game.Logs.Entries, e => e.Message == "x");
        Assert.Equal(Microsoft.Extensions.Logging.LogLevel.Information, entry.Level);
    }

    /// <summary>
    /// The controller built for "Enemy" holds the clips Enemy_idle, Enemy_walk and Enemy_die.
    /// "enemy_die" fails on letter case alone, and "_die" fails because a matching ending is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("Enemy_die", true)]
    [InlineData("enemy_die", false)]
    [InlineData("_die", false)]
    public void Clip_lookup_is_by_exact_name(string clipName, bool found)
    {
        var animator = _scene.Scene.CreateObject("animated").AddComponent<Animator>();
        animator.Controller = ActorScene.CharacterController("Enemy");

        Assert.Equal(found, AnimaManager.GetAssignAnimaClipExists(animator, clipName));
    }

    /// <summary>
    /// A state called "rest" does exist here, but without a clip, so the lookup must go by clip
    /// names and not by state names.
    /// </summary>
    [Fact]
    public void A_controller_without_clips_has_none_of_any_name()
    {
        var animator = AnimatorWith(_ => { });

        Assert.False(AnimaManager.GetAssignAnimaClipExists(animator, "rest"));
    }
}
