/*
 * Plays whole duels headless through WorldLayoutScene: a test builds a world, presses start, holds
 * the pointer for a number of frames and lets go, then steps frames until a condition comes or a
 * frame limit runs out. The hold length picks the outcome: HitHold kills the first enemy,
 * TowerHold misses and draws its answer. Player, Tower and Enemy are tag lookups made afresh at
 * each read, so a test that needs the earlier object or position must keep it in a local before
 * firing. GameData and the event bus are shared static state, which the world resets when it is
 * made and disposed; hence the using in these tests.
 */
using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Graphics;
using Platform.UI;
using TowerDuelGame.World;

namespace Game.Tests.Layout;

/// <summary>A run in the real scene, from the title's start button through a duel won and one lost.</summary>
public sealed class WorldLayoutDuelTests
{
    /// <summary>With the first character, a hold this long lifts the slingshot to about 57°, which lands on the first enemy.</summary>
    private const int HitHold = 48;

    /// <summary>A short hold leaves the weapon nearly flat: the shot strikes the tower's column.</summary>
    private const int TowerHold = 10;

    /// <summary>
    /// Checks the opening state that the other duels build on: the fixed spawn places, the first
    /// character, a walk at rest and the turn given to the character. If this one fails, the hold
    /// lengths above lose their meaning, since they are tuned to this distance and height.
    /// </summary>
    [Fact]
    public void The_start_button_puts_the_character_on_the_floor_facing_the_first_tower_and_its_enemy()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();

        var player = world.Player!;
        var tower = world.Tower!;
        var enemy = world.Enemy!;
        Assert.Equal(WorldPlaces.RoleSpawn, player.Transform.Position);
        Assert.Equal("Player1", player.GetComponent<RoleSheet>()!.RoleName);
        Assert.Equal(WorldPlaces.FirstTower, tower.Transform.Position);
        // The enemy's place comes from the tower's "enemy" child, so moving that mark moves the
        // enemy with it and changes which hold hits.
        var mark = tower.Transform.Find("enemy")!;
        Assert.Equal(mark.Position, enemy.Transform.Position);
        Assert.Equal("Enemy", enemy.GetComponent<Enemy>()!.RoleName);

