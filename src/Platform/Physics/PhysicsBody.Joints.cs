using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

// Holding a dynamic body on a line or at a point with a joint to the world's fixed anchor body. A landing coin
// is held from inside a contact call, so the joints are made once per library body and put back, at the
// body's current centre, every time after that: a new joint costs about 350 bytes, putting one back nothing.
// The library ties a joint to its two bodies when it is made, so the joints travel with the library body:
// kept with it on a reused clone, handed to the pool with it otherwise.
internal sealed partial class PhysicsBody
{
    private static readonly AetherVector2 Vertical = new(0f, 1f);
    private static readonly AetherVector2 Horizontal = new(1f, 0f);

    // Made for the library body this object has now (or keeps for its next build); null until first needed.
    private WheelJoint? _lineJoint;
    private RevoluteJoint? _pointJoint;
    // Whichever of the two is in the world now.
    private Joint? _constraintJoint;

    /// <summary>The joint holding the body now, if any; tests read it to see which line holds the body.</summary>
    internal Joint? ConstraintJoint => _constraintJoint;

    /// <summary>Puts in the world the joint the rigid body's position constraints ask for, held where the body is now.</summary>
    private void ApplyConstraintJoint()
    {
        var body = _body!;
        var held = Kind == BodyKind.Dynamic ? RigidBody!.Constraints & RigidBodyConstraints.FreezePosition : RigidBodyConstraints.None;
        if (held == RigidBodyConstraints.None)
        {
            RemoveConstraintJoint(body.World);
            return;
        }

        var anchor = _world.AnchorBody;
        var at = body.WorldCenter;
        Joint joint;
        // A wheel joint holds the body on one line and leaves it free to turn and to sleep; zeroing the
        // velocity before each step instead lets it creep.
        if (held == RigidBodyConstraints.FreezePosition)
        {
            var point = _pointJoint is { } kept && kept.BodyB == body ? kept : new RevoluteJoint(anchor, body, at, useWorldCoordinates: true);
            point.LocalAnchorA = anchor.GetLocalPoint(at);
            point.LocalAnchorB = body.GetLocalPoint(at);
            point.ReferenceAngle = body.Rotation - anchor.Rotation;
            _pointJoint = point;
            joint = point;
        }
        else
        {
            // Frozen x leaves the body free to move up and down, frozen y free to move sideways.
            var axis = held == RigidBodyConstraints.FreezePositionX ? Vertical : Horizontal;
            var line = _lineJoint is { } kept && kept.BodyB == body ? kept : new WheelJoint(anchor, body, at, axis, useWorldCoordinates: true);
            line.LocalAnchorA = anchor.GetLocalPoint(at);
            line.LocalAnchorB = body.GetLocalPoint(at);
            line.Axis = axis;
            _lineJoint = line;
            joint = line;
        }

        if (joint == _constraintJoint) return;
        RemoveConstraintJoint(body.World);
        body.World.Add(joint);
        _constraintJoint = joint;
    }

    /// <summary>Takes the holding joint out of the world; it stays with the body for the next hold.</summary>
    private void RemoveConstraintJoint(World world)
    {
        if (_constraintJoint is null) return;
        world.Remove(_constraintJoint);
        _constraintJoint = null;
    }
}
