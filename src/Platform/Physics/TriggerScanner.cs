using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Platform.Physics;

/// <summary>
/// Finds what each trigger overlaps after every step. Triggers take no part in the library's own contacts:
/// its sensor test allocates on every step for every overlap, and a contact merely filtered out still wakes
/// whatever it brushes, so a shot flying through a row of resting coins would keep them all awake.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly List<Collider> _triggers = [];
    private readonly QueryReportFixtureDelegate _onCandidate;
    private Collider? _scanning;
    private AetherTransform _scanningTransform;

    public TriggerScanner(World world, ContactTracker contacts)
    {
        _world = world;
        _contacts = contacts;
        _onCandidate = OnCandidate;
    }

    /// <summary>Brings a collider's fixture in line with its trigger switch: triggers collide with nothing in the library.</summary>
    public void Track(Collider collider)
    {
        var fixture = collider.Fixture!;
        bool listed = _triggers.Contains(collider);
        if (collider.IsTrigger)
        {
            fixture.CollidesWith = Category.None;
            if (!listed) _triggers.Add(collider);
        }
        else
        {
            fixture.CollidesWith = Category.All;
            if (listed) _triggers.Remove(collider);
        }
    }

    public void Untrack(Collider collider) => _triggers.Remove(collider);

    /// <summary>Reports every overlap of every trigger as the bodies stand now, and ends those that are over.</summary>
    public void Scan(int step)
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var fixture = trigger.Fixture;
            if (fixture is null) continue;
            _scanning = trigger;
            fixture.Body.GetTransform(out _scanningTransform);
            // Computed afresh: the fixture's own stored box is not kept up to date as the body moves.
            fixture.Shape.ComputeAABB(out var bounds, ref _scanningTransform, 0);
            _world.QueryAABB(_onCandidate, ref bounds);
        }
        _scanning = null;
        _contacts.EndTriggerPairsNotSeen(step);
    }

    private bool OnCandidate(Fixture fixture)
    {
        var trigger = _scanning!;
        if (fixture.Tag is not Collider other || ReferenceEquals(other, trigger)) return true;
        // Two triggers find each other twice; the one that joined the world first reports the pair.
        if (other.IsTrigger && other.Id < trigger.Id) return true;
        var ownBody = trigger.Body!;
        var otherBody = other.Body;
        if (otherBody is null || ReferenceEquals(ownBody, otherBody)) return true;
        // Like the library: two bodies that never move never meet.
        if (ownBody.Kind == BodyKind.Static && otherBody.Kind == BodyKind.Static) return true;
        if (ContactTracker.AreRelated(trigger, other)) return true;
        if (!Overlap(trigger.Fixture!, fixture)) return true;
        _contacts.TriggerSeen(trigger, other);
        return true;
    }

    private bool Overlap(Fixture own, Fixture other)
    {
        other.Body.GetTransform(out AetherTransform otherTransform);
        var manifold = default(Manifold);
        switch (own.Shape, other.Shape)
        {
            case (CircleShape a, CircleShape b):
                Collision.CollideCircles(ref manifold, a, ref _scanningTransform, b, ref otherTransform);
                break;
            case (PolygonShape a, CircleShape b):
                Collision.CollidePolygonAndCircle(ref manifold, a, ref _scanningTransform, b, ref otherTransform);
                break;
            case (CircleShape a, PolygonShape b):
                Collision.CollidePolygonAndCircle(ref manifold, b, ref otherTransform, a, ref _scanningTransform);
                break;
            case (PolygonShape a, PolygonShape b):
                Collision.CollidePolygons(ref manifold, a, ref _scanningTransform, b, ref otherTransform);
                break;
        }
        return manifold.PointCount > 0;
    }
}
