/*
 * Exercises an animator's named parameters when one name is declared under two kinds, so a lookup
 * has to go by name and kind together. Make builds a controller with four parameters and gives it
 * to an animator in the fixture's scene; the tests then go through the typed getters and setters.
 * One test also adds states and transitions to that controller and runs frames, because a
 * condition is seen to act only once a frame has passed.
 */
using Platform.Animation;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public class AnimatorParameterTests
{
    /// <summary>"status" exists twice, as a float and then as an integer; "speed" only as a float.</summary>
    private static Animator Make(EngineFixture f, out AnimatorController controller)
    {
        controller = new AnimatorController("c");
        // Defaults are passed as floats whatever the kind: 4f reads back as the integer 4 and 1f
        // as true.
        controller.AddParameter("status", AnimatorParameterType.Float, 0.5f);
        controller.AddParameter("speed", AnimatorParameterType.Float, 1f);
        controller.AddParameter("status", AnimatorParameterType.Int, 4f);
        controller.AddParameter("flag", AnimatorParameterType.Bool, 1f);
        var animator = f.Scene.CreateObject("a").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Parameters_are_walked_in_declared_order_with_their_kinds_and_start_at_their_defaults()
    {
        using var f = new EngineFixture();
        var animator = Make(f, out _);

        var seen = new List<(string, AnimatorParameterType)>();
        for (int i = 0; i < animator.ParameterCount; i++) seen.Add((animator.GetParameter(i).Name, animator.GetParameter(i).Type));
        Assert.Equal([("status", AnimatorParameterType.Float), ("speed", AnimatorParameterType.Float),
            ("status", AnimatorParameterType.Int), ("flag", AnimatorParameterType.Bool)], seen);
        Assert.Equal(0.5f, animator.GetFloat("status"));
        Assert.Equal(4, animator.GetInteger("status"));
        Assert.True(animator.GetBool("flag"));
    }

    [Fact]
    public void A_name_held_by_two_kinds_is_set_only_in_the_kind_asked_for()
    {
        using var f = new EngineFixture();
        var animator = Make(f, out _);

        Assert.True(animator.SetInteger("status", 7));
        Assert.Equal(7, animator.GetInteger("status"));
        Assert.Equal(0.5f, animator.GetFloat("status"));

        // The same check the other way round: the integer must still be the 7 set above, not its
        // default 4.
        Assert.True(animator.SetFloat("status", -2f));
        Assert.Equal(7, animator.GetInteger("status"));
    }

    [Theory]
    [InlineData("speed")]     // a float only: no integer of that name
    [InlineData("missing")]
    [InlineData("Status")]    // names are exact
    public void Setting_a_kind_the_name_does_not_have_reports_false_and_changes_nothing(string name)
    {
        using var f = new EngineFixture();
        var animator = Make(f, out _);

        Assert.False(animator.SetInteger(name, 9));
        Assert.False(animator.SetTrigger(name));
        Assert.Equal(1f, animator.GetFloat("speed"));
        Assert.Equal(4, animator.GetInteger("status"));
        // Reading an integer that does not exist gives 0 and does not throw. For "speed" that is 0
        // even though the float of that name holds 1.
        Assert.Equal(0, animator.GetInteger(name));
    }

    [Fact]
    public void Conditions_read_the_parameter_of_the_kind_they_compare()
    {
        using var f = new EngineFixture();
        var animator = Make(f, out var controller);
        var rest = controller.AddState("rest", null);
        var run = controller.AddState("run", null);
        var fall = controller.AddState("fall", null);
        rest.AddTransition(run).When("status", AnimatorConditionMode.Equals, 1); // the integer, though a float comes first
        // "flag" defaults to true, so this transition stays shut until the test clears it.
        run.AddTransition(fall).When("flag", AnimatorConditionMode.IfNot);
        animator.Play("rest");

        // If the condition took the first "status" by name, this float of 1 would satisfy it and
        // the state would change within the two frames.
        animator.SetFloat("status", 1f);
        f.Frames(2);
        Assert.Equal("rest", animator.GetCurrentStateInfo(0).Name);

        animator.SetInteger("status", 1);
        f.Frames(1);
        Assert.Equal("run", animator.GetCurrentStateInfo(0).Name);

        animator.SetBool("flag", false);
        f.Frames(1);
        Assert.Equal("fall", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_parameter_the_shared_controller_gains_later_joins_every_animator_at_its_default()
    {
        using var f = new EngineFixture();
        var animator = Make(f, out var controller);
        // Set before the controller grows, so the last read shows that joining a new parameter
        // keeps values already set.
        animator.SetInteger("status", 3);

        controller.AddParameter("late", AnimatorParameterType.Float, 0.25f);

        Assert.Equal(0.25f, animator.GetFloat("late"));
        Assert.Equal(3, animator.GetInteger("status"));
        // Same name and same kind is refused, whereas Make declares "status" twice without an
        // error because the kinds differ.
        Assert.Throws<ArgumentException>(() => controller.AddParameter("late", AnimatorParameterType.Float));
    }
}
