using System.Diagnostics;
using System.Globalization;
using Platform.Raylib;
using Platform.Replay;

namespace TowerDuel.Bench;

/// <summary>
/// What the game costs while nothing moves, against the bare raylib program running beside it in the same
/// moments: CPU over 20 s on the title, paused in a run, and on the title with the focus on another window;
/// then how evenly
/// frames come in a duel while 15 busy processes load the machine (p99 of the time between frames). Both
/// programs run as separate processes on the current display, driven with xdotool (needs a display: run it
/// under xvfb-run).
/// </summary>
public static class IdleSuite
{
    private const double HeldSeconds = 20;
    private const double SettleSeconds = 3;
    private const double PacedSeconds = 30;
    private const int BusyProcesses = 15;

    // Where the title's PLAY button and the run's pause button stand in a 1280 x 720 window.
    private const int PlayX = 640, PlayY = 405;
    private const int PauseX = 1211, PauseY = 75;
    // Over the field, below the HUD: a hold there raises the weapon, the release fires.
    private const int FieldX = 640, FieldY = 300;

    public static void Run()
    {
        Console.WriteLine("idle: includes every thread of each process (the software rasteriser's too), the same screen held "
            + $"{HeldSeconds} s after {SettleSeconds} s to settle; pacing: the time between frame starts in {PacedSeconds} s of a "
            + $"duel under {BusyProcesses} busy processes; excludes start-up");
        if (DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.Error.WriteLine($"idle: {why} Run it under xvfb-run.");
            return;
        }

        var (game, bare) = SuitePrograms.Find();
        string scratch = Directory.CreateTempSubdirectory("tower-duel-idle-").FullName;
        try
        {
            var environment = SuitePrograms.Environment(scratch);
            SuitePrograms.FillKitCache(game, scratch, environment);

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

            using (BusyLoad.Start(BusyProcesses))
            {
                var (ours, theirs) = DuelIntervals(game, bare, scratch, environment);
                double gameP99 = Measure.Percentile(ours, 99), bareP99 = Measure.Percentile(theirs, 99);
                Measure.Print("pacing_p99_ms_loaded", gameP99, "ms");
                Measure.Print("bare_pacing_p99_ms_loaded", bareP99, "ms");
                Measure.Print("pacing_p99_ratio_loaded", gameP99 / bareP99, "x");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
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

    // A duel as a player fights it: the run starts, the character walks to the first tower, and the script
    // aims and fires again and again, with the bare program running beside it (opened first, so the game's
    // window keeps the focus). The replay the game records holds every frame's clock reading; the bare
    // program writes its own, and only its frames within the duel's seconds count.
    private static (double[] Game, double[] Bare) DuelIntervals(string game, string bare, string scratch,
        IReadOnlyDictionary<string, string> environment)
    {
        string replay = Path.Combine(scratch, "duel.replay");
        string bareFrames = Path.Combine(scratch, "bare-frames.txt");
        double holdFor = SettleSeconds * 3 + PacedSeconds + 10;
        long duelStart, duelEnd;
        using (var theirs = WatchedProgram.Launch(bare,
            ["--hold", holdFor.ToString(CultureInfo.InvariantCulture), "--intervals", bareFrames], environment))
        {
            using (var ours = WatchedProgram.Launch(game, ["--data-dir", Path.Combine(scratch, "data-duel"), "--record", replay], environment))
            {
                ours.Focus();
                ours.Click(PlayX, PlayY);
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                duelStart = Stopwatch.GetTimestamp();
                while (Stopwatch.GetElapsedTime(duelStart).TotalSeconds < PacedSeconds)
                {
                    ours.Click(FieldX, FieldY, holdMs: 800);
                    Thread.Sleep(1200);
                }
                duelEnd = Stopwatch.GetTimestamp();
                ours.Stop();
            }
            int exit = theirs.WaitForExit(TimeSpan.FromSeconds(holdFor * 2));
            if (exit != 0) throw new InvalidOperationException($"the bare program ended with {exit}");
        }

        var file = ReplayFile.Open(replay, SuitePrograms.VersionOf(game));
        var readings = new List<double>(file.FrameCount);
        while (!file.Finished)
        {
            file.Next(out double reading);
            readings.Add(reading);
        }
        // The game's duel frames: the last stretch before the SIGTERM, as long as the duel.
        double from = readings[^1] - Stopwatch.GetElapsedTime(duelStart, duelEnd).TotalSeconds;
        var gameIntervals = new List<double>();
        for (int i = 1; i < readings.Count; i++)
        {
            if (readings[i - 1] >= from) gameIntervals.Add((readings[i] - readings[i - 1]) * 1000);
        }
        double start = duelStart / (double)Stopwatch.Frequency, end = duelEnd / (double)Stopwatch.Frequency;
        var bareIntervals = new List<double>();
        foreach (string line in File.ReadLines(bareFrames))
        {
            string[] fields = line.Split(' ');
            double at = double.Parse(fields[0], CultureInfo.InvariantCulture);
            if (at > start && at <= end) bareIntervals.Add(double.Parse(fields[1], CultureInfo.InvariantCulture));
        }
        return ([.. gameIntervals], [.. bareIntervals]);
    }
}
