using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// The kit cache's file replaced by what a disk can hold under its name, and the temporary files of writes cut
/// short: the launch never waits on the file nor dies of it, it builds the kit, says why in its one line, and
/// the next launch reads what this one wrote.
/// </summary>
public sealed class KitCacheFileCaseTests
{
    [LinuxTheory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    [Trait("Decision", "kept-files-read-as-regular-files")]
    public void Anything_but_a_regular_file_of_a_kits_size_is_rebuilt_with_one_line(OddFile kind)
    {
        using var temp = new TempFolder();
        var cache = new KitCache(temp.Combine("cache"));
        OddFiles.Make(kind, cache.FilePath);

        var kit = OddFiles.WithinSeconds(() => cache.StartReading().Load());

        Assert.NotEmpty(kit.Sprites);
        Assert.StartsWith("Built the kit", cache.Outcome);
        Assert.Contains(OddFiles.Refusal(kind, "128 MiB"), cache.Outcome);
        if (kind == OddFile.Folder)
        {
            // Nothing is renamed over a folder: the next launch builds again, and the write only says it failed.
            Assert.False(cache.FinishWriting(NullLogger.Instance));
            return;
        }
        Assert.True(cache.FinishWriting(NullLogger.Instance));
        var next = new KitCache(temp.Combine("cache"));
        next.Load();
        Assert.StartsWith("Read the kit", next.Outcome);
    }

    [LinuxFact]
    [Trait("Decision", "temporary-files-swept-at-start")]
    public void Unfinished_writes_are_swept_at_start_but_a_live_copys_fresh_one_is_kept()
    {
        using var temp = new TempFolder();
        var cache = new KitCache(temp.Combine("cache"));
        Directory.CreateDirectory(temp.Combine("cache"));
        using var alive = Process.Start("sleep", ["30"]);
        string dead = $"{cache.FilePath}.{DeadProcessId()}.tmp";
        string live = $"{cache.FilePath}.{alive.Id}.tmp";
        string liveButOld = $"{cache.FilePath}.{Environment.ProcessId}.tmp";
        foreach (string file in (string[])[dead, live, liveButOld]) File.WriteAllBytes(file, new byte[1000]);
        File.SetLastWriteTimeUtc(liveButOld, DateTime.UtcNow.AddMinutes(-5));

        try
        {
            cache.Load();
        }
        finally
        {
            alive.Kill();
        }

        Assert.Contains("removed 2 unfinished cache file(s)", cache.Outcome);
        Assert.True(cache.FinishWriting(NullLogger.Instance));
        Assert.Equal([live], Directory.GetFiles(temp.Combine("cache"), "*.tmp"));
    }

    [LinuxFact]
    public void A_launch_that_reads_the_kit_loads_no_cryptography_library()
    {
        using var temp = new TempFolder();
        var cacheHome = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = temp.Combine("cache") };
        using (var first = GameProcess.StartWith(cacheHome, "--headless", "--frames", "3", "--data-dir", temp.Combine("first")))
        {
            Assert.Equal(ExitCodes.Ok, first.WaitForExit(TimeSpan.FromSeconds(60)).Exit);
        }
        string prefs = temp.Combine("data", DataFolder.PrefsFileName);
        using var game = GameProcess.StartWith(cacheHome, "--headless", "--frames", "100000000", "--data-dir", temp.Combine("data"));
        // Its first frame is saved once the kit is in: read, since the first launch left it.
        GameProcess.WaitForFirstSave(prefs);

        string[] libraries = File.ReadAllLines($"/proc/{game.Id}/maps");
        game.Signal("TERM");
        var (_, error) = game.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.Contains("Read the kit from", error);
        Assert.DoesNotContain(libraries, line => line.Contains("libssl", StringComparison.Ordinal) || line.Contains("libcrypto", StringComparison.Ordinal));
    }

    // A process number nobody holds: one that has just ended.
    private static int DeadProcessId()
    {
        using var ended = Process.Start("true")!;
        ended.WaitForExit();
        return ended.Id;
    }
}
