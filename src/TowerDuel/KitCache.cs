using System.Diagnostics;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Platform.Graphics;
using TowerDuelGame.Assets;

namespace TowerDuel;

/// <summary>
/// Gets the kit for a launch: read from the cache folder when the file there was written by this very build
/// for this seed and reads back whole, else built afresh and written there for the next launch.
/// </summary>
public sealed class KitCache
{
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
        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            return KitSnapshot.TryRead(file, Key) is { } cached
                ? (cached, null, clock.Elapsed.TotalMilliseconds)
                : (null, "it was written by another build or is damaged", 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, "there was none yet", 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"it could not be read ({e.Message})", 0);
        }
    }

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
        string temporary = $"{FilePath}.{Path.GetRandomFileName()}.tmp";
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
