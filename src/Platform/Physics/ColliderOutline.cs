using System.Numerics;

namespace Platform.Physics;

/// <summary>One collider's outline in world coordinates, for a debug view to draw.</summary>
/// <remarks>A box fills the four corners in order around the box; a circle fills the centre and radius.</remarks>
public readonly struct ColliderOutline
{
    public ColliderOutline(Collider collider, BodyKind kind, bool isAwake, Vector2 center, float radius)
    {
        Collider = collider;
        Shape = ColliderShape.Circle;
        Kind = kind;
        IsAwake = isAwake;
        Center = center;
        Radius = radius;
    }

    public ColliderOutline(Collider collider, BodyKind kind, bool isAwake, Vector2 corner0, Vector2 corner1, Vector2 corner2, Vector2 corner3)
    {
        Collider = collider;
        Shape = ColliderShape.Box;
        Kind = kind;
        IsAwake = isAwake;
        Corner0 = corner0;
        Corner1 = corner1;
        Corner2 = corner2;
        Corner3 = corner3;
        Center = (corner0 + corner1 + corner2 + corner3) * 0.25f;
    }

    public Collider Collider { get; }

    public ColliderShape Shape { get; }

    /// <summary>How the body moves; a debug view colours by it.</summary>
    public BodyKind Kind { get; }

    /// <summary>False while the body sleeps (it keeps its contacts but is not simulated).</summary>
    public bool IsAwake { get; }

    public bool IsTrigger => Collider.IsTrigger;

    public Vector2 Center { get; }

    public float Radius { get; }

    public Vector2 Corner0 { get; }

    public Vector2 Corner1 { get; }

    public Vector2 Corner2 { get; }

    public Vector2 Corner3 { get; }
}
