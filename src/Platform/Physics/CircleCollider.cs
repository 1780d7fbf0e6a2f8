/*
 * Makes a circle fixture from ShapeAt, which describes it by diameter, so CreateFixture halves the
 * extent. A new Radius has the body, if any, rebuild the fixture, and Outline reads centre and
 * radius from the live one.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform.Physics;

/// <summary>A circle collider; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's units, before its scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (value == _radius) return;
            Shapes.ThrowIfNotPositive(value, nameof(Radius));
            _radius = value;
            OnShapeChanged();
        }
    }

    internal override Fixture CreateFixture(Body body, Vector2 scale)
    {
        var shape = ShapeAt(scale);
        return body.CreateCircle(shape.Extent.X / 2f, Shapes.Density, shape.Center.ToAether());
    }

    internal override FixtureShape ShapeAt(Vector2 scale)
    {
        // Absolute values make a mirrored axis count by its size: scale (-3, 2) passes 3 on.
        float radius = Shapes.Extent(_radius, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        // The offset still scales per axis, sign included: offset (1, 1) at scale (-3, 2) gives
        // (-3, 2).
        return new(ColliderShape.Circle, new Vector2(radius * 2f, radius * 2f), new Vector2(Offset.X * scale.X, Offset.Y * scale.Y));
    }

    internal override ColliderOutline Outline(Body body, BodyKind kind)
    {
        var circle = (CircleShape)Fixture!.Shape;
        return new ColliderOutline(this, kind, body.Awake, body.GetWorldPoint(circle.Position).ToNumerics(), circle.Radius);
    }
}
