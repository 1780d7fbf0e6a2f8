using System.Diagnostics;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Platform.Files;
using Platform.Graphics;
using TowerDuelGame;

namespace TowerDuel;

/// <summary>
/// Gets the kit for a launch: read from the cache folder when the file there was written by this very build
/// for this seed and reads back whole, else built afresh and written there for the next launch.
/// </summary>
public sealed class KitCache
{
    /// <summary>The kit's file is about 18 MB; one past this is not what this game wrote, and is not read.</summary>
    public const long MaxFileBytes = 128L * 1024 * 1024;

    private readonly string _folder;
    private readonly int _seed;
    private Task? _write;
    private Task<(Kit? Kit, string? Why, double Milliseconds)>? _read;

    /// <summary>The shipped kit's cache in this user's cache folder.</summary>
    public static KitCache ForThisUser() => new(CacheFolder.Resolve(Environment.GetEnvironmentVariable));

    public KitCache(string folder, int seed = Kit.DefaultSeed)
    {
        _folder = folder;
        _seed = seed;
    }

    public string FilePath => Path.Combine(_folder, $"kit-{_seed}.bin");

    /// <summary>
    /// Names the build that wrote a snapshot: the release, and the module ids of the kit's code and of the
    /// engine types it is made of, which change with every change to that code even when the version does not.
    /// </summary>
    public string Key => string.Join('|',
        typeof(Kit).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unversioned",
        typeof(Kit).Module.ModuleVersionId, typeof(Texture).Module.ModuleVersionId, _seed);

    /// <summary>What the last <see cref="Load"/> did, for the log: read, or built and why.</summary>
    public string? Outcome { get; private set; }

    /// <summary>
    /// Starts reading the file on a worker, so that <see cref="Load"/> finds it read, or not usable, by the
    /// time it is called. Reading has no effect beyond this object: a launch that ends before loading loses
    /// nothing.
    /// </summary>
    public KitCache StartReading()
    {
        _read ??= Task.Run(Read);
        return this;
    }

    /// <summary>
    /// The kit, from the file or built. A built kit is written out on a worker, so the launch does not wait for
    /// the disk; <see cref="FinishWriting"/> waits for it.
    /// </summary>
    public Kit Load()
    {
        var (cached, why, readMilliseconds) = (_read ?? Task.Run(Read)).Result;
        if (cached is not null)
        {
            Outcome = $"Read the kit from {FilePath} in {readMilliseconds:0} ms";
            return cached;
        }

        var clock = Stopwatch.StartNew();
        var kit = Kit.Build(_seed);
        Outcome = $"Built the kit in {clock.Elapsed.TotalMilliseconds:0} ms: the cached one was not used because {why}";
        string key = Key;
        _write = Task.Run(() => Save(kit, key));
        return kit;
    }

    private (Kit? Kit, string? Why, double Milliseconds) Read()
    {
        var clock = Stopwatch.StartNew();
        // Writes cut short by a kill leave their temporary files; a live copy's is left alone.
        int swept = TemporaryFileSweep.Run(FilePath, DateTime.UtcNow);
        try
        {
            using var file = RegularFile.OpenForReading(FilePath, MaxFileBytes, 1 << 16);
            var cached = KitSnapshot.TryRead(file, Key, out string? whyNot);
            return cached is not null
                ? (cached, null, clock.Elapsed.TotalMilliseconds)
                : (null, whyNot + Swept(swept), 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, "there was none yet" + Swept(swept), 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"it could not be read ({e.Message.TrimEnd('.')})" + Swept(swept), 0);
        }
    }

    private static string Swept(int count) => count == 0 ? "" : $"; removed {count} unfinished cache file(s)";

    /// <summary>
    /// Waits for a write begun by <see cref="Load"/>, so a short run still leaves its cache behind. False when
    /// the write failed, which costs only the next launch the time to build the kit again.
    /// </summary>
    public bool FinishWriting(ILogger log)
    {
        var write = _write;
        _write = null;
        if (write is null) return true;
        try
        {
            write.Wait();
            return true;
        }
        catch (AggregateException e) when (e.InnerException is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Could not keep the kit in {Path}: {Reason}", FilePath, e.InnerException.Message);
            return false;
        }
    }

    private void Save(Kit kit, string key)
    {
        Directory.CreateDirectory(_folder);
        // Written beside the old file and renamed over it, so a reader never meets half a kit (and the hash
        // would turn one away if it did).
        string temporary = TemporaryFileSweep.TemporaryPath(FilePath, Environment.ProcessId);
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                KitSnapshot.Write(kit, key, file);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
