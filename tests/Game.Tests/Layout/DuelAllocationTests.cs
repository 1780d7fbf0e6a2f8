using Manager.Data;
using Manager.Event;

namespace Game.Tests.Layout;

/// <summary>
/// The real scene played headless, run after run, by a script that aims, fires (every other volley with the
/// shotgun), loses and starts again: once the game has settled, no frame of a duel allocates a byte.
/// </summary>
/// <remarks>
/// The first stretches of play allocate while the game settles in: first calls of each method, statics made on
/// first use, and the first time more coins, debris or pickups are out at once than ever before (each such clone
/// is new; its kind is built from destroyed ones from then on). The play is the same every time (a fixed seed
/// and frame length), and after 30,000 frames those highs have been reached. A settled duel that still allocates
/// does so in every stretch, so a stretch that allocates is followed by another before the test fails: one late
/// first call of the runtime's is not a fault, a duel that allocates in stretch after stretch is.
/// </remarks>
public sealed class DuelAllocationTests
{
    private const int WarmupFrames = 30_000;
    private const int StretchFrames = 4_000;

    /// <summary>A stretch that allocates is followed by another, up to this many in all.</summary>
    private const int MostStretches = 3;

    [Fact]
    public void A_settled_duel_allocates_nothing()
    {
        using var world = new WorldLayoutScene();
        // The fixture's own listener writes down every volley's outcome; the game alone is measured.
        EventManager.GetInstance().RemoveEventListener(world.Outcomes);
        GameData.ShotganNum = 1_000_000;
        var script = new ScriptedPlay(world);
        script.Press("Login_Button_Start");
        for (int i = 0; i < WarmupFrames; i++) script.Frame();

        var stretches = new List<(long Bytes, int DuelFrames)>();
        while (stretches.Count < MostStretches && (stretches.Count == 0 || stretches[^1].Bytes > 0))
            stretches.Add(script.Stretch(StretchFrames));

        Assert.All(stretches, stretch => Assert.True(stretch.DuelFrames > StretchFrames / 4, $"Only {stretch.DuelFrames} of {StretchFrames} frames were a duel's."));
        Assert.True(stretches[^1].Bytes == 0,
            "Duel frames allocated in every stretch: " + string.Join(", ", stretches.Select(s => $"{s.Bytes} B over {s.DuelFrames} frames")));
    }
}
