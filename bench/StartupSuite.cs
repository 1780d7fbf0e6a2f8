namespace TowerDuel.Bench;

// Decision: startup-suite-method
/// <summary>
/// Launch to first presented frame, and memory once the title stands: the real game and a bare Raylib-cs
/// program opening the same window, launched alternately as separate processes on the current display. Each
/// says, once its first frame is on screen, how long after its process started that was (the system's start
/// time, in its 10 ms steps); the game's line comes through its log, which may write it a little later, so
/// the figure is taken from the line rather than from when the line arrives. Memory is each process's
/// resident set a few seconds after its first frame, read from the system the same way for both.
/// </summary>
public static class StartupSuite
{
    private const int Launches = 5;
    private const int MemoryLaunches = 3;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LaunchTimeout = TimeSpan.FromSeconds(30);

    public static void Run()
    {
        Console.WriteLine("startup: includes process start, the runtime, options, log, window, kit (from its cache), scene and "
            + "the first frame's paint and swap; excludes the build, the frames after the first and shutdown. rss: resident "
            + $"memory {Settle.TotalSeconds} s after the first frame (the game on its title), every thread and library included");
        if (Platform.Raylib.DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.Error.WriteLine($"startup: {why} Run it under xvfb-run.");
            return;
        }

        var (game, bare) = SuitePrograms.Find();
        string scratch = Directory.CreateTempSubdirectory("tower-duel-startup-").FullName;
        try
        {
            // The game keeps its kit in the cache folder; a scratch one means the first launch below fills
            // it and the timed ones find it, as a player's second launch does.
            var environment = SuitePrograms.Environment(scratch);
            // Warm launches: the files are in the page cache and the kit is cached before timing begins.
            SuitePrograms.FillKitCache(game, scratch, environment);
            TimeLaunch(bare, [], environment);

            var ours = new double[Launches];
            var theirs = new double[Launches];
            for (int i = 0; i < Launches; i++)
            {
                ours[i] = TimeLaunch(game, GameArguments(scratch, i + 1, frames: true), environment);
                theirs[i] = TimeLaunch(bare, [], environment);
            }

            var ourMemory = new double[MemoryLaunches];
            var bareMemory = new double[MemoryLaunches];
            for (int i = 0; i < MemoryLaunches; i++)
            {
                ourMemory[i] = ResidentAfterSettling(game, GameArguments(scratch, Launches + i + 1, frames: false), environment);
                bareMemory[i] = ResidentAfterSettling(bare, ["--hold", "60"], environment);
            }

            double gameMedian = Measure.Median(ours), bareMedian = Measure.Median(theirs);
            Measure.Print("startup_first_frame_ms", gameMedian, "ms");
            Measure.Print("bare_first_frame_ms", bareMedian, "ms");
            Measure.Print("startup_ratio", gameMedian / bareMedian, "x");
            Console.WriteLine($"startup_launches_ms: game {string.Join(" ", Array.ConvertAll(ours, Round))}; "
                + $"bare {string.Join(" ", Array.ConvertAll(theirs, Round))}");
            double rss = Measure.Median(ourMemory), bareRss = Measure.Median(bareMemory);
            Measure.Print("rss_title_mib", rss, "MiB");
            Measure.Print("bare_rss_mib", bareRss, "MiB");
            Measure.Print("rss_over_bare_mib", rss - bareRss, "MiB");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Round(double value) => value.ToString("0");

    // A fresh data folder each launch, so no run starts from another's preferences; two frames, so the
    // first one is surely presented before the game winds down.
    private static string[] GameArguments(string scratch, int launch, bool frames) => frames
        ? ["--frames", "2", "--data-dir", Path.Combine(scratch, $"data{launch}")]
        : ["--data-dir", Path.Combine(scratch, $"data{launch}")];

    /// <summary>Milliseconds from the program's start to its first presented frame, as it reports them.</summary>
    private static double TimeLaunch(string program, string[] arguments, IReadOnlyDictionary<string, string> environment)
    {
        using var watched = WatchedProgram.Launch(program, arguments, environment);
        int exit = watched.WaitForExit(LaunchTimeout);
        if (exit != 0) throw new InvalidOperationException($"{watched.Name} exited with {exit}.");
        return watched.FirstFrameMs;
    }

    private static double ResidentAfterSettling(string program, string[] arguments, IReadOnlyDictionary<string, string> environment)
    {
        using var watched = WatchedProgram.Launch(program, arguments, environment);
        Thread.Sleep(Settle);
        double resident = watched.ResidentMiB();
        watched.Stop();
        return resident;
    }
}
