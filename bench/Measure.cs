using System.Diagnostics;

namespace TowerDuel.Bench;

/// <summary>Timing helpers shared by the suites: repeated samples, medians and percentiles, allocation.</summary>
public static class Measure
{
    /// <summary>Times <paramref name="step"/> once per sample, in microseconds.</summary>
    public static double[] SampleMicroseconds(int samples, Action step)
    {
        var result = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            result[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return result;
    }

    /// <summary>Bytes this thread allocated across <paramref name="count"/> calls, per call.</summary>
    public static double AllocatedBytesPerCall(int count, Action step)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++) step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)count;
    }

    public static double Median(double[] values) => Percentile(values, 50);

    public static double Percentile(double[] values, double percent)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        double rank = percent / 100.0 * (sorted.Length - 1);
        int low = (int)Math.Floor(rank);
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    /// <summary>Median of several runs' figures, the way every suite reports.</summary>
    public static double MedianOfRuns(int runs, Func<double> run)
    {
        var values = new double[runs];
        for (int i = 0; i < runs; i++) values[i] = run();
        return Median(values);
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine($"{name}: {value:0.###} {unit}");
}
