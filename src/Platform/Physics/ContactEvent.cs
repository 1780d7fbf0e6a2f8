namespace Platform.Physics;

/// <summary>A contact call waiting for the step to finish, with what sorts it among the others.</summary>
internal readonly struct ContactEvent
{
    /// <summary>Pair first, then the order queued, so a step's calls come out the same on every run.</summary>
    public static readonly Comparison<ContactEvent> ByPairThenOrder = static (a, b) =>
    {
        int byPair = a.Key.CompareTo(b.Key);
        return byPair != 0 ? byPair : a.Order.CompareTo(b.Order);
    };

    public ContactEvent(ContactPair pair, ContactEventKind kind, int order)
    {
        Pair = pair;
        Kind = kind;
        Key = pair.Key;
        Order = order;
    }

    public ContactPair Pair { get; }

    public ContactEventKind Kind { get; }

    public long Key { get; }

    public int Order { get; }
}
