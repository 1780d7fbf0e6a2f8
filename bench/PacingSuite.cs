using System.Diagnostics;
using System.Globalization;
using Platform.Replay;

namespace TowerDuel.Bench;

/// <summary>
/// How evenly frames come in a duel while 15 busy processes load the machine: the p99 of the time between
/// frames, the game's against the bare raylib program's running beside it over the same seconds. One round's
/// p99 rests on its dozen slowest frames and moves with whatever else the machine runs, so several rounds are
/// measured and the median of their ratios is the figure; the load average is printed with every round.
/// </summary>
public static class PacingSuite
{
    public const int Rounds = 5;
    public const double RoundSeconds = 20;
    public const int BusyProcesses = 15;
    private const double SettleSeconds = 3;

    // Where the title's PLAY button stands in a 1280 x 720 window, and a point over the field below the HUD:
    // a hold there raises the weapon, the release fires.
    private const int PlayX = 640, PlayY = 405;
    private const int FieldX = 640, FieldY = 300;

    public static string Scope => $"pacing: the time between frame starts in {Rounds} rounds of {RoundSeconds} s of a duel, game and "
        + $"bare program side by side, under {BusyProcesses} busy processes and whatever else loads the machine; the figure is "
        + "the median of the rounds' p99 ratios; excludes start-up";

    /// <summary>The rounds alone (the `pacing` suite), for a quicker look than the whole idle suite.</summary>
    public static void Run()
    {
        Console.WriteLine(Scope);
        SuitePrograms.WithWindows("pacing", Run);
    }

    /// <summary>Runs the rounds and prints the figures; the game's kit cache must be filled already.</summary>
    public static void Run(string game, string bare, string scratch, IReadOnlyDictionary<string, string> environment)
    {
        var ratios = new double[Rounds];
        var loads = new double[Rounds];
        var allOurs = new List<double>();
        var allTheirs = new List<double>();
        using (BusyLoad.Start(BusyProcesses))
        {
            for (int round = 0; round < Rounds; round++)
            {
                var (ours, theirs) = DuelIntervals(game, bare, scratch, environment, round);
                loads[round] = LoadAverage();
                double gameP99 = Measure.Percentile(ours, 99), bareP99 = Measure.Percentile(theirs, 99);
                ratios[round] = gameP99 / bareP99;
                allOurs.AddRange(ours);
                allTheirs.AddRange(theirs);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"pacing round {round + 1}: game p99 {gameP99:0.0} ms ({ours.Length} frames, {Slow(ours)} over 20 ms), "
                    + $"bare {bareP99:0.0} ms ({theirs.Length} frames, {Slow(theirs)} over 20 ms), ratio {ratios[round]:0.000}, "
                    + $"load average {loads[round]:0.0}"));
            }
        }
        double ourP99 = Measure.Percentile([.. allOurs], 99), theirP99 = Measure.Percentile([.. allTheirs], 99);
        Measure.Print("pacing_p99_ms_loaded", ourP99, "ms (all rounds pooled)");
        Measure.Print("bare_pacing_p99_ms_loaded", theirP99, "ms (all rounds pooled)");
        Measure.Print("pacing_p99_ratio_loaded_pooled", ourP99 / theirP99, "x");
        Measure.Print("pacing_p99_ratio_loaded_min", ratios.Min(), "x");
        Measure.Print("pacing_p99_ratio_loaded_max", ratios.Max(), "x");
        Measure.Print("pacing_load_average", Measure.Median(loads), "(median of the rounds' 1-minute load average)");
        Measure.Print("pacing_p99_ratio_loaded", Measure.Median(ratios), "x");
    }

    private static int Slow(double[] intervals) => intervals.Count(ms => ms > 20);

    private static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    // A duel as a player fights it: the run starts, the character walks to the first tower, and the script
    // aims and fires again and again, with the bare program running beside it (opened first, so the game's
    // window keeps the focus). The replay the game records holds every frame's clock reading; the bare
    // program writes its own, and only its frames within the duel's seconds count.
    private static (double[] Game, double[] Bare) DuelIntervals(string game, string bare, string scratch,
        IReadOnlyDictionary<string, string> environment, int round)
    {
        string replay = Path.Combine(scratch, $"duel-{round}.replay");
        string bareFrames = Path.Combine(scratch, $"bare-frames-{round}.txt");
        double holdFor = SettleSeconds * 3 + RoundSeconds + 10;
        long duelStart, duelEnd;
        using (var theirs = WatchedProgram.Launch(bare,
            ["--hold", holdFor.ToString(CultureInfo.InvariantCulture), "--intervals", bareFrames], environment))
        {
            using (var ours = WatchedProgram.Launch(game,
                ["--data-dir", Path.Combine(scratch, $"data-duel-{round}"), "--record", replay], environment))
            {
                ours.Focus();
                ours.Click(PlayX, PlayY);
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                duelStart = Stopwatch.GetTimestamp();
                while (Stopwatch.GetElapsedTime(duelStart).TotalSeconds < RoundSeconds)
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
