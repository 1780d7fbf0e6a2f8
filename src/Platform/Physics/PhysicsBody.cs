using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

/// <summary>
/// The physics side of one scene object: its body in the library's world, one fixture per enabled collider,
/// and the settings that follow from its rigid body (or the lack of one).
/// </summary>
/// <remarks>
/// Code-moved and kinematic bodies are dynamic bodies in the library, kept weightless against gravity and
/// heavy against contacts, because the library gives its own kinematic bodies no contacts with static ones;
/// the world's pre-solve filter then takes the push out of every pair without a truly dynamic body. Trigger
/// fixtures collide with nothing in the library; the trigger scan finds their overlaps.
/// </remarks>
internal sealed partial class PhysicsBody
{
    /// <summary>Heavy enough that a dynamic body shoves a driven one by a negligible amount.</summary>
    private const float DrivenMass = 10000f;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _colliders = [];
    private Body? _body;
    private bool _movedByCode;

    public PhysicsBody(PhysicsWorld world, GameObject gameObject)
    {
        _world = world;
        GameObject = gameObject;
        Kind = ResolveKind();
    }

    public GameObject GameObject { get; }

    public RigidBody? RigidBody { get; private set; }

    public BodyKind Kind { get; private set; }

    public bool IsBuilt => _body is not null;

    public bool IsEmpty => _colliders.Count == 0 && RigidBody is null;

    /// <summary>Set once the world has let go of this object; a pending build is then skipped.</summary>
    public bool IsDropped { get; set; }

    /// <summary>Position in the world's list of built bodies, for removal without a search.</summary>
    public int ListIndex { get; set; } = -1;

    public bool IsSleeping => _body is not null && _body.BodyType == BodyType.Dynamic && !_body.Awake;

    public System.Numerics.Vector2? LinearVelocity => _body?.LinearVelocity.ToNumerics();

    public float? AngularVelocityDegrees => _body is null ? null : _body.AngularVelocity * Angles.RadToDeg;

    internal Body? AetherBody => _body;

    private bool IsDriven => Kind is BodyKind.CodeMoved or BodyKind.Kinematic;

    /// <summary>Creates the library body where the transform is now, with every fixture and setting.</summary>
    public void Build(World world)
    {
        var transform = GameObject.Transform;
        var position = transform.Position;
        float angle = transform.WorldAngleZ;
        _body = TakeKeptBody(world, new AetherVector2(position.X, position.Y), angle * Angles.DegToRad)
            ?? world.CreateBody(new AetherVector2(position.X, position.Y), angle * Angles.DegToRad, BodyType.Static);
        _body.Tag = this;
        RememberPose(position, angle);
        foreach (var collider in _colliders) CreateFixture(collider);
        FinishKeptBody();
        ApplyKind(force: true);
        if (RigidBody is { } rigidBody)
        {
            SetLinearVelocity(rigidBody.TargetVelocity);
            SetAngularVelocityDegrees(rigidBody.TargetAngularVelocity);
        }
    }

    /// <summary>
    /// Takes the body out of the library's world; touching bodies wake so nothing floats. The library body
    /// and its fixtures stay with this object for its next build with <paramref name="keep"/>, else they go
    /// to the world's pool.
    /// </summary>
    public void Destroy(World world, bool keep = false)
    {
        if (_body is null) return;
        RemoveConstraintJoint(world);
        WakeTouching();
        world.Remove(_body);
        Keep(_body, onThisObject: keep);
        _body = null;
        foreach (var collider in _colliders)
        {
            _world.Triggers.Untrack(collider);
            collider.Fixture = null;
            _world.Contacts.EndAllFor(collider);
        }
    }

    public void AddCollider(Collider collider)
    {
        _colliders.Add(collider);
        collider.Body = this;
        if (_body is null) return;
        if (_world.DeferIfLocked(this)) return;
        CreateFixture(collider);
        ApplyMass();
    }

    public void RemoveCollider(Collider collider)
    {
        _colliders.Remove(collider);
        if (collider.Fixture is { } fixture && _body is not null)
        {
            if (_world.IsLocked)
            {
                _world.DeferFixtureRemoval(fixture);
            }
            else
            {
                WakeTouching();
                _body.Remove(fixture);
                KeepFixture(collider, fixture);
                ApplyMass();
            }
        }
        _world.Triggers.Untrack(collider);
        collider.Fixture = null;
        collider.Body = null;
        _world.Contacts.EndAllFor(collider);
    }

    /// <summary>Rebuilds one collider's fixture after a change of shape; contacts that still touch go on.</summary>
    public void RebuildFixture(Collider collider)
    {
        if (_body is null || collider.Fixture is null) return;
        if (_world.DeferIfLocked(this)) return;
        _world.Contacts.KeepContactsWhile(true);
        try
        {
            WakeTouching();
            _body.Remove(collider.Fixture);
            CreateFixture(collider);
        }
        finally
        {
            _world.Contacts.KeepContactsWhile(false);
        }
        ApplyMass();
    }

    public void SetRigidBody(RigidBody? rigidBody)
    {
        if (RigidBody is not null) RigidBody.Body = null;
        RigidBody = rigidBody;
        if (rigidBody is not null) rigidBody.Body = this;
        ApplyKind(force: false);
    }

    public void OnRigidBodyKindChanged() => ApplyKind(force: false);

