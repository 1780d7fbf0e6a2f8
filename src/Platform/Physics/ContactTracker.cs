using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Platform.Physics;

/// <summary>
/// Turns the library's contact callbacks into pairs and queued calls. Nothing here calls game code while the
/// library steps: the queue is delivered afterwards (see the delivery half), so any call may change the world.
/// </summary>
internal sealed partial class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = [];
    private readonly Stack<ContactPair> _spare = new();
    // In the order pairs began, sorted within each step, so stays come out in the same order as begins.
    // A pair that stops touching leaves a hole, closed before the next step, which keeps that order cheaply.
    private readonly List<ContactPair?> _touching = [];
    private int _touchingHoles;
    private readonly List<ContactPair> _limbo = [];
    private readonly List<ContactEvent> _queue = [];
    private int _keepDepth;
    private int _order;
    private int _step;
    private int _stepEventsStart = -1;

    public ContactTracker(ContactManager manager)
    {
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
        manager.PreSolve = OnPreSolve;
        manager.ContactFilter = ShouldCollide;
    }

    /// <summary>Pairs touching now, solid and trigger.</summary>
    public int TouchingCount => _touching.Count - _touchingHoles;

    /// <summary>The step whose delivery will carry a call queued now.</summary>
    private int DeliveryStep => _stepEventsStart >= 0 ? _step : _step + 1;

    /// <summary>While true, contacts the library drops are held back until the next step shows whether they return.</summary>
    public void KeepContactsWhile(bool keeping) => _keepDepth += keeping ? 1 : -1;

    public void BeginStep(int step)
    {
        _step = step;
        _stepEventsStart = _queue.Count;
        CloseTouchingHoles();
    }

    /// <summary>After the library's step: settles held-back pairs and puts this step's calls in a fixed order.</summary>
    public void EndStep()
    {
        for (int i = 0; i < _limbo.Count; i++)
        {
            var pair = _limbo[i];
            if (!pair.InLimbo) continue;
            pair.InLimbo = false;
            if (pair.Touching) Separate(pair);
            else ReleaseIfIdle(pair);
        }
        _limbo.Clear();
        CloseTouchingHoles();
        int firstNew = _touching.Count;
        while (firstNew > 0 && _touching[firstNew - 1]!.TouchedStep == _step) firstNew--;
        var newPairs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_touching)[firstNew..];
        if (newPairs.Length > 1)
        {
            newPairs.Sort(ContactPair.ByKey);
            for (int i = firstNew; i < _touching.Count; i++) _touching[i]!.TouchingIndex = i;
        }
        var stepEvents = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_queue)[_stepEventsStart..];
        stepEvents.Sort(ContactEvent.ByPairThenOrder);
    }

    /// <summary>A collider left the world: whatever it still touched has ended.</summary>
    public void EndAllFor(Collider collider)
    {
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair is not null && pair.Involves(collider)) Separate(pair);
        }
    }

    /// <summary>A collider became a trigger or solid: touching pairs change what they report.</summary>
    public void OnTriggerChanged(Collider collider)
    {
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair is null || !pair.Involves(collider)) continue;
            bool nowTrigger = pair.A.IsTrigger || pair.B.IsTrigger;
            if (nowTrigger == pair.IsTrigger) continue;
            if (nowTrigger)
            {
                // The trigger scan keeps the pair from here on, while the overlap lasts.
                pair.IsTrigger = true;
                pair.SeenStep = _step;
                CloseSolid(pair);
                Enqueue(pair, ContactEventKind.TriggerEnter);
            }
            else
            {
                // The library begins the solid contact itself once it sees the pair; until then it is not touching.
                Separate(pair);
            }
        }
    }

    /// <summary>The trigger scan found two colliders overlapping.</summary>
    public void TriggerSeen(Collider trigger, Collider other)
    {
        var pair = Obtain(trigger, other);
        pair.SeenStep = _step;
        if (pair.Touching) return;
        AddTouching(pair);
        pair.IsTrigger = true;
        Enqueue(pair, ContactEventKind.TriggerEnter);
    }

    /// <summary>After a trigger scan: trigger pairs it did not find have stopped overlapping.</summary>
    public void EndTriggerPairsNotSeen(int step)
    {
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair is { IsTrigger: true } && pair.SeenStep < step) Separate(pair);
        }
    }

    /// <summary>An object never touches its own children or parents: they move as one thing.</summary>
    public static bool AreRelated(Collider a, Collider b) => IsAncestor(a.Transform, b.Transform) || IsAncestor(b.Transform, a.Transform);

    private bool OnBegin(AetherContact contact)
    {
        // Returning false would make the library forget the pair is touching; filtering happens in pre-solve.
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        // A contact the library made before a collider turned trigger; the trigger scan speaks for such pairs.
        if (a.IsTrigger || b.IsTrigger) return true;
        var pair = Obtain(a, b);
        pair.InLimbo = false;
        if (pair.Touching) return true;
        AddTouching(pair);
        pair.IsTrigger = false;
        OpenSolid(pair);
        return true;
    }

    private void OnEnd(AetherContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        if (!_pairs.TryGetValue(ContactPair.KeyOf(a, b), out var pair) || !pair.Touching || pair.IsTrigger) return;
        if (_keepDepth > 0)
        {
            if (!pair.InLimbo)
            {
                pair.InLimbo = true;
                _limbo.Add(pair);
            }
            return;
        }
        Separate(pair);
    }

    private void OnPreSolve(AetherContact contact, ref Manifold oldManifold)
    {
        // Triggers push nothing. Only a truly dynamic body is pushed; code-moved, kinematic and static ones
        // report their contacts and pass through each other.
        if (contact.FixtureA.Tag is Collider { IsTrigger: true } || contact.FixtureB.Tag is Collider { IsTrigger: true })
        {
            contact.Enabled = false;
            return;
        }
        var a = (PhysicsBody?)contact.FixtureA.Body.Tag;
        var b = (PhysicsBody?)contact.FixtureB.Body.Tag;
        if (a?.Kind != BodyKind.Dynamic && b?.Kind != BodyKind.Dynamic) contact.Enabled = false;
    }

    private bool ShouldCollide(Fixture fixtureA, Fixture fixtureB) =>
        fixtureA.Tag is not Collider a || fixtureB.Tag is not Collider b || !AreRelated(a, b);

    private static bool IsAncestor(Transform ancestor, Transform of)
    {
        for (var up = of.Parent; up is not null; up = up.Parent)
        {
            if (up == ancestor) return true;
        }
        return false;
    }

    private ContactPair Obtain(Collider a, Collider b)
    {
        long key = ContactPair.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var pair)) return pair;
        pair = _spare.Count > 0 ? _spare.Pop() : new ContactPair();
        pair.Reset(a, b);
        _pairs.Add(key, pair);
        return pair;
    }

    private void OpenSolid(ContactPair pair)
    {
        pair.SolidOpen = true;
        pair.BeganStep = DeliveryStep;
        Enqueue(pair, ContactEventKind.Begin);
    }

    private void CloseSolid(ContactPair pair)
    {
        if (!pair.SolidOpen) return;
        pair.SolidOpen = false;
        Enqueue(pair, ContactEventKind.End);
    }

    private void Separate(ContactPair pair)
    {
        if (!pair.Touching) return;
        pair.Touching = false;
        RemoveTouching(pair);
        CloseSolid(pair);
        ReleaseIfIdle(pair);
    }

    private void AddTouching(ContactPair pair)
    {
        pair.Touching = true;
        pair.TouchedStep = _step;
        pair.TouchingIndex = _touching.Count;
        _touching.Add(pair);
    }

    private void RemoveTouching(ContactPair pair)
    {
        _touching[pair.TouchingIndex] = null;
        pair.TouchingIndex = -1;
        _touchingHoles++;
    }

    private void CloseTouchingHoles()
    {
        if (_touchingHoles == 0) return;
        int kept = 0;
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair is null) continue;
            pair.TouchingIndex = kept;
            _touching[kept++] = pair;
        }
        _touching.RemoveRange(kept, _touching.Count - kept);
        _touchingHoles = 0;
    }

    private void Enqueue(ContactPair pair, ContactEventKind kind)
    {
        pair.PendingEvents++;
        _queue.Add(new ContactEvent(pair, kind, _order++));
    }

    private void ReleaseIfIdle(ContactPair pair)
    {
        if (pair.Touching || pair.InLimbo || pair.PendingEvents > 0) return;
        _pairs.Remove(pair.Key);
        pair.Clear();
        _spare.Push(pair);
    }
}
