using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

// Keeping library bodies and fixtures that leave the world, so that building bodies again allocates nothing:
// a reused clone keeps its own (and its body's holding joints) between its lives, anything else gives them to
// the world's pool. A kept body is out of the world and kept fixtures are on no body; the next build puts them
// back as newly made ones would stand.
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

    /// <summary>
    /// A fixture taken off its body waits, off any body, for a collider of its shape: a reused clone's on its
    /// own object, any other in the world's pool.
    /// </summary>
    private void KeepFixture(Collider collider, Fixture fixture)
    {
        if (GameObject.Record is not null) _keptFixtures.Add((fixture, collider.FixtureShape));
        else _world.Pool.ReturnFixture(collider.FixtureShape, fixture);
    }

    /// <summary>A body just taken out of the world goes, with its fixtures, to this object (a reused clone) or the pool.</summary>
    private void Keep(Body body, bool onThisObject)
    {
        foreach (var collider in _colliders)
        {
            if (collider.Fixture is not { } fixture) continue;
            body.Remove(fixture);
            if (onThisObject) _keptFixtures.Add((fixture, collider.FixtureShape));
            else _world.Pool.ReturnFixture(collider.FixtureShape, fixture);
        }
        if (onThisObject)
        {
            _keptBody = body;
            return;
        }
        // The holding joints were made for this library body and are of use only with it.
        _world.Pool.ReturnBody(body, _lineJoint, _pointJoint);
        _lineJoint = null;
        _pointJoint = null;
    }

    /// <summary>The kept or a pooled body, back in the world at this pose, at rest and static; null when there is none.</summary>
    private Body? TakeKeptBody(World world, AetherVector2 position, float rotation)
    {
        var body = _keptBody;
        if (body is null)
        {
            body = _world.Pool.TakeBody(out var lineJoint, out var pointJoint);
            if (body is null) return null;
            _lineJoint = lineJoint;
            _pointJoint = pointJoint;
        }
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

    /// <summary>A kept or pooled fixture of exactly this shape, put on the body; null when none fits.</summary>
    private Fixture? TakeKeptFixture(FixtureShape shape)
    {
        var fixture = TakeOwnFixture(shape) ?? _world.Pool.TakeFixture(shape);
        if (fixture is null) return null;
        _body!.Add(fixture);
        fixture.CollidesWith = Category.All;
        return fixture;
    }

    private Fixture? TakeOwnFixture(FixtureShape shape)
    {
        for (int i = 0; i < _keptFixtures.Count; i++)
        {
            if (_keptFixtures[i].Shape != shape) continue;
            var fixture = _keptFixtures[i].Fixture;
            _keptFixtures.RemoveAt(i);
            return fixture;
        }
        return null;
    }

    /// <summary>After a rebuild: the mass is the fixtures' again, as on a new body; kept fixtures nobody asked for go to the pool.</summary>
    private void FinishKeptBody()
    {
        if (!_rebuilding) return;
        _rebuilding = false;
        foreach (var (fixture, shape) in _keptFixtures) _world.Pool.ReturnFixture(shape, fixture);
        _keptFixtures.Clear();
        _body!.ResetMassData();
    }
}
