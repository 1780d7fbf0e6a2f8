using System.Diagnostics;
using System.Reflection;
using Platform.Raylib;

namespace TowerDuel.Bench;

/// <summary>
/// The two programs the window suites launch: the game (the build's output, or the published build that
/// TOWERDUEL_STARTUP_GAME names) and bench/BareWindow, with the environment they run in.
/// </summary>
public static class SuitePrograms
{
    public static (string Game, string Bare) Find()
    {
        // The build a player downloads starts faster than the build's output (it is compiled ahead); point
        // TOWERDUEL_STARTUP_GAME at a published TowerDuel to measure that one instead.
        string game = System.Environment.GetEnvironmentVariable("TOWERDUEL_STARTUP_GAME") is { Length: > 0 } published
            ? Path.GetFullPath(published)
            : ProgramPath("GameProgram");
        return (game, ProgramPath("BareProgram"));
    }

    /// <summary>A cache folder of the suite's own, so the game's kit cache is the suite's and no player's.</summary>
    public static Dictionary<string, string> Environment(string scratch) => new() { ["XDG_CACHE_HOME"] = Path.Combine(scratch, "cache") };

    /// <summary>
    /// Runs <paramref name="measure"/> with both programs found, a scratch folder and the kit cache filled,
    /// or says why it cannot: the window suites need a display.
    /// </summary>
    public static void WithWindows(string suite, Action<string, string, string, IReadOnlyDictionary<string, string>> measure)
    {
        if (DisplayCheck.WhyNoDisplay(System.Environment.GetEnvironmentVariable) is string why)
        {
            Console.Error.WriteLine($"{suite}: {why} Run it under xvfb-run.");
            return;
        }
        var (game, bare) = Find();
        string scratch = Directory.CreateTempSubdirectory($"tower-duel-{suite}-").FullName;
        try
        {
            var environment = Environment(scratch);
            FillKitCache(game, scratch, environment);
            measure(game, bare, scratch, environment);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>One untimed launch that builds the kit into the cache, as a player's first launch does.</summary>
    public static void FillKitCache(string game, string scratch, IReadOnlyDictionary<string, string> environment)
    {
        using var first = WatchedProgram.Launch(game, ["--frames", "2", "--data-dir", Path.Combine(scratch, "data-first")], environment);
        first.WaitForExit(TimeSpan.FromSeconds(30));
    }

    /// <summary>What the game's --version prints: the version a replay it recorded is tied to.</summary>
    public static string VersionOf(string game)
    {
        var start = new ProcessStartInfo(game, "--version") { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        string version = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return version;
    }

    private static string ProgramPath(string key)
    {
        string? path = typeof(SuitePrograms).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == key)?.Value;
        if (path is null || !File.Exists(path))
        {
            throw new FileNotFoundException($"The window suites need {path ?? key}: build the bench project first.");
        }
        return Path.GetFullPath(path);
    }
}
