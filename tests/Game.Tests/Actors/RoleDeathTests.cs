/*
 * Drives a TestRole through damage and death and checks both what it sends over the bus and when
 * its object goes. Started builds the role and runs its first frame, the test registers listeners,
 * SubHP lands the hit, and a further frame carries out the death step. Listeners are added after
 * start-up, so the journal holds only what follows. The tag decides much of the outcome: "Player"
 * announces its death with the hit, while "Computer" sends only its role message then and its
 * sound in the death step.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Audio;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>Damage, death over the bus, and the removal of a dead character.</summary>
public sealed class RoleDeathTests : IDisposable
{
    private static readonly EnemEvent[] DeathCodes = [EnemEvent.Audio_Playclip, EnemEvent.Game_stae, EnemEvent.Game_Role];

    private readonly ActorScene _scene = new();
    private readonly AudioClip _deathSound = new("death", new float[8], 8000);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The first frame runs before HP is set, so the test's value replaces whatever start-up left
    /// there. The sound is assigned during the build, before the role's first frame.
    /// </summary>
    private TestRole Started(string tag, int hp = 1, bool withDieClip = true, bool withSound = true)
    {
        var role = _scene.Character<TestRole>(tag, ActorScene.CharacterController("Enemy", withDieClip), r =>
        {
            if (withSound) r.GetComponent<RoleDate>()!.m_RoleDie = _deathSound;
        });
        _scene.Frames(1);
        role.roledate.HP = hp;
        return role;
    }

    [Theory]
    [InlineData("Player", new[] { "bus:Audio_Playclip", "bus:Game_stae", "bus:Game_Role" })]
    [InlineData("Computer", new[] { "bus:Game_Role" })]
    public void The_killing_hit_says_so_over_the_bus(string tag, string[] expected)
    {
        var role = Started(tag);
        var bus = _scene.Listen("bus", DeathCodes);

        role.SubHP(1);

        Assert.Equal(0, role.roledate.HP);
        Assert.False(role.isLive);
        Assert.Equal(expected, _scene.Journal);
        // The role message comes last for both tags, so the index from the end fits the list of
        // three and the list of one.
        Assert.Equal(["Enemy", RoleState.isDie], Assert.IsType<object[]>(bus.Payloads[^1]));
        Assert.Equal(RoleState.isDie, role.mRoleState);
        if (tag == "Player")
        {
            Assert.Equal([2, _deathSound], Assert.IsType<object[]>(bus.Payloads[0]));
            Assert.Equal(GameState.GameOver, Assert.IsType<GameState>(bus.Payloads[1]));
        }
    }

    [Fact]
    public void A_dead_character_dies_once_and_its_hit_points_stay_at_zero()
    {
        var role = Started("Player");
        // Three damage against one hit point must leave 0, not -2. The listener is added after
        // this hit, so the first death stays out of the journal.
        role.SubHP(3);
        _scene.Listen("bus", DeathCodes);

        role.SubHP(1);

        Assert.Equal(0, role.roledate.HP);
        Assert.Empty(_scene.Journal);
    }

    [Theory]
    [InlineData(true, 3, 5, 3)]   // invulnerable: nothing taken
    [InlineData(false, 3, 2, 1)]  // survives the hit
    public void A_hit_that_does_not_kill_sends_nothing(bool god, int hp, int damage, int left)
    {
        var role = Started("Player", hp);
        role.IsGod = god;
        _scene.Listen("bus", DeathCodes);

        role.SubHP(damage);

        Assert.Equal(left, role.roledate.HP);
        Assert.True(role.isLive);
        Assert.Empty(_scene.Journal);
    }

    [Fact]
    public void The_dead_character_goes_at_the_end_of_the_next_frame_with_one_death_sound()
    {
        var role = Started("Computer");
        // A "Computer" sends no sound with the hit itself, so the single payload checked below
        // must come from the death step.
        var sound = _scene.Listen("sound", EnemEvent.Audio_Playclip);
        var list = _scene.Listen("list", EnemEvent.Game_ListGOPRemove);

        role.SubHP(1);
        Assert.True(role.GameObject != null, "still there until its death step");

        _scene.Frames(1);

        Assert.True(role.GameObject == null);
        Assert.Equal([2, _deathSound], Assert.IsType<object[]>(Assert.Single(sound.Payloads)));
        Assert.Same(role.GameObject, Assert.Single(list.Payloads));
        Assert.Equal(1, role.AfterDestroys);
    }

    [Fact]
    public void A_players_death_sound_goes_out_with_the_hit_and_again_in_its_death_step()
    {
        var role = Started("Player");
        var sound = _scene.Listen("sound", EnemEvent.Audio_Playclip);

        role.SubHP(1);
        _scene.Frames(2);

        // One sound comes from SubHP and one from the death step; the second frame would show up
        // any further repeat.
        Assert.Equal(2, sound.Payloads.Count);
        Assert.All(sound.Payloads, p => Assert.Equal([2, _deathSound], Assert.IsType<object[]>(p)));
    }

    [Fact]
    public void Without_a_death_sound_the_death_step_sends_none()
    {
        var role = Started("Computer", withSound: false);
        var sound = _scene.Listen("sound", EnemEvent.Audio_Playclip);

        role.SubHP(1);
        _scene.Frames(1);

        Assert.True(role.GameObject == null);
        Assert.Empty(sound.Payloads);
    }

    [Fact]
    public void The_body_stops_being_moved_by_physics_as_the_character_dies()
    {
        var role = Started("Computer");
        var body = role.GetComponent<RigidBody>()!;
        role.SubHP(1);
        bool kinematicInDeathStep = false;
        // The flag is read inside the sound callback because that call happens during the death
        // step; by the end of the frame the character is already gone.
        _scene.Listen("sound", EnemEvent.Audio_Playclip).OnCall = (_, _) => kinematicInDeathStep = body.IsKinematic;

        _scene.Frames(1);

        Assert.True(kinematicInDeathStep);
    }

    [Theory]
    [Trait("Decision", "dead-character-leaves")]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dead_character_leaves_even_when_its_die_state_has_already_played_through(bool withDieClip)
    {
        // Setting the die state directly changes the animation state without taking hit points, so
        // the role is still alive afterwards. The 40 frames last 0.8 s, longer than the 0.5 s die
        // clip. Without the clip there is no die state to wait for, and the role must still leave
        // within one frame of the killing hit.
        var role = Started("Computer", withDieClip: withDieClip);
        // Another character of the same name died earlier, so this one's die state has long finished.
        role.SetRoleState(RoleState.isDie);
        _scene.Frames(40);
        Assert.True(role.isLive);

        role.SubHP(1);
        _scene.Frames(1);

        Assert.True(role.GameObject == null);
    }

    [Fact]
    public void An_enemy_feeds_its_walk_and_jump_listeners_every_frame_even_while_dying()
    {
        var role = Started("Computer");
        // Only Moves is emptied of the start-up frame's entry. Three living frames and one dying
        // frame then give four zeros, while Jumps keeps its first call and reaches 1 + 3 + 1 = 5.
        role.Moves.Clear();

        _scene.Frames(3);
        role.SubHP(1);
        _scene.Frames(1);

        Assert.Equal([0f, 0f, 0f, 0f], role.Moves);
        Assert.Equal(5, role.Jumps); // one more from the frame it started in
    }

    [Fact]
    public void A_player_character_is_not_walked_by_the_frame()
    {
        var role = Started("Player");

        _scene.Frames(3);

        Assert.Empty(role.Moves);
        Assert.Equal(0, role.Jumps);
    }
}
