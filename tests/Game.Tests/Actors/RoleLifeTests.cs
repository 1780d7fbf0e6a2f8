/*
 * Checks a character from its first frame to its removal: the announcements it makes, the hooks
 * its tag selects and the control it is given. Started creates a TestRole, lets the test prepare
 * it, then runs the first frame, in which it announces itself, resets its flags and sets up its
 * control. GameData.roleConEnem is static and decides the kind of control, so tests that depend on
 * it set it before calling Started. FakeControl takes the place of a real control and shows which
 * character was handed over.
 */
using Manager;
using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.Interfaces;
using Platform;

namespace Game.Tests.Actors;

/// <summary>A character's announcements, its hooks by tag, its control component and its clean-up.</summary>
public sealed class RoleLifeTests : IDisposable
{
    private readonly ActorScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>Stands in for the touch and remote controls: it only remembers whom it was given.</summary>
    private sealed class FakeControl : Component, IRoleControl
    {
        public Role? Controlled { get; private set; }

        public void SetPlayer<T>(T player) where T : Role => Controlled = player;
    }

    private TestRole Started(string tag, Action<TestRole>? setUp = null)
    {
        // The set-up runs before the first frame, so a TVRoleCon given there is already in place
        // when the control is chosen.
        var role = _scene.Character(tag, ActorScene.CharacterController("Enemy"), setUp);
        _scene.Frames(1);
        return role;
    }

    [Fact]
    public void Before_its_first_frame_it_announces_itself_takes_its_data_and_comes_alive()
    {
        GameData.roleConEnem = RoleConEnem.Phone;
        var list = _scene.Listen("list", EnemEvent.Game_ListGOPAdd);
        var role = _scene.Character<TestRole>("Computer", ActorScene.CharacterController("Enemy"));
        // Raised on purpose, so that the False check below proves the first frame resets them. The
        // empty list that follows shows that creation alone announces nothing.
        role.isJump = role.isPouron = role.isSpecialState = role.isGod = true;
        Assert.Empty(list.Payloads);

        _scene.Frames(1);

        Assert.Same(role.GameObject, Assert.Single(list.Payloads));
        Assert.True(role.isLive);
        Assert.False(role.isJump || role.isPouron || role.isSpecialState || role.IsGod);
        Assert.Equal(1, role.DataInits);
        Assert.Equal(1, role.roledate.HP);
        Assert.NotNull(role.m_Animator);
        Assert.NotNull(role.m_Rigidody);
        // The character keeps the mode that was set in GameData when it started.
        Assert.Equal(RoleConEnem.Phone, role.m_RoleConEnem);
    }

    [Theory]
    [InlineData("Player", "PlayerAdd", "Player:")]
    [InlineData("Computer", "ComputerAdd", "Computer:")]
    [InlineData("Untagged", null, null)]
    public void The_tag_decides_which_hooks_run(string tag, string? added, string? received)
    {
        var role = Started(tag);

        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Enemy", RoleState.isMove));

        // Untagged characters expect no hooks. For "Player" the list is "PlayerAdd" and then
        // "Player:Game_Role", the second caused by the event just sent.
        string?[] expected = added is null ? [] : [added, received + "Game_Role"];
        Assert.Equal(expected, role.Hooks);
        // The state changes for all three tags: the tag governs the hooks, not whether the
        // broadcast is obeyed.
        Assert.Equal(RoleState.isMove, role.mRoleState);
    }

    [Fact]
    public void When_destroyed_it_cleans_up_announces_its_leaving_and_stops_listening()
    {
        var role = Started("Computer");
        var list = _scene.Listen("list", EnemEvent.Game_ListGOPRemove);

        _scene.Scene.Destroy(role.GameObject);
        _scene.Frames(1);

        Assert.Equal(1, role.AfterDestroys);
        Assert.Same(role.GameObject, Assert.Single(list.Payloads));
        // The name still matches, so only an ended subscription can explain why the state stays
        // isIdle.
        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Enemy", RoleState.isMove));
        Assert.Equal(RoleState.isIdle, role.mRoleState);
    }

    [Fact]
    public void In_the_TV_mode_the_player_gets_a_remote_control_object_that_goes_with_it()
    {
        GameData.roleConEnem = RoleConEnem.TV;
        var remote = ActorScene.Plain("TVRoleCon", root => root.AddComponent<FakeControl>());

        var role = Started("Player", r => r.TVRoleCon = remote);

        // The template is called "TVRoleCon" but the object in the scene is "RoleController", so
        // it has to be looked up under that name.
        var control = _scene.Scene.Find("RoleController");
        Assert.NotNull(control);
        Assert.Same(control, role.m_TVRoleCon);
        Assert.Same(role, control!.GetComponent<FakeControl>()!.Controlled);

        // The control is an object of its own, yet the character owns it: destroying the character
        // must take it along.
        _scene.Scene.Destroy(role.GameObject);
        _scene.Frames(1);
        Assert.True(control == null);
    }

    [Fact]
    public void In_the_built_in_touch_mode_the_player_gets_the_touch_control_on_itself()
    {
        // Null is a member of the enum, a mode like the others, and not a missing value.
        GameData.roleConEnem = RoleConEnem.Null;

        var role = Started("Player");

        var control = role.GetComponent<RoleCon>();
        Assert.NotNull(control);
        Assert.Same(role, control!.m_player);
        Assert.Null(role.m_TVRoleCon);
    }

    [Fact]
    public void In_the_phone_mode_the_player_gets_the_touch_control_and_no_remote()
    {
        GameData.roleConEnem = RoleConEnem.Phone;
        // Counted before the character exists. Growth by exactly one leaves room for the character
        // alone, so the template it was given has not become a second object.
        int before = _scene.Scene.Objects.Count;

        var role = Started("Player", r => r.TVRoleCon = ActorScene.Plain("TVRoleCon"));

        Assert.Same(role, role.GetComponent<RoleCon>()!.m_player);
        Assert.Null(role.m_TVRoleCon);
        Assert.Equal(before + 1, _scene.Scene.Objects.Count);
    }

    [Theory]
    [InlineData(RoleConEnem.TV)]
    [InlineData(RoleConEnem.Null)]
    public void An_enemy_gets_no_control_in_any_mode(RoleConEnem mode)
    {
        GameData.roleConEnem = mode;

        var role = Started("Computer", r => r.TVRoleCon = ActorScene.Plain("TVRoleCon"));

        // The template was supplied, so its absence from the scene comes from the "Computer" tag.
        // Both forms of control are ruled out: the component on the character and the separate
        // object.
        Assert.Null(role.GetComponent<RoleCon>());
        Assert.Null(_scene.Scene.Find("RoleController"));
    }
}
