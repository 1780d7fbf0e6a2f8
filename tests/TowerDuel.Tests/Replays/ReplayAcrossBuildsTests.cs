using System.Diagnostics;
using Platform.Prefs;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>
/// A session recorded here plays to the same checks and end wherever it is played: in another process with the
/// processor's vector instructions switched off (where a fused multiply-add would round differently, so any
/// that creeps into the simulation stops the replay at a check), and in the published Linux build, compiled to one native program.
/// </summary>
public sealed class ReplayAcrossBuildsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static TheoryData<string, string> Processors => new()
    {
        { "DOTNET_EnableAVX", "1" },
        { "DOTNET_EnableAVX", "0" },
        { "DOTNET_EnableFMA", "0" },
    };

    [Theory]
    [Trait("Decision", "portable-maths-for-play")]
    [MemberData(nameof(Processors))]
    public void A_recorded_session_replays_to_every_check_without_the_processors_fused_arithmetic(string variable, string value)
    {
        using var temp = new TempFolder();
        var (path, end) = Record(temp);

        using var game = GameProcess.StartWith(new Dictionary<string, string> { [variable] = value }, "--headless", "--replay", path);
        var (exit, error) = game.WaitForExit(Patience);

        Assert.True(exit == 0, error);
        Assert.Equal(end, game.Output.Trim());
    }

    [Fact]
    [Trait("Decision", "replay-parted-exit-7")]
    public void A_recorded_session_replays_to_every_check_in_the_published_build()
    {
        using var temp = new TempFolder();
        var (path, end) = Record(temp);
        string published = Publish(temp.Combine("published"));

        using var game = GameProcess.StartBuild(published, "--headless", "--replay", path);
        var (exit, error) = game.WaitForExit(Patience);

        Assert.True(exit == 0, error);
        Assert.Equal(end, game.Output.Trim());
    }

    private static (string Path, string End) Record(TempFolder temp)
    {
        string path = temp.Combine("run.tdr");
        using var recorded = ScriptedSession.Record(path, new MemoryPreferenceStore(), ScriptedSession.Options);
        return (path, TowerDuel.Replays.SessionReplay.Summary(recorded.Prefs));
    }

    /// <summary>The player's build, as the README makes it, into <paramref name="folder"/>; returns the executable.</summary>
    private static string Publish(string folder)
    {
        string project = Path.Combine(RepositoryRoot(), "src", "TowerDuel");
        var start = new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-r", "linux-x64", "-o", folder, "-nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var error = publish.StandardError.ReadToEndAsync();
        Assert.True(publish.WaitForExit(TimeSpan.FromMinutes(10)), "the publish did not end");
        Assert.True(publish.ExitCode == 0, output.Result + error.Result);
        return Path.Combine(folder, "TowerDuel");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TowerDuel.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
