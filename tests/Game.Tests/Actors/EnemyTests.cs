/*
 * Checks what an Enemy does when it is shot at and missed, and what its death changes outside
 * itself. Started puts one enemy into a fresh ActorScene and runs its first frame; the tests then
 * act on it through SubHP, a bus event or outright destruction, and run another frame where a
 * removal has to take effect. Tower builds the box that the death is expected to release.
 * GameManger.tower and the GameData numbers are static, so they outlive the scene and must be set
 * or cleared around a test.
 */
using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>The enemy on the tower: firing back on a miss, and what its death decides and leaves.</summary>
public sealed class EnemyTests : IDisposable
{
    private readonly ActorScene _scene = new();

    public void Dispose()
    {
        // The static field would otherwise carry this test's tower into the next one, and the case
        // without a tower relies on it being null.
        GameManger.tower = null;
        _scene.Dispose();
    }

    private Enemy Started()
    {
        var enemy = _scene.Character<Enemy>("Computer", ActorScene.CharacterController("Enemy"), e =>
        {
            e.pixs = [ActorScene.Plain("pix0"), ActorScene.Plain("pix1")];
            // Starting from 9 makes the later reading of 1 meaningful: the enemy must have written
            // its own hit points while starting.
            e.GetComponent<RoleDate>()!.HP = 9;
        }, at: new Vector2(4f, 2f));
        _scene.Frames(1);
        return enemy;
    }

    private BoxCollider Tower()
    {
        var tower = _scene.Scene.CreateObject("Tower");
        tower.Tag = "Tower";
        var box = tower.AddComponent<BoxCollider>();
        GameManger.tower = tower;
        return box;
    }

    [Fact]
    public void It_is_named_Enemy_and_falls_to_one_hit()
    {
        var enemy = Started();

        Assert.Equal("Enemy", enemy.RoleName);
        Assert.Equal(1, enemy.roledate.HP);
    }

    [Fact]
    public void A_miss_makes_it_fire_at_the_players_character()
    {
        var enemy = Started();
        var targets = new List<GameObject?>();
        enemy.attack.AddListener(targets.Add);
        var player = _scene.Scene.CreateObject("Player7");

        _scene.Bus.DispachEvent(EnemEvent.Game_Enemy, player);

        Assert.Same(player, Assert.Single(targets));
    }

    [Theory]
    [InlineData(2, -2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Its_death_puts_the_next_tower_somewhere_new(int distance, int height)
    {
        var enemy = Started();
        GameData.distent = distance;
        GameData.towerHight = height;

        enemy.SubHP(1);
        _scene.Frames(1);

        // The old value is excluded as well as the range checked: from distance 2 the result must
        // be above 2 and at most 4.
        Assert.InRange(GameData.distent, 2, 4);
        Assert.NotEqual(distance, GameData.distent);
        Assert.InRange(GameData.towerHight, -2, 1);
        Assert.NotEqual(height, GameData.towerHight);
    }

    [Fact]
    public void Its_death_lets_the_tower_go_asks_for_the_reward_and_then_scores()
    {
        var enemy = Started();
        var towerBox = Tower();
        var bus = _scene.Listen("bus", EnemEvent.Game_Reward, EnemEvent.Game_Score);

        enemy.SubHP(1);
        _scene.Frames(1);

        Assert.True(enemy.GameObject == null);
        Assert.True(towerBox.IsTrigger);
        Assert.Null(GameManger.tower);
        // The order counts here: the reward request has to reach the bus before the score.
        Assert.Equal(["bus:Game_Reward", "bus:Game_Score"], _scene.Journal);
        Assert.Same(enemy.GameObject, bus.Payloads[0]);
        Assert.Equal(1, bus.Payloads[1]);
        // Both pieces must appear at (4, 2), the place Started gave the enemy.
        foreach (var name in new[] { "pix0", "pix1" })
        {
            Assert.Equal(new Vector3(4f, 2f, 0f), _scene.Scene.Find(name)!.Transform.Position);
        }
    }

    [Fact]
    public void Its_death_without_a_tower_still_asks_for_the_reward()
    {
        var enemy = Started();
        var reward = _scene.Listen("reward", EnemEvent.Game_Reward);

        enemy.SubHP(1);
        _scene.Frames(1);

        Assert.Single(reward.Payloads);
    }

    [Fact]
    public void Taken_from_the_field_alive_it_scores_nothing_and_leaves_no_debris()
    {
        var enemy = Started();
        var towerBox = Tower();
        _scene.Listen("bus", EnemEvent.Game_Reward, EnemEvent.Game_Score);

        _scene.Scene.Destroy(enemy.GameObject);
        _scene.Frames(1);

        Assert.Empty(_scene.Journal);
        Assert.Null(_scene.Scene.Find("pix0"));
        // Destroying the object skips SubHP, so the tower stays solid.
        Assert.False(towerBox.IsTrigger);
    }
}
