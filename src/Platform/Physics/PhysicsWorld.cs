using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

/// <summary>
/// The 2D physics of one engine: steps the simulation once per fixed step and then delivers the contact
/// calls, so game code inside a call may destroy, create, switch triggers and change bodies freely.
/// </summary>
/// <remarks>
/// One fixed step, after the components' fixed-step calls: colliders made since the last step join the world
/// where their transforms are now; transforms that game code moved are pushed into their bodies; forces
/// gathered since the last step are applied; the simulation steps; triggers are checked for what they overlap
/// now; moving bodies' positions and angles are copied back to their transforms; then the contact calls of the
/// step are delivered (begins, ends and trigger entries sorted by collider pair, then stays), followed by
/// whatever those calls caused.
/// </remarks>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    /// <summary>
    /// Units per second squared, toward -y. Chosen for the coin throws: a force of 210 to 279 held for one
    /// 0.02 s step gives a body of mass 1 an upward speed of 4.2 to 5.6, which at this gravity carries it
    /// 1.8 to 3.1 units up, a clear hop in a view ten units tall.
    /// </summary>
    public const float DefaultGravity = 5f;

    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly TriggerScanner _triggers;
    private readonly Dictionary<GameObject, PhysicsBody> _bodiesByObject = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<PhysicsBody> _pending = [];
    private readonly List<PhysicsBody> _resync = [];
    private readonly List<Fixture> _fixturesToRemove = [];
    private Body? _anchor;
    private int _nextColliderId;
    private bool _stepping;

    public PhysicsWorld()
    {
        _world = new World(new AetherVector2(0f, -DefaultGravity));
        _contacts = new ContactTracker(_world.ContactManager);
        _triggers = new TriggerScanner(_world, _contacts);
        _rayHit = OnRayHit;
    }

    /// <summary>Acceleration of every dynamic body with gravity scale 1, world units per second squared.</summary>
    public System.Numerics.Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Fixed steps taken so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Bodies in the world (one per object with colliders or a rigid body), built or waiting for the next step.</summary>
    public int BodyCount => _bodiesByObject.Count;

    /// <summary>Collider pairs touching now.</summary>
    public int TouchingPairCount => _contacts.TouchingCount;

    internal ContactTracker Contacts => _contacts;

    /// <summary>The world's bodies in the order they step, for a replay's checks.</summary>
    internal IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>Library bodies and fixtures that left the world, for the next ones of the same shape.</summary>
    internal LibraryPool Pool { get; } = new();

    internal TriggerScanner Triggers => _triggers;

    internal bool IsLocked => _world.IsLocked;

    /// <summary>One shared fixed body that held lines and points are pinned to.</summary>
    internal Body AnchorBody => _anchor ??= _world.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);

    public void Step(float deltaTime)
    {
        if (_stepping) throw new InvalidOperationException("The physics world cannot step from inside one of its own contact calls.");
        _stepping = true;
        try
        {
            FlushPending();
            var gravity = _world.Gravity;
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].PushTransform(gravity);
            StepCount++;
            _contacts.BeginStep(StepCount);
            _world.Step(deltaTime);
            _triggers.Scan(StepCount);
            _contacts.EndStep();
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].PullTransform();
            _contacts.Deliver();
        }
        finally
        {
            _stepping = false;
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        Obtain(collider.GameObject).AddCollider(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        var body = collider.Body;
        if (body is null) return;
        body.RemoveCollider(collider);
        DropIfEmpty(body);
    }

    internal void AttachRigidBody(RigidBody rigidBody) => Obtain(rigidBody.GameObject).SetRigidBody(rigidBody);

    internal void DetachRigidBody(RigidBody rigidBody)
    {
        var body = rigidBody.Body;
        if (body is null) return;
        body.SetRigidBody(null);
        DropIfEmpty(body);
    }

    /// <summary>
    /// True when the library is mid-step and cannot take changes: the body is then brought up to date at the
    /// next flush. Game code never runs mid-step, so this guards our own mistakes rather than a normal path.
    /// </summary>
    internal bool DeferIfLocked(PhysicsBody body)
    {
        if (!_world.IsLocked) return false;
        if (!_resync.Contains(body)) _resync.Add(body);
        return true;
    }

    internal void DeferFixtureRemoval(Fixture fixture) => _fixturesToRemove.Add(fixture);

    /// <summary>Builds the bodies made since the last step and catches up on changes that found the world locked.</summary>
    private void FlushPending()
    {
        if (_world.IsLocked) return;
        for (int i = 0; i < _fixturesToRemove.Count; i++) _fixturesToRemove[i].Body?.Remove(_fixturesToRemove[i]);
        _fixturesToRemove.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            var body = _pending[i];
            if (body.IsDropped || body.IsBuilt) continue;
            body.Build(_world);
            body.ListIndex = _bodies.Count;
            _bodies.Add(body);
        }
        _pending.Clear();
        for (int i = 0; i < _resync.Count; i++)
        {
            if (_resync[i].IsDropped) DestroyBuilt(_resync[i]);
            else _resync[i].Resync();
        }
        _resync.Clear();
    }

    private PhysicsBody Obtain(GameObject gameObject)
    {
        if (_bodiesByObject.TryGetValue(gameObject, out var body)) return body;
        body = gameObject.KeptPhysics ?? new PhysicsBody(this, gameObject);
        gameObject.KeptPhysics = null;
        body.Revive();
        _bodiesByObject.Add(gameObject, body);
        _pending.Add(body);
        return body;
    }

    private void DropIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty) return;
        body.IsDropped = true;
        _bodiesByObject.Remove(body.GameObject);
        if (!body.IsBuilt)
        {
            // Never stepped in this life; a reused clone still keeps it, with whatever it kept from before.
            if (body.GameObject.Record is not null) body.GameObject.KeptPhysics = body;
            return;
        }
        if (_world.IsLocked) DeferIfLocked(body);
        else DestroyBuilt(body);
    }

    private void DestroyBuilt(PhysicsBody body)
    {
        if (!body.IsBuilt) return;
        // A reused clone's body waits on its object for the next life rather than being made again.
        bool keep = body.GameObject.Record is not null;
        body.Destroy(_world, keep);
        if (keep) body.GameObject.KeptPhysics = body;
        int index = body.ListIndex;
        int last = _bodies.Count - 1;
        if (index != last)
        {
            _bodies[index] = _bodies[last];
            _bodies[index].ListIndex = index;
        }
        _bodies.RemoveAt(last);
        body.ListIndex = -1;
    }
}
