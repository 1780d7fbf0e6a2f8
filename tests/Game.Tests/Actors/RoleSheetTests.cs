/*
 * Checks RoleSheet through its two inputs, bus messages and SubHP, and reads the results from hit
 * points, the shield object, the static GameData flags and the journal. Started builds a character
 * with an inactive shield, two debris templates and a death sound, then runs its first frame.
 * Tests that check a flag set it to the opposite value before acting, so a pass proves a change.
 * Death effects need one more frame after the killing hit, because they come with the character's
 * removal.
 */
using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Audio;

namespace Game.Tests.Actors;

/// <summary>The full player's character: its name by number, the volley outcome, the shield, and its death.</summary>
public sealed class RoleSheetTests : IDisposable
{
    private readonly ActorScene _scene = new();
    private readonly AudioClip _deathSound = new("death", new float[8], 8000);

    /// <summary>
    /// Field initialisers run before this body, so the scene already exists when the control mode
    /// is set, and the mode is in place before a character is built.
    /// </summary>
    public RoleSheetTests() => GameData.roleConEnem = RoleConEnem.Phone;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The controller carries the same "Player" plus number as the role, so its state names match
    /// the role's name. HP is set to 5 on purpose: start-up replaces it with 1, which the name test
    /// checks. The position is off the origin so that the debris test can tell it from a default.
    /// </summary>
    private RoleSheet Started(int roleInt = 7, string tag = "Player")
    {
        var role = _scene.Character<RoleSheet>(tag, ActorScene.CharacterController("Player" + roleInt), r =>
        {
            r.roleInt = roleInt;
            var shield = _scene.Scene.CreateObject("shield", r.Transform);
            shield.SetActive(false);
            r.shield = shield;
            r.pixs = [ActorScene.Plain("pix0"), ActorScene.Plain("pix1")];
            r.GetComponent<RoleDate>()!.m_RoleDie = _deathSound;
            r.GetComponent<RoleDate>()!.HP = 5;
        }, at: new Vector2(-3f, 1.5f));
        _scene.Frames(1);
        return role;
    }

