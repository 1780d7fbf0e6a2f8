using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

// Keeping a reused clone's library body and fixtures between its lives, so that building it again allocates
// nothing. A kept body is out of the world and kept fixtures are on no body; the next build puts them back
// as newly made ones would stand.
internal sealed partial class PhysicsBody
{
    private readonly List<(Fixture Fixture, FixtureShape Shape)> _keptFixtures = [];
    private Body? _keptBody;
    private bool _rebuilding;

    /// <summary>Back to a new body of this object: no colliders, no rigid body, static, not built.</summary>
    public void Revive()
    {
        _colliders.Clear();
        RigidBody = null;
        _movedByCode = false;
        Kind = BodyKind.Static;
        IsDropped = false;
        ListIndex = -1;
        RememberPose(default, 0f);
    }

    /// <summary>A reused clone's fixture taken off its body waits, off any body, for a collider of its shape.</summary>
    private void KeepFixture(Collider collider, Fixture fixture)
    {
        if (GameObject.Record is not null) _keptFixtures.Add((fixture, collider.FixtureShape));
    }

    private void Keep(Body body)
    {
        _keptBody = body;
        foreach (var collider in _colliders)
        {
            if (collider.Fixture is not { } fixture) continue;
            body.Remove(fixture);
            _keptFixtures.Add((fixture, collider.FixtureShape));
        }
    }

    /// <summary>The kept body, back in the world at this pose, at rest and static; null when none is kept.</summary>
    private Body? TakeKeptBody(World world, AetherVector2 position, float rotation)
    {
        var body = _keptBody;
        if (body is null) return null;
        _keptBody = null;
        _rebuilding = true;
        world.Add(body);
        // As the library makes a new body; the kind applied after the build sets what its kind needs.
        body.BodyType = BodyType.Static;
        body.IgnoreGravity = false;
        body.FixedRotation = false;
        body.SleepingAllowed = true;
        body.IgnoreCCD = false;
        body.SetTransformIgnoreContacts(ref position, rotation);
        body.ResetDynamics();
        return body;
    }

    /// <summary>A kept fixture of exactly this shape, put on the body; null when none fits.</summary>
    private Fixture? TakeKeptFixture(FixtureShape shape)
    {
        for (int i = 0; i < _keptFixtures.Count; i++)
        {
            if (_keptFixtures[i].Shape != shape) continue;
            var fixture = _keptFixtures[i].Fixture;
            _keptFixtures.RemoveAt(i);
            _body!.Add(fixture);
            fixture.CollidesWith = Category.All;
            return fixture;
        }
        return null;
    }

    /// <summary>After a rebuild: the mass is the fixtures' again, as on a new body, and fixtures nobody asked for go.</summary>
    private void FinishKeptBody()
    {
        if (!_rebuilding) return;
        _rebuilding = false;
        _keptFixtures.Clear();
        _body!.ResetMassData();
    }
}
