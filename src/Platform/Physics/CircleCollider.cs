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
        float radius = Shapes.Extent(_radius, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        var center = new Vector2(Offset.X * scale.X, Offset.Y * scale.Y);
        return body.CreateCircle(radius, Shapes.Density, center.ToAether());
    }

    internal override ColliderOutline Outline(Body body, BodyKind kind)
    {
        var circle = (CircleShape)Fixture!.Shape;
        return new ColliderOutline(this, kind, body.Awake, body.GetWorldPoint(circle.Position).ToNumerics(), circle.Radius);
    }
}
