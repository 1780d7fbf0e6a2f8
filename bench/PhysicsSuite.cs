using System.Numerics;
using Platform;
using Platform.Backends;
using Platform.Physics;

namespace TowerDuel.Bench;

// Decision: physics-bench-warm-world
/// <summary>
/// 500 coins dropped side by side onto a long floor while 50 shots, moved by code every step, fly through
/// them; 1,000 fixed steps from the drop, timing the physics step (simulation and contact calls). Every coin
/// is held on its x as it lands, from its contact call, as the game's coins are; every other coin is first
/// hung at a point in the air for a second; each drop frees them all again at new places.
/// </summary>
/// <remarks>
/// The coins fall from different heights, land at different times and come to rest: the game's coins do
/// that, and never pile up by the hundred. (A 10-deep heap of circles keeps rolling for the whole run and
/// costs the library itself about 1.5 ms a step.) Each run drops the same coins three times in one world
/// and measures the third drop: the game's world lives for the whole session and every kill's coins land in
/// it again, so the library's contact pool and our pair pool are as warm as they are in play. Building the
/// bodies is not a step's work; it belongs to the clone, which the game suite measures. Each drop moves the
/// coins a little sideways, so every hold is at a place no earlier hold was.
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
    private const float DropShift = 0.1f;
    private const int HangSteps = 50;

    public static void Run()
    {
        Console.WriteLine("scope: every one of the 1,000 steps of a drop, from the coins' release through the landing to rest, "
            + "simulation and contact calls included, with each coin held on its x from its landing call and every other coin hung at a point for 50 steps first; "
            + "per constraint change: every release, hang and hold of that drop, the releases that start it included, counting the bytes inside the assignment alone; "
            + "excludes building the bodies (two earlier drops in the same world build them, their joints, and fill the pools) and the shots' own moves");
        // One throwaway run first: the JIT's later tiers settle during it, not during the first figure.
        RunOnce(out _, out _, out _);
        var medians = new double[Runs];
        var p99s = new double[Runs];
        var allocations = new double[Runs];
        var perChange = new double[Runs];
        int touching = 0;
        int changes = 0;
        for (int i = 0; i < Runs; i++)
        {
            touching = RunOnce(out medians[i], out p99s[i], out allocations[i]);
            perChange[i] = ConstraintChanges.BytesPerChange;
            changes = ConstraintChanges.Count;
        }

        Measure.Print("physics_step_us_median", Measure.Median(medians), "us");
        Measure.Print("physics_step_us_p99", Measure.Median(p99s), "us");
        Measure.Print("alloc_bytes_per_step_all", Measure.Median(allocations), "B");
        Measure.Print("alloc_bytes_per_constraint_change", Measure.Median(perChange), "B");
        Measure.Print("physics_constraint_changes_per_drop", changes, "changes");
        Measure.Print("physics_touching_pairs_at_end", touching, "pairs");
    }

    /// <summary>Three drops in one world; the third is measured, every step of it.</summary>
    private static int RunOnce(out double median, out double p99, out double allocatedPerStep)
    {
        using var engine = new Engine(new HeadlessBackend(GameTime.FixedStep), seed: 1);
        var world = engine.Physics;
        Build(engine.Scene, out var coins, out var shots);
        var samples = new double[Steps];

        // Two drops unmeasured: the first builds the bodies, the second lifts them off the floor and lands
        // them again, which fills the pair pool as far as any later landing needs.
        for (int warmup = 0; warmup < 2; warmup++)
        {
            Drop(coins, new Random(7 + warmup), warmup * DropShift);
            for (int step = 0; step < Steps; step++) Step(world, coins, shots, step);
        }

        ConstraintChanges.Clear();
        Drop(coins, new Random(11), 2 * DropShift);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < Steps; step++) samples[step] = Step(world, coins, shots, step);
        allocatedPerStep = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Steps;
        median = Measure.Median(samples);
        p99 = Measure.Percentile(samples, 99);
        return world.TouchingPairCount;
    }

    /// <summary>One fixed step, as the engine makes it; returns the physics step's time in microseconds.</summary>
    private static double Step(PhysicsWorld world, RigidBody[] coins, Transform[] shots, int step)
    {
        // What the objects' own fixed-step calls would do: the shots move by code, wrapping at the field's
        // edges, and the hung coins are let go after their second.
        for (int i = 0; i < shots.Length; i++) Fly(shots[i]);
        if (step == HangSteps)
        {
            for (int i = 0; i < coins.Length; i += 2) ConstraintChanges.Set(coins[i], RigidBodyConstraints.None);
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        world.Step(GameTime.FixedStep);
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    /// <summary>Puts every coin back in the air at rest, each at its own height, every other one hung there.</summary>
    private static void Drop(RigidBody[] coins, Random random, float shift)
    {
        for (int i = 0; i < coins.Length; i++)
        {
            float x = -FieldHalfWidth + CoinSpacing * (i + 0.5f) + shift;
            float y = 0.5f + (float)random.NextDouble() * 2.5f;
            // Released from where it landed; a hung coin is held where the next step puts it.
            ConstraintChanges.Set(coins[i], RigidBodyConstraints.None);
            if (i % 2 == 0) ConstraintChanges.Set(coins[i], RigidBodyConstraints.FreezePosition);
            coins[i].Transform.Position = new Vector3(x, y, 0f);
            coins[i].Transform.EulerAngles = Vector3.Zero;
            coins[i].Velocity = Vector2.Zero;
            coins[i].AngularVelocity = 0f;
        }
    }

    private static void Build(Scene scene, out RigidBody[] coins, out Transform[] shots)
    {
        var floor = scene.CreateObject("Floor");
        floor.Tag = "Floor";
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(2f * FieldHalfWidth + 4f, 1f);
        floor.AddComponent<CallCounter>();

        coins = new RigidBody[CoinCount];
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = scene.CreateObject("Gold");
            coin.Tag = "Buff";
            coin.AddComponent<CircleCollider>().Radius = 0.25f;
            coins[i] = coin.AddComponent<RigidBody>();
            coin.AddComponent<CallCounter>();
            coin.AddComponent<LandingHold>();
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

    /// <summary>Every constraint change of a drop, with the bytes allocated inside the assignment alone.</summary>
    private static class ConstraintChanges
    {
        private static long _bytes;

        public static int Count { get; private set; }

        public static double BytesPerChange => Count == 0 ? 0 : _bytes / (double)Count;

        public static void Clear() => (_bytes, Count) = (0, 0);

        public static void Set(RigidBody body, RigidBodyConstraints constraints)
        {
            if (body.Constraints == constraints) return;
            long before = GC.GetAllocatedBytesForCurrentThread();
            body.Constraints = constraints;
            _bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Count++;
        }
    }

    /// <summary>The coin's own rule: on the floor, its x is held where it landed.</summary>
    private sealed class LandingHold : Component
    {
        private RigidBody? _body;

        protected override void OnContactBegin(Contact contact)
        {
            if (contact.OtherTag != "Floor") return;
            _body ??= GameObject.GetComponent<RigidBody>()!;
            ConstraintChanges.Set(_body, RigidBodyConstraints.FreezePositionX);
        }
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
