using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform.Physics;

/// <summary>Base of the box and circle colliders: a shape on a scene object that takes part in physics.</summary>
/// <remarks>
/// A collider joins the world while it is enabled on an active object and leaves it when disabled,
/// deactivated or destroyed; leaving ends the contacts it had. It belongs to the rigid body on its own object;
/// without one it is static until game code moves its transform, and from then on it is code-moved
/// (see <see cref="BodyKind"/>). Size, offset and radius are scaled by the object's scale when the collider
/// joins the world or its shape changes.
/// </remarks>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector2 _offset;

    /// <summary>A trigger reports entry but pushes nothing. Switching it while touching ends the solid contact
    /// and reports a trigger entry; whatever rested on it wakes and falls.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (value == _isTrigger) return;
            _isTrigger = value;
            Body?.OnTriggerChanged(this);
        }
    }

    /// <summary>Centre of the shape relative to the object's position, in the object's axes.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (value == _offset) return;
            Shapes.ThrowIfNotFinite(value, nameof(Offset));
            _offset = value;
            OnShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static or code-moved collider.</summary>
    public RigidBody? AttachedRigidBody => Body?.RigidBody;

    /// <summary>How the world moves this collider's body.</summary>
    public BodyKind Kind => Body?.Kind ?? BodyKind.Static;

    /// <summary>Order in which the collider first joined the world; sorts contact calls.</summary>
    internal int Id { get; set; }

    internal PhysicsBody? Body { get; set; }

    internal Fixture? Fixture { get; set; }

    /// <summary>What the current fixture was made from.</summary>
    internal FixtureShape FixtureShape { get; set; }

    internal bool IsInWorld => Fixture is not null;

    protected internal sealed override void OnEnable() => Engine.Physics.AddCollider(this);

    protected internal sealed override void OnDisable() => Engine.Physics.RemoveCollider(this);

    /// <summary>Adds this collider's shape to <paramref name="body"/>, sized by the object's world scale.</summary>
    internal abstract Fixture CreateFixture(Body body, Vector2 scale);

    /// <summary>What <see cref="CreateFixture"/> would make at this scale.</summary>
    internal abstract FixtureShape ShapeAt(Vector2 scale);

    internal abstract ColliderOutline Outline(Body body, BodyKind kind);

    private protected void OnShapeChanged() => Body?.RebuildFixture(this);
}
