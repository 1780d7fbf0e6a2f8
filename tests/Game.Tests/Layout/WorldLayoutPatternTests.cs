using Manager.Enums;
using Platform;

namespace Game.Tests.Layout;

/// <summary>Every playable character's weapon fires its own volley when the pointer is held and let go, and the volley ends.</summary>
public sealed class WorldLayoutPatternTests
{
    private const int Hold = 20;

    [Theory]
    [Trait("Decision", "beam-moved-by-code")]
    [Trait("Decision", "weapon-patterns")]
    [InlineData(1, "Shot_ball", 1)]   // slingshot: one shot
    [InlineData(2, "Shot_arrow", 1)]  // bow: one shot
    [InlineData(3, "Shot_orb", 1)]    // staff: one shot with a trail
    [InlineData(4, "Shot_beam", 1)]   // ray gun: one beam
    [InlineData(5, "Shot_fan", 3)]    // blunderbuss: a fan of three
    [InlineData(6, "Shot_series", 3)] // blaster: a falling series, three at the start of a run
    [InlineData(7, "Shot_series", 1)] // star launcher: a rising series of the shots of one volley
    [InlineData(8, "Shot_ball", 1)]   // hand cannon: one shot
    [InlineData(9, "Shot_arrow", 1)]  // crossbow: one shot
    [InlineData(10, "Shot_orb", 1)]   // plasma rifle: a rising series of orbs
    public void Each_character_fires_its_volley_and_hears_how_it_ended(int roleType, string shotName, int shots)
    {
        using var world = new WorldLayoutScene(roleType);
        world.StartRun();
        Assert.Equal("Player" + roleType, world.Player!.GetComponent<RoleSheet>()!.RoleName);

        // Shots are counted as they appear: a later shot of the volley may be built from an earlier one's parts.
        int fired = 0;
        var flying = new HashSet<GameObject>();
        world.HoldAndRelease(Hold);
        bool ended = world.RunUntil(() =>
        {
            var now = world.Named(shotName);
            foreach (var shot in now)
            {
                if (!flying.Contains(shot)) fired++;
            }
            flying.Clear();
            flying.UnionWith(now);
            return world.Outcomes.Payloads.Count > 0;
        }, 600);

        Assert.True(ended, "The volley never reported its outcome, so the duel would stall.");
        Assert.Single(world.Outcomes.Payloads);
        Assert.Equal(shots, fired);
        Assert.Equal(GameState.Playing, world.Flow.gamestate);
    }
}
