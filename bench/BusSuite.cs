using Manager;
using Manager.Enums;
using Manager.Event;

namespace TowerDuel.Bench;

/// <summary>
/// The event bus under its usual load: one code with 20 listeners and a payload boxed once by the sender.
/// Prints the time and the bytes allocated per dispatch.
/// </summary>
public static class BusSuite
{
    private const int Listeners = 20;
    private const int DispatchesPerSample = 10_000;
    private const int SamplesPerRun = 50;
    private const int Runs = 9;

    public static void Run()
    {
        GameStatics.ResetAll();
        var bus = EventManager.GetInstance();
        var sink = new Sink();
        for (int i = 0; i < Listeners; i++) bus.AddEventListener(EnemEvent.UI_Panel, new Listener(sink));
        object payload = UIName.UI_Panel_Game;
        Action dispatch = () => bus.DispachEvent(EnemEvent.UI_Panel, payload);
        Action sample = () =>
        {
            for (int i = 0; i < DispatchesPerSample; i++) bus.DispachEvent(EnemEvent.UI_Panel, payload);
        };

        // Warm-up long enough for the tiered JIT to settle on its final code for both loops.
        for (int i = 0; i < 300; i++) sample();

        double ns = Measure.MedianOfRuns(Runs, () =>
            Measure.Median(Measure.SampleMicroseconds(SamplesPerRun, sample)) * 1000.0 / DispatchesPerSample);
        double bytes = Measure.MedianOfRuns(Runs, () => Measure.AllocatedBytesPerCall(DispatchesPerSample, dispatch));

        Measure.Print("dispatch_ns", ns, "ns");
        Measure.Print("dispatch_alloc_bytes", bytes, "B");
        if (sink.Calls == 0) Console.Error.WriteLine("no listener was called");
        GameStatics.ResetAll();
    }

    private sealed class Sink
    {
        public long Calls;
    }

    // Does what a screen does with UI_Panel: tests the payload's shape and reads it.
    private sealed class Listener(Sink sink) : IEventHandler
    {
        public void OnEvent(EnemEvent type, object? data)
        {
            if (data is UIName name && name == UIName.UI_Panel_Game) sink.Calls++;
        }
    }
}