    public void OnTriggerChanged(Collider collider)
    {
        if (collider.Fixture is null) return;
        if (_world.DeferIfLocked(this)) return;
        // What slept on a new trigger must wake to fall through it.
        WakeTouching();
        if (collider.IsTrigger)
        {
            _world.Triggers.Track(collider);
        }
        else
        {
            // A fresh fixture is paired up at the very next step; a refiltered one only a step later.
            _body!.Remove(collider.Fixture);
            CreateFixture(collider);
            ApplyMass();
        }
        _world.Contacts.OnTriggerChanged(collider);
    }

    public void OnGravityScaleChanged()
    {
        if (_body is null || Kind != BodyKind.Dynamic) return;
        if (_world.DeferIfLocked(this)) return;
        _body.IgnoreGravity = RigidBody!.GravityScale != 1f;
        _body.Awake = true;
    }

    public void OnConstraintsChanged()
    {
        if (_body is null || Kind != BodyKind.Dynamic) return;
        if (_world.DeferIfLocked(this)) return;
        _body.FixedRotation = (RigidBody!.Constraints & RigidBodyConstraints.FreezeRotation) != 0;
        ApplyMass();
        ApplyConstraintJoint();
        // A body held still may have fallen asleep; freed, it must move at once.
        _body.Awake = true;
    }

    public void SetLinearVelocity(System.Numerics.Vector2 velocity)
    {
        if (_body is null || Kind == BodyKind.Static || Kind == BodyKind.CodeMoved) return;
        if (_world.DeferIfLocked(this)) return;
        _body.LinearVelocity = velocity.ToAether();
        if (velocity != System.Numerics.Vector2.Zero) _body.Awake = true;
    }

    public void SetAngularVelocityDegrees(float degreesPerSecond)
    {
        if (_body is null || Kind == BodyKind.Static || Kind == BodyKind.CodeMoved) return;
        if (_world.DeferIfLocked(this)) return;
        _body.AngularVelocity = degreesPerSecond * Angles.DegToRad;
        if (degreesPerSecond != 0f) _body.Awake = true;
    }

    /// <summary>Brings a body whose change arrived while the world was locked back in line with its components.</summary>
    public void Resync()
    {
        if (_body is null) return;
        foreach (var collider in _colliders)
        {
            if (collider.Fixture is null) CreateFixture(collider);
            else _world.Triggers.Track(collider);
        }
        ApplyKind(force: true);
    }

    public void ApplyMass()
    {
        if (_body is null || _body.BodyType != BodyType.Dynamic) return;
        if (_world.DeferIfLocked(this)) return;
        float target = IsDriven ? DrivenMass : RigidBody!.Mass;
        float mass = _body.Mass;
        if (mass == target) return;
        float inertia = _body.Inertia;
        _body.Mass = target;
        // The library's mass setter leaves the inertia alone; scale it so spin keeps the shape's proportions.
        if (!_body.FixedRotation && inertia > 0f && mass > 0f) _body.Inertia = inertia * (target / mass);
    }

    private BodyKind ResolveKind()
    {
        if (RigidBody is { } rigidBody) return rigidBody.IsKinematic ? BodyKind.Kinematic : BodyKind.Dynamic;
        return _movedByCode ? BodyKind.CodeMoved : BodyKind.Static;
    }

    private void ApplyKind(bool force)
    {
        var kind = ResolveKind();
        if (kind == Kind && !force) return;
        Kind = kind;
        if (_body is null) return;
        if (_world.DeferIfLocked(this)) return;
        switch (kind)
        {
            case BodyKind.Static:
                SetBodyType(BodyType.Static);
                _body.IgnoreCCD = true;
                break;
            case BodyKind.CodeMoved:
            case BodyKind.Kinematic:
                SetBodyType(BodyType.Dynamic);
                _body.IgnoreGravity = true;
                _body.FixedRotation = true;
                _body.SleepingAllowed = false;
                // Continuous collision against static bodies allocates every step; driven bodies go where the code says anyway.
                _body.IgnoreCCD = true;
                _body.LinearVelocity = (RigidBody?.TargetVelocity ?? default).ToAether();
                _body.AngularVelocity = (RigidBody?.TargetAngularVelocity ?? 0f) * Angles.DegToRad;
                break;
            case BodyKind.Dynamic:
                SetBodyType(BodyType.Dynamic);
                _body.IgnoreGravity = RigidBody!.GravityScale != 1f;
                _body.FixedRotation = (RigidBody.Constraints & RigidBodyConstraints.FreezeRotation) != 0;
                _body.SleepingAllowed = true;
                _body.IgnoreCCD = false;
                break;
        }
        ApplyMass();
        ApplyConstraintJoint();
    }

    private void SetBodyType(BodyType type)
    {
        if (_body!.BodyType == type) return;
        // The library drops every contact of a body whose type changes; pairs that still touch afterwards go on.
        _world.Contacts.KeepContactsWhile(true);
        try
        {
            WakeTouching();
            _body.BodyType = type;
        }
        finally
        {
            _world.Contacts.KeepContactsWhile(false);
        }
    }

    private void CreateFixture(Collider collider)
    {
        var lossy = collider.Transform.LossyScale;
        var scale = new System.Numerics.Vector2(lossy.X, lossy.Y);
        var fixture = TakeKeptFixture(collider.ShapeAt(scale)) ?? collider.CreateFixture(_body!, scale);
        collider.FixtureShape = collider.ShapeAt(scale);
        fixture.Tag = collider;
        collider.Fixture = fixture;
        _world.Triggers.Track(collider);
    }

    private void WakeTouching()
    {
        if (_body!.BodyType != BodyType.Static) _body.Awake = true;
        for (var edge = _body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType != BodyType.Static) edge.Other.Awake = true;
        }
    }
}
