using System.Diagnostics;
using TowerDuelGame;

namespace TowerDuel.Bench;

/// <summary>
/// The art and sound kit: built in a fresh process (as a launch without a cache does), read back from a
/// snapshot in a fresh process (as a launch with one does), and built again once the JIT has settled.
/// </summary>
public static class KitSuite
{
    /// <summary>The hidden suite a child process runs: one build or one read, timed, then exit.</summary>
    public const string ChildSuite = "kit-child";

    private const int ColdRuns = 5;
    private const string Key = "bench|kit|1987";

    public static void Run()
    {
        Console.WriteLine("kit: includes painting, packing and synthesising the whole kit (and reading a snapshot of it); "
            + "excludes uploading textures and opening sound; cold figures are each a fresh process's first call");
        string snapshot = Path.Combine(Directory.CreateTempSubdirectory("tower-duel-kit-").FullName, "kit.bin");
        try
        {
            using (var file = File.Create(snapshot)) KitSnapshot.Write(Kit.Build(), Key, file);

            var cold = new double[ColdRuns];
            var read = new double[ColdRuns];
            var readAllocated = new double[ColdRuns];
            for (int i = 0; i < ColdRuns; i++)
            {
                cold[i] = RunChild("build")[0];
                var figures = RunChild("read", snapshot);
                (read[i], readAllocated[i]) = (figures[0], figures[1]);
            }

            // Warm-up builds let the JIT settle so this figure is the steady cost, not compilation.
            for (int i = 0; i < 3; i++) Kit.Build();
            double[] warm = Measure.SampleMicroseconds(9, () => Kit.Build());

            Measure.Print("kit_cold_ms", Measure.Median(cold), "ms");
            Measure.Print("kit_cache_read_cold_ms", Measure.Median(read), "ms");
            Measure.Print("kit_cache_read_alloc_mib", Measure.Median(readAllocated) / (1024 * 1024), "MiB");
            Measure.Print("kit_ms", Measure.Median(warm) / 1000.0, "ms");
            Measure.Print("kit_cache_bytes", new FileInfo(snapshot).Length, "B");
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(snapshot)!, recursive: true);
        }
    }

    /// <summary>In the child: times the first build, or the first read of the snapshot, and prints milliseconds.</summary>
    public static int RunAsChild(string[] args)
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        if (args is [_, "build"])
        {
            Kit.Build();
        }
        else if (args is [_, "read", string path])
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            if (KitSnapshot.TryRead(file, Key) is null) return 1;
        }
        else
        {
            return 2;
        }
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{milliseconds:R} {allocated}"));
        return 0;
    }

    /// <summary>The child's figures: milliseconds, then the bytes it allocated.</summary>
    private static double[] RunChild(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as `dotnet Bench.dll`, the process path is the host: hand it the bench assembly first.
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("Bench", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(KitSuite).Assembly.Location);
        }
        start.ArgumentList.Add(ChildSuite);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The kit child ({string.Join(' ', arguments)}) exited with {process.ExitCode}.");
        return output.Split(' ', StringSplitOptions.TrimEntries).Select(n => double.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    }
}
