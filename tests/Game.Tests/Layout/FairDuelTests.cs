using System.Numerics;
using Game.Tests.Support;
using TowerDuelGame.Layout;
using TowerDuelGame.World;

namespace Game.Tests.Layout;

/// <summary>
/// The narrowest duel a run draws, the tallest tower at the shortest distance, still leaves every character a
/// shot aimed at the enemy: a hold that lets go below a near-vertical lob hits, wherever in its last step the
/// walk stopped.
/// </summary>
[Trait("Decision", "duel-distance-to-the-wall")]
public sealed class FairDuelTests
{
    private const int ShortestDistance = 2;
    private const int TallestTower = 1;

    /// <summary>Aims from here up are lobs dropped onto the enemy rather than shots at it.</summary>
    private const float SteepAim = 75f;

    /// <summary>The walk stops in the first frame within the distance, so up to one frame's walk inside it.</summary>
    private const float WalkPerFrame = RoleBody.WalkSpeed / GameScene.FrameRate;

    // Holds from about 60° up to the steep aim: the aimed shots at this duel lie there.
    private const int FirstHold = 50;
    private const int LastHold = 64;

    public static TheoryData<int> RoleTypes => CharacterRows.RoleTypes();

    [Theory]
    [MemberData(nameof(RoleTypes))]
    public void Each_character_hits_the_closest_tallest_duel_with_a_shot_below_a_lob(int roleType)
    {
        foreach (float stop in new[] { ShortestDistance, ShortestDistance - WalkPerFrame })
        {
            var hits = new List<float>();
            for (int hold = FirstHold; hold <= LastHold; hold++)
            {
                var (aim, hit) = Fire(roleType, stop, hold);
                if (aim >= SteepAim) break;
                if (hit) hits.Add(aim);
            }
            Assert.True(hits.Count > 0, $"Character {roleType} standing {stop} from the tallest tower hits nothing below {SteepAim}°.");
        }
    }

    /// <returns>The aim the volley left at, and whether the weapon reported a hit.</returns>
    private static (float Aim, bool Hit) Fire(int roleType, float distance, int hold)
    {
        using var world = new WorldLayoutScene(roleType);
        world.Scene.Find("ItemIncPos")!.Transform.Position = new Vector3(WorldPlaces.RoleSpawn.X + distance,
            WorldPlaces.NextTowerFromCamera.Y + TallestTower, 0f);
        world.StartRun();
        var weapon = world.Player!.Transform.Find("weapon")!;
        world.Game.Backend.PointerPosition = new Vector2(640f, 400f);
        world.Game.Backend.PointerHeld = true;
        world.Game.RunFrames(hold);
        float aim = weapon.LocalEulerAngles.Z;
        world.Game.Backend.PointerHeld = false;
        Assert.True(world.RunUntil(() => world.Outcomes.Payloads.Count > 0, 600), "The volley never ended.");
        return (aim, world.Outcomes.Payloads[0] is true);
    }
}
