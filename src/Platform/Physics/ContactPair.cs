namespace Platform.Physics;

/// <summary>
/// What the world knows about two colliders that touch (or just stopped): kept from the first touch until its
/// last call is delivered, then reused for another pair. Never handed to game code.
/// </summary>
internal sealed class ContactPair
{
    private int _lifeA;
    private int _lifeB;

    /// <summary>The collider that joined the world first.</summary>
    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    /// <summary>Both colliders' ids in one number: the pair's identity and its sort key.</summary>
    public long Key { get; private set; }

    /// <summary>Bumped on every reuse, so a stale reference to the old pair can tell.</summary>
    public int Generation { get; private set; }

    /// <summary>The library says the two overlap.</summary>
    public bool Touching { get; set; }

    /// <summary>Either collider is a trigger: the pair reports entry only.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>A solid begin was queued and its end not yet.</summary>
    public bool SolidOpen { get; set; }

    /// <summary>The begin reached the components; an end is owed to them.</summary>
    public bool BeginDelivered { get; set; }

    /// <summary>The library dropped the contact while its body changed; the next step tells whether it comes back.</summary>
    public bool InLimbo { get; set; }

    /// <summary>The step whose calls carry the begin; stays start the step after.</summary>
    public int BeganStep { get; set; }

    /// <summary>Queued calls that still refer to this pair.</summary>
    public int PendingEvents { get; set; }

    /// <summary>Pairs in the order they were made, which is the order their calls sort in.</summary>
    public static readonly Comparison<ContactPair?> ByKey = static (a, b) => a!.Key.CompareTo(b!.Key);

    /// <summary>The step in which the two started touching.</summary>
    public int TouchedStep { get; set; }

    /// <summary>The last step whose trigger scan found this (trigger) pair overlapping.</summary>
    public int SeenStep { get; set; }

    /// <summary>Position in the list of touching pairs, for removal without a search.</summary>
    public int TouchingIndex { get; set; } = -1;

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public bool Involves(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);

    /// <summary>
    /// False once either collider has been reused by a new clone: what is still queued for the pair belongs
    /// to the colliders' last life and reaches nobody.
    /// </summary>
    public bool IsCurrent => A.Life == _lifeA && B.Life == _lifeB;

    public void Reset(Collider a, Collider b)
    {
        bool aFirst = a.Id < b.Id;
        A = aFirst ? a : b;
        B = aFirst ? b : a;
        Key = KeyOf(a, b);
        _lifeA = A.Life;
        _lifeB = B.Life;
        Generation++;
        Touching = false;
        IsTrigger = false;
        SolidOpen = false;
        BeginDelivered = false;
        InLimbo = false;
        BeganStep = 0;
        TouchedStep = 0;
        SeenStep = 0;
        PendingEvents = 0;
        TouchingIndex = -1;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        Generation++;
    }
}
