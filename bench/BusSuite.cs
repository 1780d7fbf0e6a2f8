using System.Numerics;
using Manager;
using Manager.Enums;
using Manager.Event;

namespace TowerDuel.Bench;

/// <summary>
/// The event bus under its usual load: one code with 20 listeners. First with a payload boxed once by the
/// sender; then with payloads as the game's senders write them (an int, an enumeration value and a position
/// passed as plain values, a flag in its shared box, a pair of a name and a state), through the same bus. Prints the time and the bytes
/// allocated per dispatch.
/// </summary>
public static class BusSuite
{
    private const int Listeners = 20;
    private const int DispatchesPerSample = 10_000;
    private const int SamplesPerRun = 50;
    private const int Runs = 9;
    private const int GameSendKinds = 5;

    public static void Run()
    {
        Console.WriteLine("scope: EventManager.DispachEvent to 20 listeners that check the payload's shape, sender's side "
            + "included (boxing, pairs); excludes registration and the missing-listener log line");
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
        int kind = 0;
        Action gameDispatch = () => SendAsTheGameDoes(bus, kind++ % GameSendKinds);
        Action gameSample = () =>
        {
            for (int i = 0; i < DispatchesPerSample; i++) SendAsTheGameDoes(bus, i % GameSendKinds);
        };

        // Warm-up long enough for the tiered JIT to settle on its final code for every loop.
        for (int i = 0; i < 300; i++)
        {
            sample();
            gameSample();
        }

        double ns = Measure.MedianOfRuns(Runs, () =>
            Measure.Median(Measure.SampleMicroseconds(SamplesPerRun, sample)) * 1000.0 / DispatchesPerSample);
        double bytes = Measure.MedianOfRuns(Runs, () => Measure.AllocatedBytesPerCall(DispatchesPerSample, dispatch));
        double gameNs = Measure.MedianOfRuns(Runs, () =>
            Measure.Median(Measure.SampleMicroseconds(SamplesPerRun, gameSample)) * 1000.0 / DispatchesPerSample);
        double gameBytes = Measure.MedianOfRuns(Runs, () => Measure.AllocatedBytesPerCall(DispatchesPerSample, gameDispatch));

        Measure.Print("dispatch_ns", ns, "ns");
        Measure.Print("dispatch_alloc_bytes", bytes, "B");
        Measure.Print("dispatch_game_ns", gameNs, "ns");
        Measure.Print("dispatch_game_alloc_bytes", gameBytes, "B");
        if (sink.Calls == 0) Console.Error.WriteLine("no listener was called");
        if (sink.Wrong > 0) Console.Error.WriteLine($"{sink.Wrong} payloads arrived in the wrong shape");
        GameStatics.ResetAll();
    }

    /// <summary>One send written the way the game's senders write theirs: the value itself, no box of the sender's.</summary>
    private static void SendAsTheGameDoes(EventManager bus, int kind)
    {
        switch (kind)
        {
            case 0: bus.DispachEvent(EnemEvent.UI_Panel, 1); break;
            case 1: bus.DispachEvent(EnemEvent.UI_Panel, UIName.UI_Panel_Game); break;
            case 2: bus.DispachEvent(EnemEvent.UI_Panel, PayloadBoxes.Of(true)); break;
            case 3: bus.DispachEvent(EnemEvent.UI_Panel, new Vector3(kind, 2f, 0f)); break;
            default: bus.DispachEvent(EnemEvent.UI_Panel, EventPayload.Pair("Player1", RoleState.isMove)); break;
        }
    }

    private sealed class Sink
    {
        public long Calls;
        public long Wrong;
    }

    // Does what the game's receivers do: tests the payload's shape and reads it.
    private sealed class Listener(Sink sink) : IEventHandler
    {
        public void OnEvent(EnemEvent type, object? data)
        {
            switch (data)
            {
                case UIName name when name == UIName.UI_Panel_Game:
                case int points when points == 1:
                case bool hit when hit:
                case Vector3 point when point.Y == 2f:
                    sink.Calls++;
                    break;
                default:
                    if (EventPayload.TryGetPair(data, out string role, out RoleState state) && role.Length > 0 && state == RoleState.isMove) sink.Calls++;
                    else sink.Wrong++;
                    break;
            }
        }
    }
}
