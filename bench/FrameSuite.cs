using Platform;
using Platform.Backends;

namespace TowerDuel.Bench;

/// <summary>
/// The headless loop over 1,000 components with a frame call and a fixed-step call each, with and without
/// 10,000 passive objects beside them.
/// </summary>
public static class FrameSuite
{
    private const int ActiveCount = 1_000;
    private const int PassiveCount = 10_000;
    private const int WarmupFrames = 2_000;
    private const int MeasuredFrames = 5_000;
    private const int Runs = 5;

    public static void Run()
    {
        Console.WriteLine("scope: Engine.RunFrame on the headless backend with one fixed step a frame: input, time, the walks of "
            + "1,000 components' fixed-step and frame calls, routines, destruction, an empty physics step; excludes drawing (headless), colliders and bodies (none) and game code");
        // One throwaway run first: the JIT's later tiers settle during it, not during the first figure.
        MedianFrame(PassiveCount, out _, out _);
        double withoutPassive = Measure.MedianOfRuns(Runs, () => MedianFrame(0, out _, out _));
        double withPassive = Measure.MedianOfRuns(Runs, () => MedianFrame(PassiveCount, out _, out _));
        MedianFrame(PassiveCount, out double p99, out double allocated);

        Measure.Print("frame_us_median", withPassive, "us");
        Measure.Print("frame_us_p99", p99, "us");
        Measure.Print("alloc_bytes_per_frame", allocated, "B");
        Measure.Print("frame_us_median_without_passive", withoutPassive, "us");
    }

    private static double MedianFrame(int passive, out double p99, out double allocatedPerFrame)
    {
        // 0.02 s frames: every frame carries exactly one fixed step.
        using var engine = new Engine(new HeadlessBackend(0.02), seed: 1);
        for (int i = 0; i < ActiveCount; i++) engine.Scene.CreateObject("active").AddComponent<Ticker>();
        for (int i = 0; i < PassiveCount && i < passive; i++) engine.Scene.CreateObject("passive").AddComponent<Idle>();

        for (int i = 0; i < WarmupFrames; i++) engine.RunFrame();
        allocatedPerFrame = Measure.AllocatedBytesPerCall(MeasuredFrames, engine.RunFrame);
        var samples = Measure.SampleMicroseconds(MeasuredFrames, engine.RunFrame);
        p99 = Measure.Percentile(samples, 99);
        return Measure.Median(samples);
    }

    private sealed class Ticker : Component
    {
        private int _frames;
        private int _steps;

        protected override void Update() => _frames++;

        protected override void FixedUpdate() => _steps++;
    }

    private sealed class Idle : Component
    {
    }
}
