namespace Platform.Physics;

/// <summary>What a contact call tells a component: the other collider, and through it the other object.</summary>
/// <remarks>
/// A small value made for each call, so a component may keep one as long as it likes. The colliders in it may
/// have been destroyed since (they then compare equal to null); their object and tag stay readable.
/// </remarks>
public readonly struct Contact
{
    public Contact(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>This object's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider touched.</summary>
    public Collider Other { get; }

    public string OtherTag => Other.GameObject.Tag;

    public override string ToString() => $"{Collider?.GameObject.Name} touching {Other?.GameObject.Name}";
}
