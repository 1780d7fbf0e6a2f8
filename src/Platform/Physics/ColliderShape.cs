namespace Platform.Physics;

/// <summary>The outline a collider has: four corners or a circle.</summary>
public enum ColliderShape
{
    Box,
    Circle,
}
