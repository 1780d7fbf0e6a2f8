using Manager;
using Manager.Data;
using Manager.Enums;
using Platform;

namespace Game.Tests.Layout;

/// <summary>
/// References kept to the field's objects, as the game flow keeps its tower and character: once the object is
/// gone the reference reads as none, and the next one that comes up is another object, however it was built.
/// </summary>
public sealed class StaleReferenceTests
{
    /// <summary>With the first character, a hold this long lands on the first enemy.</summary>
    private const int HitHold = 48;

    /// <summary>A short hold strikes the tower's column, and the enemy answers the miss.</summary>
    private const int MissHold = 10;

    [Fact]
    [Trait("Decision", "reuse-unheld-only")]
    public void The_first_enemy_tower_and_fallen_character_stay_dead_when_the_next_ones_come_up()
    {
        using var world = new WorldLayoutScene(revives: 1);
        world.StartRun();
        var firstTower = world.Tower!;
        var firstEnemy = world.Enemy!;
        var firstEnemyRole = firstEnemy.GetComponent<Enemy>()!;
        var firstCharacter = world.Player!;
        var firstCharacterRole = firstCharacter.GetComponent<RoleSheet>()!;

        world.HoldAndRelease(HitHold);
        Assert.True(world.RunUntil(() => GameData.Score == 1, 120), "The first enemy was not killed.");
        Assert.True(world.RunUntil(() => GameData.isMove, 300), "The walk did not resume after the kill.");
        Assert.True(world.RunUntil(() => !GameData.isMove, 900), "The walk never stopped at the next tower.");
        var secondTower = world.Tower!;
        var secondEnemy = world.Enemy!;

        world.HoldAndRelease(MissHold);
        Assert.True(world.RunUntil(() => world.Flow.gamestate == GameState.GameOver, 300), "The enemy's answer did not kill the character.");
        Assert.True(world.RunUntil(() => world.Flow.gamestate == GameState.Playing && world.Player != null, 300),
            "The fallen character was never revived.");
        world.Game.RunFrames(2);
        var secondCharacter = world.Player!;

        foreach (var (kept, what) in new (SceneEntity Kept, string What)[]
        {
            (firstTower, "tower"), (firstEnemy, "enemy"), (firstEnemyRole, "enemy's role"),
            (firstCharacter, "fallen character"), (firstCharacterRole, "fallen character's role"),
        })
        {
            Assert.True(kept.IsDestroyed, $"The {what}'s reference reads as the living {what}.");
            Assert.False(SceneEntity.IsAlive(kept), what);
            Assert.True(kept == null, $"The {what}'s reference reads as a living one.");
        }
        // The next ones are other objects by the same measure: alive, and unequal to the kept ones.
        Assert.True(secondTower != firstTower && SceneEntity.IsAlive(secondTower));
        Assert.True(secondEnemy != firstEnemy && SceneEntity.IsAlive(secondEnemy));
        Assert.True(secondCharacter != firstCharacter && SceneEntity.IsAlive(secondCharacter));
        Assert.True(secondCharacter.GetComponent<RoleSheet>()!.isLive);
        Assert.Same(secondCharacter, world.Flow.player);
    }
}
