/*
 * Checks how a character's state changes, using TestRole to record walk and jump requests.
 * Ordinary states asked for through SetRoleState travel over the bus as a pair of name and state,
 * and reach every character of that name; isAttack and state10 are applied only to the character
 * that asked. Move and Jump build on the same states and also call the listeners TestRole
 * registers. Started must run its one frame before a test asks for a state, and the animator is
 * then read to see which state number and speed arrived.
 */
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Animation;

namespace Game.Tests.Actors;

/// <summary>States asked for by name over the bus, walking, and what reaches the animator.</summary>
public sealed class RoleStateTests : IDisposable
{
    private readonly ActorScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Given is set in the callback, before the first frame, so the role has its name by the time
    /// it starts. With animated false no controller is passed, which is the gap one test looks for.
    /// </summary>
    private TestRole Started(string roleName, string tag = "Computer", bool animated = true)
    {
        var role = _scene.Character<TestRole>(tag, animated ? ActorScene.CharacterController(roleName) : null, r => r.Given = roleName);
        _scene.Frames(1);
        return role;
    }

    private static Animator AnimatorOf(Role role) => role.GetComponent<Animator>()!;

    [Fact]
    public void A_walk_request_puts_every_character_of_the_name_into_the_walk()
    {
        var first = Started("Enemy");
        var second = Started("Enemy");
        var other = Started("Player3", tag: "Player");

        // Only the first character is asked, yet the second follows because the request is
        // broadcast by name. The third has another name and stays idle.
        first.SetRoleState(RoleState.isMove);

        Assert.Equal(RoleState.isMove, first.mRoleState);
        Assert.Equal(RoleState.isMove, second.mRoleState);
        Assert.Equal(RoleState.isIdle, other.mRoleState);
        Assert.Equal(1, AnimatorOf(second).GetInteger(AnimatorData.PlayerState));
    }

    [Theory]
    [InlineData(RoleState.isAttack)]
    [InlineData(RoleState.state10)]
    public void A_special_state_stays_with_the_character_that_asked(RoleState special)
    {
        var first = Started("Enemy");
        var second = Started("Enemy");
        var bus = _scene.Listen("bus", EnemEvent.Game_Role);

        first.SetRoleState(special);

        Assert.Equal(special, first.mRoleState);
        Assert.True(first.isSpecialState);
        Assert.Equal(RoleState.isIdle, second.mRoleState);
        // No Game_Role was sent, which is why the second character of the same name stays idle.
        Assert.Empty(bus.Payloads);
        Assert.Equal((int)special, AnimatorOf(first).GetInteger(AnimatorData.PlayerState));
    }

    [Fact]
    public void Leaving_a_special_state_goes_over_the_bus_again()
    {
        var role = Started("Enemy");
        role.SetRoleState(RoleState.isAttack);
        // Listening starts after the attack state is entered, so the single payload below can only
        // come from leaving it.
        var bus = _scene.Listen("bus", EnemEvent.Game_Role);

        role.SetRoleState(RoleState.isIdle);

        Assert.False(role.isSpecialState);
        Assert.Equal(RoleState.isIdle, role.mRoleState);
        var pair = Assert.IsType<object[]>(Assert.Single(bus.Payloads));
        Assert.Equal(["Enemy", RoleState.isIdle], pair);
    }