        // Everything the duel needs is in the picture: the camera sees the character's feet and the enemy's head.
        var camera = world.Camera.GetComponent<Camera>()!;
        // Half the view's height is 5 and the aspect is 9/16, so the view reaches 5 × 0.5625 =
        // 2.8125 units to either side of the camera.
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Equal(0.5625f, camera.Aspect);
        AssertInView(camera, player.Transform.Position);
        var figure = enemy.GetComponent<Platform.Physics.BoxCollider>()!;
        // Offset plus half the size is the collider's top edge, measured from the enemy's
        // position, which serves as the head.
        AssertInView(camera, enemy.Transform.Position + new Vector3(0f, figure.Offset.Y + figure.Size.Y / 2f, 0f));
        Assert.False(GameData.isMove);
        Assert.True(GameData.isAttack);
    }

    [Fact]
    public void A_volley_that_kills_scores_throws_coins_and_walks_on_to_the_next_tower()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        // Kept as a number before the shot, because a later read of world.Tower may find the next
        // tower instead.
        float firstTowerX = world.Tower!.Transform.Position.X;
        // The distance the camera runs ahead of the character; the walk must leave it unchanged,
        // which is checked after the stop.
        float cameraLead = world.Camera.Transform.Position.X - world.Player!.Transform.Position.X;

        world.HoldAndRelease(HitHold);
        // Frames last 1/60 s, so the limit of 120 gives the shot two seconds of game time.
        Assert.True(world.RunUntil(() => GameData.Score == 1, 120), "The enemy was not killed.");
        Assert.Contains(true, world.Outcomes.Payloads);
        // The score is seen first; one more frame is run before the coins and the resumed walk are
        // looked for.
        world.Game.RunFrames(1);
        Assert.InRange(world.CountPickups<Gold>(), 2, 7);
        Assert.True(GameData.isMove, "The walk did not resume after the kill.");

        // The walk collects the coins, leaves the old tower at the wall behind and stops before the next one.
        // Towers are built from the parts of gone ones, so the new tower is told from the old by where it stands.
        Assert.True(world.RunUntil(() => world.Tower is { } next && next.Transform.Position.X > firstTowerX && !GameData.isMove, 900),
            "The next duel never began.");
        // Named skips objects already asked to be destroyed, so a single match means the old tower
        // is gone and not merely out of view.
        Assert.Single(world.Named("Tower"));
        // Two is the smallest drop accepted above, so the walk has to bring in at least that much.
        // The count of pickups left is then zero, so no coin is still lying behind.
        Assert.True(GameData.Goldnum >= 2, $"Only {GameData.Goldnum} gold was collected.");
        Assert.Equal(0, world.CountPickups<Gold>());

        var player = world.Player!;
        var tower = world.Tower!;
        var enemy = world.Enemy!;
        Assert.True(GameData.isAttack);
        // The walk ends once the tower is near enough, not at a fixed x, so only the bound
        // GameData.distent can be checked.
        Assert.InRange(MathF.Abs(tower.Transform.Position.X - player.Transform.Position.X), 0f, GameData.distent);
        Assert.Equal(WorldPlaces.FloorTop, player.Transform.Position.Y);
        // Later towers vary in height: the base height plus GameData.towerHight of this one. The
        // sum of floats is compared to three decimals.
        Assert.Equal(WorldPlaces.NextTowerFromCamera.Y + GameData.towerHight, tower.Transform.Position.Y, 3);
        Assert.Equal(tower.Transform.Find("enemy")!.Position, enemy.Transform.Position);
        Assert.Equal(cameraLead, world.Camera.Transform.Position.X - player.Transform.Position.X, 3);
        AssertInView(world.Camera.GetComponent<Camera>()!, enemy.Transform.Position);
    }

    [Fact]
    public void A_shot_flies_ends_on_the_tower_and_the_enemy_answers_the_miss()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        var player = world.Player!;
        // Sets the precondition for the death below: with no shield raised, one enemy shot is
        // enough.
        Assert.False(player.Transform.Find("shield")!.GameObject.ActiveSelf);

        world.HoldAndRelease(TowerHold);
        // HoldAndRelease has already run a frame after letting go, so the shot exists here. Its
        // position is a Vector3, a value, so the copy stays at the launch point while the shot
        // flies on.
        var shot = Assert.Single(world.Named("Shot_ball"));
        var launched = shot.Transform.Position;
        world.Game.RunFrames(3);
        Assert.True(shot.Transform.Position.X > launched.X, "The shot did not fly toward the tower.");

        Assert.True(world.RunUntil(() => world.Outcomes.Payloads.Count > 0, 120), "The volley never ended.");
        // Compares the whole list, so it holds both that the volley was a miss and that it
        // reported just once.
        Assert.Equal([false], world.Outcomes.Payloads);
        // The local still holds a reference; == null is true because a destroyed scene object
        // compares equal to null.
        Assert.True(shot == null, "The shot outlived its volley.");
        Assert.NotEmpty(world.Named("Boom"));
        // The short limit of five frames ties the answer to the miss: the enemy fires almost as
        // soon as the outcome is reported.
        Assert.True(world.RunUntil(() => world.Named("Bullet2").Count > 0, 5), "The enemy did not fire back.");

        // Without a shield the enemy's shot kills, and without a revive item the run is over.
        Assert.True(world.RunUntil(() => player == null, 120), "The enemy's shot never reached the character.");
        Assert.Equal(GameState.GameOver, world.Flow.gamestate);
        Assert.Equal(0, GameData.Score);
        Assert.NotNull(world.Enemy);
    }

    [Fact]
    public void A_raised_shield_shows_around_the_character_and_takes_the_enemy_s_answer()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        var player = world.Player!;
        var shield = player.Transform.Find("shield")!.GameObject;
        // The shield is raised over the bus, not through a purchase. The next line checks it
        // without running a frame, so the listener has to act within the dispatch.
        EventManager.GetInstance().DispachEvent(EnemEvent.Role_Shield, true);
        Assert.True(shield.ActiveInHierarchy);

        world.HoldAndRelease(TowerHold);
        // Waiting for the enemy's bullet first makes sure that the turn awaited next is the one
        // handed back after its hit.
        Assert.True(world.RunUntil(() => world.Named("Bullet2").Count > 0, 120), "The enemy did not fire back.");
        Assert.True(world.RunUntil(() => GameData.isAttack, 120), "The shielded hit did not give the turn back.");
        Assert.True(player != null, "The shield did not save the character.");
        // A new character without a shield has 1 HP, as the second-run test checks; this one still
        // has 2 after being hit, and the shield stays up.
        Assert.Equal(2, player.GetComponent<RoleDate>()!.HP);
        Assert.True(shield.ActiveInHierarchy);
        Assert.Equal(GameState.Playing, world.Flow.gamestate);
    }

    /// <summary>
    /// Loses one run, goes back to the title by the game-over button and plays again in the same
    /// world, so that state left on the character, the enemy or their events would show up in the
    /// second run.
    /// </summary>
    [Fact]
    [Trait("Decision", "reuse-unheld-only")]
    public void A_second_run_s_character_and_enemy_are_new_and_fight_as_the_first_did()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        var fallen = world.Player!;
        var firstEnemy = world.Enemy!;
        world.HoldAndRelease(TowerHold);
        // The button appears some time after the character's death, so the wait is for the button
        // itself and not for the GameOver state.
        Assert.True(world.RunUntil(() => world.Scene.Find("Button_MainManu") != null, 600), "The first run never ended.");
        world.Scene.Find("Button_MainManu")!.GetComponent<Button>()!.Click();
        // Gives the title time to come back, since StartRun clicks its start button at once.
        world.Game.RunFrames(2);

        world.StartRun();

        var player = world.Player!;
        var enemy = world.Enemy!;
        Assert.NotSame(fallen, player);
        Assert.NotSame(firstEnemy, enemy);
        // NotSame compares the references and == null asks whether the old objects are destroyed.
        // Both are needed: a new character beside a first one still alive would pass the first
        // check alone.
        Assert.True(fallen == null && firstEnemy == null, "The first run's character and enemy read as living.");
        var role = player.GetComponent<RoleSheet>()!;
        Assert.True(role.isLive);
        Assert.Equal(1, player.GetComponent<RoleDate>()!.HP);
        Assert.False(player.Transform.Find("shield")!.GameObject.ActiveSelf);
        // Each event is bound once: bound twice, a volley would fire twice and the walk would go at double speed.
        Assert.Equal((1, 1), (role.attack.ListenerCount, role.move.ListenerCount));
        Assert.Equal(1, enemy.GetComponent<Enemy>()!.attack.ListenerCount);

        world.HoldAndRelease(TowerHold);
        // Shows in play what the listener counts state: one release gives one shot, and one miss
        // gives one answer.
        Assert.Single(world.Named("Shot_ball"));
        Assert.True(world.RunUntil(() => world.Named("Bullet2").Count > 0, 120), "The enemy did not fire back.");
        Assert.Single(world.Named("Bullet2"));
        Assert.True(world.RunUntil(() => world.Flow.gamestate == GameState.GameOver, 300), "The second run never ended.");
    }

    /// <summary>
    /// Fails unless the point lies inside the camera's upright rectangle, edges included; depth is
    /// ignored. OrthographicSize is half the height, and the aspect turns it into half the width.
    /// With size 5 and aspect 0.5625, a camera at x 0 accepts x from -2.8125 to 2.8125.
    /// </summary>
    private static void AssertInView(Camera camera, Vector3 point)
    {
        var centre = camera.Transform.Position;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * camera.Aspect;
        Assert.InRange(point.X, centre.X - halfWidth, centre.X + halfWidth);
        Assert.InRange(point.Y, centre.Y - halfHeight, centre.Y + halfHeight);
    }
}
