namespace Platform.Physics;

/// <summary>What a contact call tells a component: the other collider, and through it the other object.</summary>
public sealed class Contact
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

    public GameObject OtherObject => Other.GameObject;

    public string OtherTag => Other.GameObject.Tag;
}
