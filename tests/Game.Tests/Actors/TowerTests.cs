/*
 * Checks when a tower leaves after touching a wall and what it sends on the way out. Each test
 * lets a tower go at the origin while the wall waits at x = 10, runs a frame, then moves the wall
 * onto it and counts steps. The constructor's listener journals the leave broadcast and the
 * request for the next tower, so order and number can both be checked.
 */
using System.Numerics;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Animation;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>A tower let go after its enemy's death leaves half a second after it reaches a wall, and asks for the next.</summary>
public sealed class TowerTests : IDisposable
{
    private readonly ActorScene _scene = new();
    private readonly GameObject _wall;

    public TowerTests()
    {
        _scene.Listen("bus", EnemEvent.Game_Item, EnemEvent.Game_IncubatorItem);
        _wall = _scene.Box("Wall", 10f);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>A tower whose enemy has died: its collider is a trigger, as the enemy's death leaves it.</summary>
    private Tower LetGo(AnimatorController? controller = null) =>
        _scene.Item<Tower>("Tower", controller, tower =>
        {
            // The box is one unit wide, so a wall at x = 10 is out of reach and one at x = 0
            // overlaps it.
            var box = tower.GameObject.AddComponent<BoxCollider>();
            box.Size = new Vector2(1f, 3f);
            box.IsTrigger = true;
        });

    private void WallAt(float x) => _wall.Transform.Position = new Vector3(x, 0f, 0f);

    /// <summary>
    /// Both rows expect the same timing, so having a die clip must not change the delay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Half_a_second_after_the_wall_it_leaves_and_asks_for_the_next_tower_once(bool withDieClip)
    {
        var tower = LetGo(withDieClip ? ActorScene.ItemController() : null);
        _scene.Frames(1);

        WallAt(0f);
        _scene.Frames(24); // the wall arrived in the first of these steps, 0.46 s ago
        Assert.Equal(ItemState.isIdle, tower.mItemState);
        Assert.Empty(_scene.Journal);

        // At 0.02 s a step, 27 steps put the contact 26 steps back, or 0.52 s, just past the half
        // second.
        _scene.Frames(3);

        Assert.True(tower.GameObject == null);
        Assert.Equal(["bus:Game_Item", "bus:Game_IncubatorItem"], _scene.Journal);
    }

    [Fact]
    public void The_leave_is_broadcast_to_every_tower_by_name()
    {
        var tower = LetGo();
        var item = _scene.Listen("item", EnemEvent.Game_Item);
        _scene.Frames(1);

        WallAt(0f);
        _scene.Frames(30);

        Assert.True(EventPayload.TryGetPair(Assert.Single(item.Payloads), out string name, out ItemState state));
        Assert.Equal("Tower", name);
        Assert.Equal(ItemState.isDie, state);
        Assert.True(tower.GameObject == null);
    }

    [Fact]
    public void Reaching_the_wall_twice_still_asks_for_one_tower()
    {
        var tower = LetGo();
        _scene.Frames(1);

        WallAt(0f);
        _scene.Frames(2);
        // The wall leaves and returns within the delay, giving a second contact while the first is
        // still pending. The 60 steps that follow leave time for a second request to show up.
        WallAt(10f);
        _scene.Frames(2);
        WallAt(0f);
        _scene.Frames(60);

        Assert.True(tower.GameObject == null);
        Assert.Equal(1, _scene.Count("bus:Game_IncubatorItem"));
    }

    [Fact]
    public void A_tower_swept_away_before_its_time_asks_for_nothing()
    {
        var tower = LetGo();
        _scene.Frames(1);
        WallAt(0f);
        _scene.Frames(5);

        // Only five steps after the contact, so the delay is still running when the tower is
        // destroyed and must not finish afterwards.
        _scene.Scene.Destroy(tower.GameObject);
        _scene.Frames(60);

        Assert.Empty(_scene.Journal);
    }

    [Theory]
    [InlineData("Floor")]
    [InlineData("Player")]
    [InlineData("Conter")]
    public void Nothing_but_a_wall_lets_it_go(string otherTag)
    {
        var tower = LetGo();
        // The box overlaps the tower from the start, so only its tag can keep the tower in place.
        _scene.Box(otherTag, 0f);

        _scene.Frames(60);

        Assert.True(tower.GameObject != null);
        Assert.Empty(_scene.Journal);
    }
}
