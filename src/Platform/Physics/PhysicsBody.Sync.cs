using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

// Keeping transform and body in step: game code's writes go in before a step, the simulation's come out after.
internal sealed partial class PhysicsBody
{
    // What the transform read at the last sync (read back after writing, so a parent's rounding cannot look like a move).
    private Vector2 _syncedPosition;
    private float _syncedAngle;
    // The body's own angle at the last sync, in radians and unwrapped, so an unchanged angle is never rewritten.
    private float _syncedRotation;

    /// <summary>Before a step: moves the body to where game code put the transform, and applies this step's forces.</summary>
    public void PushTransform(AetherVector2 gravity)
    {
        var body = _body!;
        var transform = GameObject.Transform;
        var position = transform.Position;
        float angle = transform.WorldAngleZ;
        bool moved = position.X != _syncedPosition.X || position.Y != _syncedPosition.Y;
        bool turned = angle != _syncedAngle;

        if ((moved || turned) && Kind == BodyKind.Static)
        {
            // A collider without a rigid body that game code moves is code-moved from now on.
            _movedByCode = true;
            ApplyKind(force: false);
        }

        switch (Kind)
        {
            case BodyKind.CodeMoved:
                // Contacts may have shoved it a hair; it belongs exactly where the code put it.
                bool drifted = body.Position.X != position.X || body.Position.Y != position.Y;
                if (moved || turned || drifted) Teleport(position, angle, turned);
                body.LinearVelocity = AetherVector2.Zero;
                body.AngularVelocity = 0f;
                break;
            case BodyKind.Kinematic:
                if (moved || turned) Teleport(position, angle, turned);
                body.LinearVelocity = RigidBody!.TargetVelocity.ToAether();
                body.AngularVelocity = RigidBody.TargetAngularVelocity * Angles.DegToRad;
                break;
            case BodyKind.Dynamic:
                if (moved || turned)
                {
                    Teleport(position, angle, turned);
                    body.Awake = true;
                }
                ApplyForces(body, gravity);
                break;
        }
        if (Kind != BodyKind.Dynamic) RigidBody?.TakeForces(out _, out _, out _);
        RememberPose(position, angle);
    }

    /// <summary>After a step: copies where the simulation took a moving body back to its transform.</summary>
    public void PullTransform()
    {
        var body = _body!;
        if (Kind is BodyKind.Static or BodyKind.CodeMoved || !body.Awake) return;
        var transform = GameObject.Transform;
        var position = transform.Position;
        var simulated = body.Position;
        if (simulated.X != position.X || simulated.Y != position.Y) transform.Position = new Vector3(simulated.X, simulated.Y, position.Z);
        float rotation = body.Rotation;
        if (rotation != _syncedRotation)
        {
            var local = transform.LocalEulerAngles;
            transform.EulerAngles = new Vector3(local.X, local.Y, rotation * Angles.RadToDeg);
        }
        RememberPose(transform.Position, transform.WorldAngleZ);
    }

    /// <summary>The outline of each collider in the world, as the body stands now.</summary>
    public void AddOutlines(List<ColliderOutline> outlines)
    {
        if (_body is null) return;
        foreach (var collider in _colliders)
        {
            if (collider.Fixture is not null) outlines.Add(collider.Outline(_body, Kind));
        }
    }

    private void Teleport(Vector3 position, float angle, bool turned)
    {
        var body = _body!;
        float rotation = turned ? angle * Angles.DegToRad : body.Rotation;
        // The contact-finding variant, so a pair the move creates begins in this very step.
        body.SetTransform(new AetherVector2(position.X, position.Y), rotation);
        // A held line is held where the code put the body, not dragged back to the old place.
        if (_constraintJoint is not null) ApplyConstraintJoint();
    }

    private void ApplyForces(Body body, AetherVector2 gravity)
    {
        var rigidBody = RigidBody!;
        float scale = rigidBody.GravityScale;
        if (scale != 1f && scale != 0f) body.ApplyForce(gravity * (body.Mass * scale), body.WorldCenter);
        if (!rigidBody.TakeForces(out var central, out var atPoints, out float moment)) return;
        var center = body.WorldCenter;
        body.ApplyForce((central + atPoints).ToAether(), center);
        float torque = moment - (center.X * atPoints.Y - center.Y * atPoints.X);
        if (torque != 0f) body.ApplyTorque(torque);
    }

    private void RememberPose(Vector3 position, float angle)
    {
        _syncedPosition = new Vector2(position.X, position.Y);
        _syncedAngle = angle;
        _syncedRotation = _body?.Rotation ?? 0f;
    }
}
