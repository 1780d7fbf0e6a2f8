using System.Numerics;
using Platform;
using Platform.Backends;
using Platform.Physics;

namespace TowerDuel.Bench;

/// <summary>
/// 500 coins dropped side by side onto a long floor while 50 shots, moved by code every step, fly through
/// them; 1,000 fixed steps from the drop, timing the physics step (simulation and contact calls).
/// </summary>
/// <remarks>
/// The coins fall from different heights, land at different times and come to rest: the game's coins do
/// that, and never pile up by the hundred. (A 10-deep heap of circles keeps rolling for the whole run and
/// costs the library itself about 1.5 ms a step.)
/// </remarks>
public static class PhysicsSuite
{
    private const int CoinCount = 500;
    private const int ShotCount = 50;
    private const int Steps = 1_000;
    private const int Runs = 5;
    private const float ShotSpeed = 10f;
    private const float CoinSpacing = 0.6f;
    private const float FieldHalfWidth = CoinCount * CoinSpacing / 2f;

    public static void Run()
    {
        // One throwaway run first: the JIT's later tiers settle during it, not during the first figure.
        RunOnce(out _, out _, out _);
        var medians = new double[Runs];
        var p99s = new double[Runs];
        var allocations = new double[Runs];
        int touching = 0;
        for (int i = 0; i < Runs; i++) touching = RunOnce(out medians[i], out p99s[i], out allocations[i]);

        Measure.Print("physics_step_us_median", Measure.Median(medians), "us");
        Measure.Print("physics_step_us_p99", Measure.Median(p99s), "us");
        Measure.Print("alloc_bytes_per_step", Measure.Median(allocations), "B");
        Measure.Print("physics_touching_pairs_at_end", touching, "pairs");
    }

    /// <summary>One drop from spawn; allocation is counted over the second half, once the heap has settled.</summary>
    private static int RunOnce(out double median, out double p99, out double allocatedPerStep)
    {
        using var engine = new Engine(new HeadlessBackend(GameTime.FixedStep), seed: 1);
        var world = engine.Physics;
        Build(engine.Scene, out var shots);

        var samples = new double[Steps];
        long allocatedBefore = 0;
        for (int step = 0; step < Steps; step++)
        {
            if (step == Steps / 2) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // What the shots' own fixed-step calls would do: move by code, wrapping at the field's edges.
            for (int i = 0; i < shots.Length; i++) Fly(shots[i]);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            world.Step(GameTime.FixedStep);
            samples[step] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        allocatedPerStep = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)(Steps - Steps / 2);
        median = Measure.Median(samples);
        p99 = Measure.Percentile(samples, 99);
        return world.TouchingPairCount;
    }

    private static void Build(Scene scene, out Transform[] shots)
    {
        var floor = scene.CreateObject("Floor");
        floor.Tag = "Floor";
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(2f * FieldHalfWidth + 4f, 1f);
        floor.AddComponent<CallCounter>();

        var random = new Random(7);
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = scene.CreateObject("Gold");
            coin.Tag = "Buff";
            float x = -FieldHalfWidth + CoinSpacing * (i + 0.5f);
            float y = 0.5f + (float)random.NextDouble() * 2.5f;
            coin.Transform.Position = new Vector3(x, y, 0f);
            coin.AddComponent<CircleCollider>().Radius = 0.25f;
            coin.AddComponent<RigidBody>();
            coin.AddComponent<CallCounter>();
        }

        shots = new Transform[ShotCount];
        for (int i = 0; i < ShotCount; i++)
        {
            var shot = scene.CreateObject("Bullet");
            shot.Tag = "Untagged";
            // Low enough to pass through the resting coins (radius 0.25, centres at 0.25).
            shot.Transform.Position = new Vector3(-FieldHalfWidth + i * (2f * FieldHalfWidth / ShotCount), 0.1f + (i % 5) * 0.08f, 0f);
            var box = shot.AddComponent<BoxCollider>();
            box.Size = new Vector2(0.3f, 0.1f);
            // Shots pass through coins (they end only on floors, towers and enemies), so they are triggers here.
            box.IsTrigger = true;
            shot.AddComponent<CallCounter>();
            shots[i] = shot.Transform;
        }
    }

    private static void Fly(Transform shot)
    {
        var position = shot.Position;
        float x = position.X + ShotSpeed * GameTime.FixedStep;
        if (x > FieldHalfWidth) x -= 2f * FieldHalfWidth;
        shot.Position = new Vector3(x, position.Y, position.Z);
    }

    /// <summary>Takes every contact call, as game components would, so delivery is part of the figure.</summary>
    private sealed class CallCounter : Component
    {
        private int _calls;

        protected override void OnContactBegin(Contact contact) => _calls++;

        protected override void OnContactStay(Contact contact) => _calls++;

        protected override void OnContactEnd(Contact contact) => _calls++;

        protected override void OnTriggerEnter(Collider other) => _calls++;
    }
}
