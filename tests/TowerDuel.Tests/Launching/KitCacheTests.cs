/*
 * Runs KitCache against temporary folders: Load returns a kit, Outcome then tells whether it was
 * built or read, and FinishWriting reports whether the file was kept. A later launch is played by
 * a new KitCache on the same folder, made after FinishWriting on the first, so the kit can pass
 * between them only through the file. Two further tests load no kit and compare only paths and
 * keys.
 */
using Microsoft.Extensions.Logging.Abstractions;
using TowerDuel.Tests.Support;
using TowerDuelGame;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// The kit cache: the first launch builds and leaves a file, the next reads it, and a file that is damaged or
/// from another build is never used but replaced.
/// </summary>
public sealed class KitCacheTests
{
    [Fact]
    [Trait("Decision", "kit-cache")]
    public void The_first_load_builds_and_keeps_the_kit_and_the_next_reads_it()
    {
        using var temp = new TempFolder();
        var first = new KitCache(temp.Combine("cache"));

        var built = first.Load();
        Assert.StartsWith("Built", first.Outcome);
        // This has to come before the second cache starts reading, or the file might not be in
        // place yet.
        Assert.True(first.FinishWriting(NullLogger.Instance));
        Assert.True(File.Exists(first.FilePath));
        Assert.Empty(Directory.GetFiles(temp.Combine("cache"), "*.tmp"));

        // Begun early, as the program begins it before parsing its options.
        var second = new KitCache(temp.Combine("cache")).StartReading();
        var read = second.Load();
        Assert.StartsWith("Read", second.Outcome);
        Assert.Equal(built.Sprites.Keys.Order(), read.Sprites.Keys.Order());
        // Matching names would not show damaged contents, so the samples of one music track are
        // compared too, each looked up through its own kit.
        Assert.Equal(built.Sounds[built.BackgroundMusic[0].Name].Samples, read.Sounds[read.BackgroundMusic[0].Name].Samples);
    }

    public enum Stale
    {
        Garbage,
        Empty,
        AnotherBuildsKit,
    }

    [Theory]
    [Trait("Decision", "kit-cache")]
    [InlineData(Stale.Garbage)]
    [InlineData(Stale.Empty)]
    [InlineData(Stale.AnotherBuildsKit)]
    public void A_file_it_cannot_trust_is_rebuilt_and_replaced(Stale stale)
    {
        using var temp = new TempFolder();
        var cache = new KitCache(temp.Combine("cache"));
        Directory.CreateDirectory(temp.Combine("cache"));
        switch (stale)
        {
            case Stale.Garbage: File.WriteAllBytes(cache.FilePath, [1, 2, 3, 4, 5, 6, 7, 8]); break;
            case Stale.Empty: File.WriteAllBytes(cache.FilePath, []); break;
            case Stale.AnotherBuildsKit:
                // This snapshot holds a real kit and differs only in its key, so a check of the
                // file's format alone would let it through.
                using (var file = File.Create(cache.FilePath)) KitSnapshot.Write(Kit.Build(), "0.9.0|older-build|1987", file);
                break;
        }

        cache.Load();
        Assert.StartsWith("Built", cache.Outcome);
        Assert.True(cache.FinishWriting(NullLogger.Instance));

        var next = new KitCache(temp.Combine("cache"));
        next.Load();
        Assert.StartsWith("Read", next.Outcome);
    }

    [Fact]
    [Trait("Decision", "kit-cache")]
    public void Each_seed_has_its_own_file_and_key()
    {
        var shipped = new KitCache("/nowhere");
        var other = new KitCache("/nowhere", seed: 7);
        // With a shared file name, launches with different seeds would keep replacing each other's
        // kit; with a shared key, one could read the other's.
        Assert.NotEqual(shipped.FilePath, other.FilePath);
        Assert.NotEqual(shipped.Key, other.Key);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_still_gives_a_kit_and_only_fails_the_write()
    {
        using var temp = new TempFolder();
        // A file where the folder should be: neither reading nor writing can succeed there.
        File.WriteAllText(temp.Combine("cache"), "not a folder");
        var cache = new KitCache(temp.Combine("cache"));

        var kit = cache.Load();

        // Load must not depend on the folder: the kit is usable, and the failure shows only as
        // false from FinishWriting.
        Assert.NotEmpty(kit.Sprites);
        Assert.False(cache.FinishWriting(NullLogger.Instance));
    }

    [Theory]
    [Trait("Decision", "kit-cache")]
    [InlineData("/home/ana/.cache-x", "/home/ana", "/home/ana/.cache-x/tower-duel")]
    [InlineData(null, "/home/ana", "/home/ana/.cache/tower-duel")]
    [InlineData("relative/cache", "/home/ana", "/home/ana/.cache/tower-duel")]
    [InlineData("  ", "/home/ana", "/home/ana/.cache/tower-duel")]
    public void The_cache_folder_follows_xdg_and_falls_back_to_the_home_cache(string? xdg, string home, string expected)
    {
        // The expected paths hold for the XDG layout only, so elsewhere the test passes without
        // checking anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        // The variables come from a lookup function, so the test leaves the process environment
        // alone. A null, blank or relative XDG_CACHE_HOME falls back to HOME, so "relative/cache"
        // gives /home/ana/.cache/tower-duel.
        Assert.Equal(expected, CacheFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }
}