    [Fact]
    public void Broadcasts_for_other_names_are_ignored_and_names_match_whole()
    {
        var role = Started("Player7", tag: "Player");

        // Near misses of "Player7": its beginning, a longer number and a different case, plus an
        // unrelated name. A prefix match or one that ignores case would fail here.
        foreach (var name in new[] { "Player", "Player70", "player7", "Enemy" })
        {
            _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair(name, RoleState.isMove));
        }
        Assert.Equal(RoleState.isIdle, role.mRoleState);

        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Player7", RoleState.isMove));
        Assert.Equal(RoleState.isMove, role.mRoleState);
    }

    [Fact]
    public void A_broadcast_of_the_wrong_shape_changes_nothing()
    {
        var role = Started("Enemy");

        // The name is right but the state is a boxed int, which is not a RoleState. The next
        // payload is a bare string and no pair at all.
        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Enemy", (int)RoleState.isMove));
        _scene.Bus.DispachEvent(EnemEvent.Game_Role, "Enemy");

        Assert.Equal(RoleState.isIdle, role.mRoleState);
    }

    [Fact]
    public void Moving_walks_once_and_standing_idles_once_while_every_request_reaches_the_listeners()
    {
        var role = Started("Enemy", tag: "Player");
        var bus = _scene.Listen("bus", EnemEvent.Game_Role);

        role.Move(1f);
        role.Move(-0.5f);
        role.Move(0f);
        role.Move(0f);

        Assert.Equal([1f, -0.5f, 0f, 0f], role.Moves);
        // Move(1) sends the walk, Move(-0.5) finds it already walking, the first Move(0) sends
        // idle and the second finds it already idle. Four requests thus give two broadcasts.
        Assert.Equal(2, bus.Payloads.Count); // one walk, one idle
        Assert.Equal(RoleState.isIdle, role.mRoleState);
    }

    [Fact]
    public void A_jump_or_a_special_state_passes_the_walk_request_on_but_keeps_the_state()
    {
        var role = Started("Enemy", tag: "Player");
        role.Jump();
        Assert.Equal(RoleState.isJump, role.mRoleState);
        Assert.Equal(1, role.Jumps);

        role.Move(0.5f);
        Assert.Equal(RoleState.isJump, role.mRoleState);

        // The jump has to end first, so that the second half tests the attack state alone.
        role.SetJumpOver();
        role.SetRoleState(RoleState.isAttack);
        role.Move(0.5f);
        Assert.Equal(RoleState.isAttack, role.mRoleState);
        // Both walk requests reached the listeners although neither changed the state.
        Assert.Equal([0.5f, 0.5f], role.Moves);
    }

    [Fact]
    public void A_NaN_walk_request_reaches_the_listeners_and_changes_no_state()
    {
        var role = Started("Enemy", tag: "Player");
        // Starting from the walk makes a wrong fall to idle visible. NaN is neither equal to,
        // above nor below 0, so an ordinary comparison with it is false.
        role.SetRoleState(RoleState.isMove);

        role.Move(float.NaN);

        Assert.Equal(RoleState.isMove, role.mRoleState);
        Assert.True(float.IsNaN(Assert.Single(role.Moves)));
    }

    /// <summary>
    /// The flag alone decides the sign: -2 without reverse becomes 2, and 2 with reverse becomes
    /// -2. The animator's own Speed takes the 2 in the first row but stays at 1 in the second,
    /// where only the SingSpeed parameter carries the negative value.
    /// </summary>
    [Theory]
    [InlineData(-2f, false, 2f, 2f)]   // the walk plays forwards unless told to reverse
    [InlineData(2f, true, -2f, 1f)]    // reversed: only singSpeed goes negative, the animator keeps its speed
    public void The_walk_speed_takes_its_sign_from_the_reverse_flag(float animaSpeed, bool reverse, float singSpeed, float animatorSpeed)
    {
        var role = Started("Enemy");
        role.animaSpeed = animaSpeed;
        role.isPouron = reverse;

        role.SetRoleState(RoleState.isMove);

        var animator = AnimatorOf(role);
        Assert.Equal(singSpeed, role.animaSpeed);
        Assert.Equal(singSpeed, animator.GetFloat(AnimatorData.SingSpeed));
        Assert.Equal(animatorSpeed, animator.Speed);
    }

    [Fact]
    public void Idle_and_death_are_always_written_at_speed_one()
    {
        var role = Started("Enemy");
        role.animaSpeed = -3f;
        // The animator gets the size of the value without its sign, -3 giving 3. This also moves
        // it away from 1, so the writes below can be seen.
        role.AnimaChangeMotor(-3f);
        Assert.Equal(3f, AnimatorOf(role).Speed);

        role.SetRoleState(RoleState.isIdle);
        Assert.Equal(1f, AnimatorOf(role).Speed);

        role.SetRoleState(RoleState.isDie);
        Assert.Equal(1f, role.animaSpeed);
        Assert.Equal(3, AnimatorOf(role).GetInteger(AnimatorData.PlayerState));
    }

    [Fact]
    public void The_animator_follows_the_state_into_the_walk()
    {
        var role = Started("Enemy");

        role.SetRoleState(RoleState.isMove);
        // The state only sets an animator parameter; the animator needs a frame to act on it and
        // enter the walk clip.
        _scene.Frames(1);

        Assert.Equal("Enemy_walk", AnimatorOf(role).GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_character_without_an_animator_keeps_its_state_and_reports_the_gap()
    {
        // The missing animator is reported through the debug log, so the switch must be on for the
        // message to appear.
        DeBugLogManger.SetDeBugActive(true);
        var role = Started("Enemy", animated: false);

        role.SetRoleState(RoleState.isMove);

        Assert.Equal(RoleState.isMove, role.mRoleState);
        Assert.Contains("该物体上没有动画控制器，请添加！！！", _scene.Game.Messages);
    }

    [Fact]
    public void A_dead_character_still_takes_states_from_the_bus_but_no_longer_walks()
    {
        var role = Started("Enemy");
        // TestRole starts with a single hit point, so one hit kills it and puts it in the death
        // state.
        role.SubHP(1);
        Assert.False(role.isLive);

        role.Move(1f);
        Assert.DoesNotContain(1f, role.Moves);
        Assert.Equal(RoleState.isDie, role.mRoleState);

        // Being dead blocks Move but not the bus: a broadcast with the right name still replaces
        // isDie.
        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Enemy", RoleState.isJump));
        Assert.Equal(RoleState.isJump, role.mRoleState);
    }
}