    [Fact]
    public void Its_name_is_Player_and_its_number_and_it_answers_to_no_other()
    {
        var role = Started(roleInt: 7);
        Assert.Equal("Player7", role.RoleName);
        Assert.Equal(1, role.roledate.HP);

        // The name must match in full: neither the bare "Player" nor another number moves the role
        // out of idle.
        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Player", RoleState.isMove));
        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Player1", RoleState.isMove));
        Assert.Equal(RoleState.isIdle, role.mRoleState);

        _scene.Bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair("Player7", RoleState.isMove));
        Assert.Equal(RoleState.isMove, role.mRoleState);
    }

    [Fact]
    [Trait("Decision", "shield-before-first-frame")]
    public void A_shield_raised_before_the_characters_first_frame_gives_it_the_shields_three_hit_points()
    {
        // Built without Started, which would run the first frame; the shield message has to arrive
        // before that frame. If start-up reset the hit points regardless, the role would have 1
        // here instead of 3.
        var role = _scene.Character<RoleSheet>("Player", ActorScene.CharacterController("Player1"), r =>
        {
            var shield = _scene.Scene.CreateObject("shield", r.Transform);
            shield.SetActive(false);
            r.shield = shield;
        }, at: new Vector2(-3f, 1.5f));

        _scene.Bus.DispachEvent(EnemEvent.Role_Shield, true);
        _scene.Frames(1);

        Assert.True(role.shield!.ActiveSelf);
        Assert.True(GameData.hasShield);
        Assert.Equal(3, role.roledate.HP);

        // It soaks two hits like any raised shield: the second breaks it and the character lives.
        role.SubHP(1);
        Assert.True(role.shield.ActiveSelf);
        role.SubHP(1);
        Assert.False(role.shield.ActiveSelf);
        Assert.True(role.isLive);
        Assert.Equal(1, role.roledate.HP);
    }

    [Fact]
    public void A_missed_volley_hands_the_turn_to_the_enemy_then_shows_the_miss()
    {
        var role = Started();
        var bus = _scene.Listen("bus", EnemEvent.Game_Enemy, EnemEvent.Game_RoleMiss);

        // A payload of false means the volley missed. The enemy is given the player's object
        // first, and the miss is announced after it.
        _scene.Bus.DispachEvent(EnemEvent.Role_Attackover, false);

        Assert.Equal(["bus:Game_Enemy", "bus:Game_RoleMiss"], _scene.Journal);
        Assert.Same(role.GameObject, bus.Payloads[0]);
    }

    [Fact]
    public void A_hit_volley_resumes_the_walk_and_sends_nothing()
    {
        Started();
        GameData.isMove = false;
        GameData.isrestar = true;
        _scene.Listen("bus", EnemEvent.Game_Enemy, EnemEvent.Game_RoleMiss);

        _scene.Bus.DispachEvent(EnemEvent.Role_Attackover, true);

        Assert.True(GameData.isMove);
        Assert.False(GameData.isrestar);
        Assert.Empty(_scene.Journal);
    }

    [Fact]
    public void Raising_the_shield_twice_keeps_it_up_and_refills_it_each_time()
    {
        var role = Started();
        var bus = _scene.Listen("bus", EnemEvent.Game_RoleShield);

        _scene.Bus.DispachEvent(EnemEvent.Role_Shield, true);
        // The hit takes 3 down to 2, so the second raise has something to refill. Game_RoleShield
        // goes out for both raises, even though the shield was already up.
        role.SubHP(1);
        Assert.Equal(2, role.roledate.HP);
        _scene.Bus.DispachEvent(EnemEvent.Role_Shield, true);

        Assert.True(role.shield!.ActiveSelf);
        Assert.Equal(3, role.roledate.HP);
        Assert.True(GameData.hasShield);
        Assert.Equal(2, bus.Payloads.Count);
    }

    /// <summary>
    /// The integer 1 and null are here because the payload is an untyped object: only a boolean
    /// true may raise the shield, and other types must be ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(1)]
    [InlineData(null)]
    public void Anything_but_true_leaves_the_shield_down(object? payload)
    {
        var role = Started();

        _scene.Bus.DispachEvent(EnemEvent.Role_Shield, payload);

        Assert.False(role.shield!.ActiveSelf);
        Assert.Equal(1, role.roledate.HP);
    }

    [Theory]
    [InlineData(1, 2, true, true)]   // soaked: the shield holds
    [InlineData(2, 1, false, true)]  // down to its last point: the shield breaks, the character lives
    [InlineData(3, 0, false, false)] // through the shield at once: it breaks and the character dies
    public void A_hit_on_the_raised_shield_lets_the_player_fire_again(int damage, int hpLeft, bool shieldUp, bool alive)
    {
        // A raised shield gives 3 hit points, so damage of 1, 2 and 3 leaves 2, 1 and 0. The
        // shield breaks once 1 or fewer remain, and ActiveShield is sent only then. isAttack turns
        // true in all three cases, even when the same hit kills.
        var role = Started();
        _scene.Bus.DispachEvent(EnemEvent.Role_Shield, true);
        GameData.isAttack = false;
        var broke = _scene.Listen("broke", EnemEvent.ActiveShield);

        role.SubHP(damage);

        Assert.Equal(hpLeft, role.roledate.HP);
        Assert.Equal(shieldUp, role.shield!.ActiveSelf);
        Assert.Equal(shieldUp, GameData.hasShield);
        Assert.Equal(shieldUp ? 0 : 1, broke.Payloads.Count);
        Assert.True(GameData.isAttack);
        Assert.Equal(alive, role.isLive);
    }

    [Fact]
    public void Without_the_shield_one_hit_kills_and_says_so_in_order()
    {
        var role = Started();
        GameData.isAttack = false;
        var bus = _scene.Listen("bus", EnemEvent.Audio_Playclip, EnemEvent.Game_stae, EnemEvent.Game_Role);

        role.SubHP(1);

        Assert.Equal(["bus:Audio_Playclip", "bus:Game_stae", "bus:Game_Role"], _scene.Journal);
        Assert.Equal([2, _deathSound], Assert.IsType<object[]>(bus.Payloads[0]));
        Assert.Equal(GameState.GameOver, bus.Payloads[1]);
        Assert.Equal(["Player7", RoleState.isDie], Assert.IsType<object[]>(bus.Payloads[2]));
        // With no shield up the hit does not give the player's fire back, unlike the shielded hits
        // above.
        Assert.False(GameData.isAttack);
        Assert.Equal(RoleState.isDie, role.mRoleState);
    }

    [Fact]
    public void Not_tagged_as_the_player_it_dies_silently()
    {
        var role = Started(tag: "Untagged");
        _scene.Listen("bus", EnemEvent.Audio_Playclip, EnemEvent.Game_stae, EnemEvent.Game_Role);

        role.SubHP(1);

        Assert.False(role.isLive);
        Assert.Empty(_scene.Journal);
        // The role is dead but its state stays idle, because the change to isDie travels with the
        // Game_Role message, which this tag does not send.
        Assert.Equal(RoleState.isIdle, role.mRoleState);
    }

    [Fact]
    public void Its_death_shakes_the_camera_and_leaves_two_pieces_of_debris_where_it_fell()
    {
        var role = Started();
        var shake = _scene.Listen("shake", EnemEvent.Camera_Shake);

        role.SubHP(1);
        // The hit alone does not remove the character; this frame does, and the shake and debris
        // come with it.
        _scene.Frames(1);

        Assert.True(role.GameObject == null);
        Assert.Single(shake.Payloads);
        foreach (var name in new[] { "pix0", "pix1" })
        {
            var piece = _scene.Scene.Find(name);
            Assert.NotNull(piece);
            Assert.Equal(new Vector3(-3f, 1.5f, 0f), piece!.Transform.Position);
        }
    }

    [Fact]
    public void Taken_from_the_field_alive_it_leaves_no_effects()
    {
        var role = Started();
        _scene.Listen("shake", EnemEvent.Camera_Shake);

        // Destroyed without a hit, the role is still alive when it goes. This shows that the shake
        // and the debris depend on death and not on removal alone.
        _scene.Scene.Destroy(role.GameObject);
        _scene.Frames(1);

        Assert.Empty(_scene.Journal);
        Assert.Null(_scene.Scene.Find("pix0"));
    }
}
