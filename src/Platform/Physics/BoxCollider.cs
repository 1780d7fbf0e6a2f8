/*
 * Makes a rectangle fixture with size and centre taken from ShapeAt, so fixture and description
 * agree at any one scale. A new Size has the body, if any, rebuild the fixture, and Outline reads
 * the corners from the live one.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform.Physics;

/// <summary>A rectangle collider, turning with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's units, before its scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value == _size) return;
            // Both checks come before the store, so a rejected size leaves the old one and its
            // fixture in place.
            Shapes.ThrowIfNotPositive(value.X, nameof(Size));
            Shapes.ThrowIfNotPositive(value.Y, nameof(Size));
            _size = value;
            OnShapeChanged();
        }
    }

    internal override Fixture CreateFixture(Body body, Vector2 scale)
    {
        var shape = ShapeAt(scale);
        return body.CreateRectangle(shape.Extent.X, shape.Extent.Y, Shapes.Density, shape.Center.ToAether());
    }

    /// <summary>
    /// The centre keeps the scale's sign: Offset.X 1 at scale -2 gives -2.
    /// </summary>
    internal override FixtureShape ShapeAt(Vector2 scale) => new(ColliderShape.Box,
        new Vector2(Shapes.Extent(_size.X, scale.X), Shapes.Extent(_size.Y, scale.Y)),
        new Vector2(Offset.X * scale.X, Offset.Y * scale.Y));

    internal override ColliderOutline Outline(Body body, BodyKind kind)
    {
        // Needs a live fixture, so call it only while IsInWorld holds.
        var vertices = ((PolygonShape)Fixture!.Shape).Vertices;
        return new ColliderOutline(this, kind, body.Awake,
            body.GetWorldPoint(vertices[0]).ToNumerics(),
            body.GetWorldPoint(vertices[1]).ToNumerics(),
            body.GetWorldPoint(vertices[2]).ToNumerics(),
            body.GetWorldPoint(vertices[3]).ToNumerics());
    }
}
