using System.Numerics;

namespace Platform.Physics;

/// <summary>The first solid collider a ray met: where, at what distance, and which way its surface faces.</summary>
public readonly struct RayCastHit
{
    public RayCastHit(Collider collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>World point where the ray entered the collider.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal of the surface at <see cref="Point"/>, pointing back toward the ray's start.</summary>
    public Vector2 Normal { get; }

    /// <summary>World units from the ray's start to <see cref="Point"/>.</summary>
    public float Distance { get; }

    public string Tag => Collider.GameObject.Tag;
}
