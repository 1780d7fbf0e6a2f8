using System.Diagnostics;
using System.Reflection;
using Platform.Raylib;

namespace TowerDuel.Bench;

// Decision: startup-suite-method
/// <summary>
/// Launch to first presented frame: the real game and a bare Raylib-cs program opening the same window,
/// launched alternately as separate processes on the current display. Each says, once its first frame is on
/// screen, how long after its process started that was (the system's start time, in its 10 ms steps); the
/// game's line comes through its log, which may write it a little later, so the figure is taken from the
/// line rather than from when the line arrives.
/// </summary>
public static class StartupSuite
{
    private const int Launches = 5;
    private static readonly System.Text.RegularExpressions.Regex FirstFrameLine =
        new(@"First frame on screen (\d+) ms after launch", System.Text.RegularExpressions.RegexOptions.CultureInvariant);
    private static readonly TimeSpan LaunchTimeout = TimeSpan.FromSeconds(30);

    public static void Run()
    {
        Console.WriteLine("startup: includes process start, the runtime, options, log, window, kit (from its cache), scene and "
            + "the first frame's paint and swap; excludes the build, the frames after the first and shutdown");
        if (DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.Error.WriteLine($"startup: {why} Run it under xvfb-run.");
            return;
        }

        // The build a player downloads starts faster than the build's output (it is compiled ahead); point
        // TOWERDUEL_STARTUP_GAME at a published TowerDuel to time that one instead.
        string game = Environment.GetEnvironmentVariable("TOWERDUEL_STARTUP_GAME") is { Length: > 0 } published
            ? Path.GetFullPath(published)
            : ProgramPath("GameProgram");
        string bare = ProgramPath("BareProgram");
        string scratch = Directory.CreateTempSubdirectory("tower-duel-startup-").FullName;
        try
        {
            // The game keeps its kit in the cache folder; a scratch one means the first launch below fills
            // it and the timed ones find it, as a player's second launch does.
            string cache = Path.Combine(scratch, "cache");
            // Warm launches: the files are in the page cache and the kit is cached before timing begins.
            TimeLaunch(game, GameArguments(scratch, 0), cache);
            TimeLaunch(bare, [], cache);

            var ours = new double[Launches];
            var theirs = new double[Launches];
            for (int i = 0; i < Launches; i++)
            {
                ours[i] = TimeLaunch(game, GameArguments(scratch, i + 1), cache);
                theirs[i] = TimeLaunch(bare, [], cache);
            }

            double gameMedian = Measure.Median(ours), bareMedian = Measure.Median(theirs);
            Measure.Print("startup_first_frame_ms", gameMedian, "ms");
            Measure.Print("bare_first_frame_ms", bareMedian, "ms");
            Measure.Print("startup_ratio", gameMedian / bareMedian, "x");
            Console.WriteLine($"startup_launches_ms: game {string.Join(" ", Array.ConvertAll(ours, Round))}; "
                + $"bare {string.Join(" ", Array.ConvertAll(theirs, Round))}");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Round(double value) => value.ToString("0");

    // A fresh data folder each launch, so no run starts from another's preferences; two frames, so the
    // first one is surely presented before the game winds down.
    private static string[] GameArguments(string scratch, int launch) =>
        ["--frames", "2", "--data-dir", Path.Combine(scratch, $"data{launch}")];

    private static string ProgramPath(string key)
    {
        string? path = typeof(StartupSuite).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == key)?.Value;
        if (path is null || !File.Exists(path))
        {
            throw new FileNotFoundException($"The startup suite needs {path ?? key}: build the bench project first.");
        }
        return Path.GetFullPath(path);
    }

    /// <summary>Milliseconds from the program's start to its first presented frame, as it reports them.</summary>
    private static double TimeLaunch(string program, string[] arguments, string cacheFolder)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = cacheFolder;

        var shown = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var process = new Process { StartInfo = start };
        var lastLines = new Queue<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is string said)
            {
                lock (lastLines)
                {
                    lastLines.Enqueue(said);
                    if (lastLines.Count > 8) lastLines.Dequeue();
                }
            }
            if (line.Data is string text && FirstFrameLine.Match(text) is { Success: true } found)
            {
                shown.TrySetResult(double.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        if (!shown.Task.Wait(LaunchTimeout))
        {
            string ended = process.HasExited ? $"it exited with {process.ExitCode}" : "it was still running";
            process.Kill(entireProcessTree: true);
            string said;
            lock (lastLines) said = string.Join(Environment.NewLine, lastLines);
            throw new TimeoutException($"{Path.GetFileName(program)} showed no first frame within {LaunchTimeout.TotalSeconds} s "
                + $"({ended}); its last lines:{Environment.NewLine}{said}");
        }
        if (!process.WaitForExit(LaunchTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} did not exit after its first frame.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {process.ExitCode}.");
        return shown.Task.Result;
    }
}
