/*
 * Checks Player's fixed tuning and which characters end a jump when they land. Falling creates a
 * character above the ground, gives it a body that falls and marks it as jumping; Ground lays the
 * floor under a chosen tag. After 40 frames the tests read isJump: Player clears it on "Floor",
 * while RoleSheet and Enemy keep it.
 */
using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>The plainer player's character, and which characters care about what they touch.</summary>
public sealed class PlayerContactTests : IDisposable
{
    private readonly ActorScene _scene = new();

    /// <summary>
    /// The control mode is static and read when a character starts, so it is set before a test
    /// makes one.
    /// </summary>
    public PlayerContactTests() => GameData.roleConEnem = RoleConEnem.Phone;

    public void Dispose() => _scene.Dispose();

    /// <summary>A character standing on the ground with a body that falls, so it lands a few frames in.</summary>
    private T Falling<T>(string tag) where T : Role, new()
    {
        var role = _scene.Character<T>(tag, ActorScene.CharacterController("Player"), r =>
        {
            r.GetComponent<RigidBody>()!.GravityScale = 1f;
            r.GameObject.AddComponent<CircleCollider>().Radius = 0.25f;
        }, at: new Vector2(0f, 1f));
        _scene.Frames(1);
        // Set only after the first frame, because starting a character clears isJump. The ball's
        // lowest point is then still well above the ground, so landing comes later.
        role.isJump = true;
        return role;
    }

    private void Ground(string tag)
    {
        var ground = _scene.Scene.CreateObject("ground");
        ground.Tag = tag;
        // A box 1 high centred at -0.5 has its top at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(20f, 1f);
    }

    [Fact]
    public void Its_tuning_is_fixed_and_its_name_is_Player()
    {
        var player = Falling<Player>("Player");

        var data = player.roledate;
        Assert.Equal("Player", player.RoleName);
        Assert.Equal((1, 1f, 1f, 1f, 1f), (data.HP, data.moveSpeed, data.accSpeed, data.jumpHight, data.jumpLong));
    }

    /// <summary>
    /// "Conter", which stops a coin, does not end a jump, and "floor" shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("Floor", false)]
    [InlineData("Conter", true)]
    [InlineData("floor", true)]
    public void Landing_on_the_floor_ends_its_jump(string groundTag, bool stillJumping)
    {
        Ground(groundTag);
        var player = Falling<Player>("Player");

        _scene.Frames(40);

        Assert.Equal(stillJumping, player.isJump);
        Assert.Equal(RoleState.isIdle, player.mRoleState); // landing changes no state
    }

    [Fact]
    public void The_full_player_character_and_the_enemy_ignore_the_floor()
    {
        Ground("Floor");
        var sheet = Falling<RoleSheet>("Player");
        var enemy = Falling<Enemy>("Computer");

        // Same floor and same number of frames as in the Player test, so only the character's
        // class can explain the different result.
        _scene.Frames(40);

        Assert.True(sheet.isJump);
        Assert.True(enemy.isJump);
    }
}
