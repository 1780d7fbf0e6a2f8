using System.Numerics;
using Manager.Data;
using Platform.UI;
using TowerDuelGame.World;

namespace Game.Tests.Layout;

/// <summary>
/// The closest duels: the lowest tower standing just ahead of the character, where the enemy's cannon reaches
/// back over the character's weapon. A volley that touches the enemy there must kill it, whatever shot touched.
/// </summary>
public sealed class CloseDuelTests
{
    /// <summary>The lowest tower a run puts up, its deck just above the character's head.</summary>
    private const float LowestTower = -2f;

    /// <summary>
    /// The walk stops as soon as the tower is within the drawn distance, so with the shortest one (2) the
    /// character ends up a little closer; 1.6 is where the run that showed the fault stood.
    /// </summary>
    public static TheoryData<float, int, bool> Volleys => new()
    {
        // distance to the tower, frames the pointer is held, shotgun armed
        { 1.6f, 46, false },
        { 1.6f, 51, false },
        { 1.6f, 46, true },
        { 1.6f, 51, true },
        { 2f, 51, true },
    };

    [Theory]
    [Trait("Decision", "fixed-step-start-before-physics")]
    [MemberData(nameof(Volleys))]
    public void A_volley_reported_as_a_hit_has_killed_the_enemy_and_scored(float distance, int hold, bool shotgun)
    {
        using var world = StageLowTower(distance);
        var enemy = world.Enemy!;
        if (shotgun)
        {
            GameData.ShotganNum = 1;
            world.Scene.Find("Game_Button_Shotgun")!.GetComponent<Button>()!.Click();
        }

        world.HoldAndRelease(hold);
        Assert.True(world.RunUntil(() => world.Outcomes.Payloads.Count > 0, 240), "The volley never ended.");
        world.Game.RunFrames(2);

        // At this range every aim of these holds meets the enemy or its cannon before anything else.
        Assert.Equal([true], world.Outcomes.Payloads);
        Assert.True(enemy == null, "The volley was reported as a hit, but the enemy still stands.");
        Assert.Equal(1, GameData.Score);
    }

    /// <summary>The run's first tower put up at the lowest height, this far ahead of the character's start.</summary>
    private static WorldLayoutScene StageLowTower(float distance)
    {
        var world = new WorldLayoutScene();
        var firstTower = world.Scene.Find("ItemIncPos")!;
        firstTower.Transform.Position = new Vector3(WorldPlaces.RoleSpawn.X + distance,
            WorldPlaces.NextTowerFromCamera.Y + LowestTower, 0f);
        world.StartRun();
        return world;
    }
}
