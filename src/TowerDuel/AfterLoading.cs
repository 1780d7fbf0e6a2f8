using System.Runtime;
using Microsoft.Extensions.Logging;
using Platform.Backends;
using TowerDuelGame;

namespace TowerDuel;

/// <summary>
/// What loading leaves behind, let go once the first frames are on screen: the kit's music as floats (kept
/// as 16-bit from then on), the kit's pixels (the window holds them on the GPU), and the garbage of the
/// loading itself (the kit's build or its cache file's bytes, the rehearsal's scene, the runtime's own
/// start-up). Play allocates nothing, so no collection would ever come to take that back: the process
/// would carry it for the whole session. It is collected and the heap compacted, large objects included, once.
/// </summary>
public static class AfterLoading
{
    /// <summary>The frame after which this runs: the title is up, nothing of the loading is in use.</summary>
    public const int AfterFrames = 3;

    /// <param name="window">The backend as opened, before any replay wrapped it: the one that holds the textures.</param>
    public static void Run(Kit kit, KitCache kitCache, IBackend window, ILogger log)
    {
        // A kit built afresh is being written to its cache from these very arrays: that ends first.
        kitCache.FinishWriting(log);
        foreach (var music in kit.BackgroundMusic) music.KeepAs16Bit();
        if (window is ITextureKeeper keeper) keeper.KeepForGood(kit.Textures);

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
