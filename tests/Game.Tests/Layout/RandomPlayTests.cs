using System.Globalization;
using Manager.Enums;
using Platform.UI;
using Xunit.Abstractions;

namespace Game.Tests.Layout;

/// <summary>
/// Random raw input over the real scene, for a long time, in each control mode: nothing may throw, the screen
/// shown must be the one the UI manager thinks it shows, and the player must never be left without a way on,
/// that is, a button that works or a run being played.
/// </summary>
/// <remarks>
/// The length in frames per case comes from TOWERDUEL_RANDOM_PLAY_FRAMES (kept short for CI by default); the
/// seed of every case is fixed, so a failure replays exactly.
/// </remarks>
public class RandomPlayTests(ITestOutputHelper output)
{
    private const string LengthVariable = "TOWERDUEL_RANDOM_PLAY_FRAMES";
    private const int DefaultFrames = 40_000;

    /// <summary>
    /// The longest a player may be left with nothing to use and no run going on: the revive and the game-over
    /// window each come 1.5 s after a death, so anything past 4 s is a screen that will never move again.
    /// </summary>
    private const int StrandFramesAllowed = 240;

    private const int TrailLength = 40;

    public static TheoryData<RoleConEnem, int, int, int> Cases => new()
    {
        // control, seed, starting gold and revive items: a new player (three revives), and one with gold to
        // spend and no revive left, whose every death opens the game-over window.
        { RoleConEnem.Null, 7, 0, 3 },
        { RoleConEnem.Null, 1987, 3000, 0 },
        { RoleConEnem.TV, 11, 0, 3 },
        { RoleConEnem.TV, 2024, 3000, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Random_play_never_strands_the_player_or_shows_two_screens(RoleConEnem control, int seed, int gold, int revives)
    {
        int frames = FramesToPlay();
        bool remote = control == RoleConEnem.TV;
        var player = new RandomPlayer(seed, remote);
        var prefs = new Dictionary<string, int> { ["Gold"] = gold, ["Revive"] = revives };
        var trail = new Queue<string>();
        var scratch = new List<Button>();
        int launches = 0, runsStarted = 0, framesInRun = 0, shopVisits = 0;
        var scene = new ScreenLayoutScene(control, prefs);
        launches++;
        try
        {
            int stranded = 0;
            string last = "";
            for (int frame = 0; frame < frames; frame++)
            {
                if (scene.Game.Engine.ShouldStop)
                {
                    // The game was left through its exit window: the player starts it again.
                    player.LetGo(scene.Game.Backend);
                    scene.Dispose();
                    scene = new ScreenLayoutScene(control, prefs);
                    launches++;
                }
                player.Step(scene.Game.Scene, scene.Game.Backend);
                scene.Game.RunFrames(1);

                string now = PlayChecks.Describe(scene);
                if (now != last)
                {
                    if (now.StartsWith("ShopPanel", StringComparison.Ordinal) && !last.StartsWith("ShopPanel", StringComparison.Ordinal)) shopVisits++;
                    if (now.Contains("GamePanel", StringComparison.Ordinal) && !last.Contains("GamePanel", StringComparison.Ordinal)) runsStarted++;
                    trail.Enqueue(frame.ToString(CultureInfo.InvariantCulture) + ": " + now);
                    if (trail.Count > TrailLength) trail.Dequeue();
                    last = now;
                }

                var shown = PlayChecks.ShownPanels(scene);
                string expected = PlayChecks.PanelOfManager(scene.Ui);
                if (shown.Count != 1 || shown[0] != expected)
                    Fail($"frame {frame}: panels shown {string.Join('+', shown)}, the UI manager shows {expected}", trail);

                bool playing = PlayChecks.RunBeingPlayed(scene);
                if (playing) framesInRun++;
                stranded = playing || PlayChecks.HasWorkingControl(scene, remote, scratch) ? 0 : stranded + 1;
                if (stranded > StrandFramesAllowed)
                    Fail($"frame {frame}: for {stranded} frames nothing on screen works and no run is played", trail);
            }
        }
        finally
        {
            scene.Dispose();
        }
        output.WriteLine($"{control} seed {seed}: {frames} frames, {launches} launches, {runsStarted} times into the run's screen, " +
            $"{framesInRun} frames of play, {shopVisits} shop visits");
        // The input must have got somewhere, or the test proves nothing about runs and the shop.
        Assert.True(framesInRun > 0, "random play never played a run");
        Assert.True(shopVisits > 0, "random play never reached the shop");
    }

    private static int FramesToPlay()
    {
        string? text = Environment.GetEnvironmentVariable(LengthVariable);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames > 0 ? frames : DefaultFrames;
    }

    private static void Fail(string what, Queue<string> trail) =>
        throw new Xunit.Sdk.XunitException(what + "\nlast screens:\n" + string.Join('\n', trail));
}
