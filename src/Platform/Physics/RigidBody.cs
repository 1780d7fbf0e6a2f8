using System.Numerics;

namespace Platform.Physics;

/// <summary>Makes its object's colliders move under physics: dynamic (gravity, forces, contacts) or kinematic.</summary>
/// <remarks>
/// Changes take effect at once between fixed steps. Forces are gathered and act during the next fixed step
/// only, like a push held for that one step (velocity changes by force x step / mass). Game code may still
/// write the transform of a dynamic body (a character walked by code): the body is put there before the
/// next step and keeps its velocity.
/// </remarks>
public sealed class RigidBody : Component
{
    private bool _isKinematic;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private RigidBodyConstraints _constraints;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _centralForce;
    private Vector2 _pointForce;
    private float _pointMoment;

    /// <summary>
    /// Kinematic bodies move only by their velocity and by code; gravity, forces and contacts leave them
    /// alone, yet they still touch (and push) everything. Switching to kinematic stops the body.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value == _isKinematic) return;
            _isKinematic = value;
            if (value)
            {
                _velocity = Vector2.Zero;
                _angularVelocity = 0f;
            }
            Body?.OnRigidBodyKindChanged();
        }
    }

    /// <summary>Multiplies the world's gravity for this body: 0 for things that fly on their own path.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(GravityScale), value, "Must be finite.");
            _gravityScale = value;
            Body?.OnGravityScaleChanged();
        }
    }

    /// <summary>Mass of the whole body, whatever the size of its colliders. 1 unless set.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            Shapes.ThrowIfNotPositive(value, nameof(Mass));
            _mass = value;
            Body?.ApplyMass();
        }
    }

    /// <summary>Motion held still. Assigning replaces every earlier constraint; the held position is where the body is now.</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (value == _constraints) return;
            _constraints = value;
            Body?.OnConstraintsChanged();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity ?? _velocity;
        set
        {
            Shapes.ThrowIfNotFinite(value, nameof(Velocity));
            _velocity = value;
            Body?.SetLinearVelocity(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body?.AngularVelocityDegrees ?? _angularVelocity;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(AngularVelocity), value, "Must be finite.");
            _angularVelocity = value;
            Body?.SetAngularVelocityDegrees(value);
        }
    }

    /// <summary>True while the body rests and is not simulated (it wakes when touched, pushed or moved).</summary>
    public bool IsSleeping => Body?.IsSleeping ?? false;

    internal PhysicsBody? Body { get; set; }

    /// <summary>The velocity game code asked for last; a kinematic body keeps it.</summary>
    internal Vector2 TargetVelocity => _velocity;

    internal float TargetAngularVelocity => _angularVelocity;

    /// <summary>Pushes the body through its centre during the next fixed step.</summary>
    public void AddForce(Vector2 force)
    {
        Shapes.ThrowIfNotFinite(force, nameof(force));
        _centralForce += force;
    }

    /// <summary>Pushes the body at a world point during the next fixed step; off the centre it also spins it.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point)
    {
        Shapes.ThrowIfNotFinite(force, nameof(force));
        Shapes.ThrowIfNotFinite(point, nameof(point));
        _pointForce += force;
        // Summed about the world origin; the turn about the centre of mass is taken when the step knows it.
        _pointMoment += point.X * force.Y - point.Y * force.X;
    }

    /// <summary>Hands over the forces gathered since the last step and clears them.</summary>
    internal bool TakeForces(out Vector2 centralForce, out Vector2 pointForce, out float pointMoment)
    {
        centralForce = _centralForce;
        pointForce = _pointForce;
        pointMoment = _pointMoment;
        _centralForce = Vector2.Zero;
        _pointForce = Vector2.Zero;
        _pointMoment = 0f;
        return centralForce != Vector2.Zero || pointForce != Vector2.Zero || pointMoment != 0f;
    }

    protected internal override void OnEnable() => Engine.Physics.AttachRigidBody(this);

    protected internal override void OnDisable() => Engine.Physics.DetachRigidBody(this);
}
