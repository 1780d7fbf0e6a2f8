using Platform.Prefs;

namespace Platform.Replay;

/// <summary>
/// Hashes of what decides how a session goes on, taken between two frames: the physics bodies (where they
/// are, how fast they move and turn), the scene's objects (which are active, where they stand and how they
/// face: the run's state lives in them), the preference store's values (score, gold, items) and the random
/// generator's state. Two sessions that still agree have equal digests; the first part that differs says
/// where they parted.
/// </summary>
public readonly record struct OutcomeDigest(ulong Bodies, ulong Scene, ulong Store, ulong Random)
{
    /// <summary>What each part is called in the line a replay that parted from its recording ends with.</summary>
    public static readonly string[] PartNames =
    [
        "the physics bodies' positions and velocities",
        "the scene's objects",
        "the stored values",
        "the random generator's state",
    ];

    public const int PartCount = 4;

    public ulong Part(int index) => index switch
    {
        0 => Bodies,
        1 => Scene,
        2 => Store,
        _ => Random,
    };

    /// <summary>Reads the engine as it stands; allocates nothing.</summary>
    public static OutcomeDigest Of(Engine engine) =>
        new(HashBodies(engine), HashScene(engine.Scene), HashStore(engine.Prefs), HashRandom(engine.Random));

    private static ulong HashBodies(Engine engine)
    {
        var hash = new Fnv();
        var bodies = engine.Physics.Bodies;
        hash.Add(bodies.Count);
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].AetherBody;
            if (body is null)
            {
                hash.Add(-1);
                continue;
            }
            var position = body.Position;
            var velocity = body.LinearVelocity;
            hash.Add(position.X);
            hash.Add(position.Y);
            hash.Add(velocity.X);
            hash.Add(velocity.Y);
            hash.Add(body.Rotation);
            hash.Add(body.AngularVelocity);
            hash.Add(body.Awake ? 1 : 0);
        }
        return hash.Value;
    }

    private static ulong HashScene(Scene scene)
    {
        var hash = new Fnv();
        var objects = scene.Objects;
        hash.Add(objects.Count);
        for (int i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            var transform = gameObject.Transform;
            hash.Add(gameObject.ActiveSelf ? 1 : 0);
            var position = transform.LocalPosition;
            hash.Add(position.X);
            hash.Add(position.Y);
            hash.Add(position.Z);
            hash.Add(transform.LocalEulerAngles.Z);
        }
        return hash.Value;
    }

    // The store keeps no order a replay could rely on, so each entry is hashed alone and the hashes are summed.
    private static ulong HashStore(IPreferenceStore prefs)
    {
        ulong sum = 0;
        int count = 0;
        if (prefs.Values is Dictionary<string, int> values)
        {
            foreach (var (key, value) in values) sum += Entry(key, value, ref count);
        }
        else
        {
            foreach (var (key, value) in prefs.Values) sum += Entry(key, value, ref count);
        }
        var hash = new Fnv();
        hash.Add(count);
        hash.Add((long)sum);
        return hash.Value;
    }

    private static ulong Entry(string key, int value, ref int count)
    {
        count++;
        var hash = new Fnv();
        foreach (char c in key) hash.Add(c);
        hash.Add(value);
        return hash.Value;
    }

    private static ulong HashRandom(RandomSource random)
    {
        var hash = new Fnv();
        hash.Add(random.Seed);
        hash.Add(random.Draws);
        return hash.Value;
    }

    /// <summary>FNV-1a over 64 bits, fed whole values (floats by their bits, so -0 and 0 differ).</summary>
    private struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

        public void Add(int value)
        {
            uint bits = (uint)value;
            for (int i = 0; i < 4; i++)
            {
                Value = (Value ^ (bits & 0xFF)) * 1099511628211UL;
                bits >>= 8;
            }
        }

        public void Add(long value)
        {
            Add((int)value);
            Add((int)(value >> 32));
        }
    }
}
