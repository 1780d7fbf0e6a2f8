using System.Diagnostics;
using System.Globalization;

namespace TowerDuel.Bench;

/// <summary>
/// What the game costs while nothing moves, against the bare raylib program running beside it in the same
/// moments: CPU over 20 s on the title, paused in a run, and on the title with the focus on another window;
/// then how evenly frames come in a duel under load (<see cref="PacingSuite"/>). Both
/// programs run as separate processes on the current display, driven with xdotool (needs a display: run it
/// under xvfb-run).
/// </summary>
public static class IdleSuite
{
    private const double HeldSeconds = 20;
    private const double SettleSeconds = 3;

    // Where the title's PLAY button and the run's pause button stand in a 1280 x 720 window.
    private const int PlayX = 640, PlayY = 405;
    private const int PauseX = 1211, PauseY = 75;

    public static void Run()
    {
        Console.WriteLine("idle: includes every thread of each process (the software rasteriser's too), the same screen held "
            + $"{HeldSeconds} s after {SettleSeconds} s to settle; " + PacingSuite.Scope);
        SuitePrograms.WithWindows("idle", (game, bare, scratch, environment) =>
        {
            var (title, bareTitle) = SharesOf(game, bare, scratch, "title", environment, watched => watched.Focus());
            var (paused, barePaused) = SharesOf(game, bare, scratch, "paused", environment, watched =>
            {
                watched.Focus();
                watched.Click(PlayX, PlayY);
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                watched.Click(PauseX, PauseY);
            });
            var (unfocused, bareUnfocused) = SharesOf(game, bare, scratch, "unfocused", environment, _ => WatchedProgram.FocusNothing());

            Measure.Print("idle_cpu_title", title * 100, "% of a core");
            Measure.Print("idle_cpu_paused", paused * 100, "% of a core");
            Measure.Print("idle_cpu_unfocused", unfocused * 100, "% of a core");
            Measure.Print("idle_cpu_bare", (bareTitle + barePaused + bareUnfocused) / 3 * 100, "% of a core");
            Measure.Print("idle_cpu_ratio_title", title / bareTitle, "x");
            Measure.Print("idle_cpu_ratio_paused", paused / barePaused, "x");
            Measure.Print("idle_cpu_ratio_unfocused", unfocused / bareUnfocused, "x");

            PacingSuite.Run(game, bare, scratch, environment);
        });
    }

    // The game in a state and the bare program beside it, measured over the same seconds, so whatever else
    // loads the machine weighs on both alike. The bare program's cost does not depend on its focus.
    private static (double Game, double Bare) SharesOf(string game, string bare, string scratch, string state,
        IReadOnlyDictionary<string, string> environment, Action<WatchedProgram> reach)
    {
        double holdFor = SettleSeconds * 3 + HeldSeconds + 10;
        using var theirs = WatchedProgram.Launch(bare, ["--hold", holdFor.ToString(CultureInfo.InvariantCulture)], environment);
        using var ours = WatchedProgram.Launch(game, ["--data-dir", Path.Combine(scratch, "data-" + state)], environment);
        reach(ours);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        double ourStart = ours.CpuSeconds(), theirStart = theirs.CpuSeconds();
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(HeldSeconds));
        double seconds = wall.Elapsed.TotalSeconds;
        var shares = ((ours.CpuSeconds() - ourStart) / seconds, (theirs.CpuSeconds() - theirStart) / seconds);
        int exit = ours.Stop();
        if (exit != 143) Console.Error.WriteLine($"idle: the game ended with {exit} after SIGTERM, not 143");
        theirs.Stop();
        return shares;
    }
}
