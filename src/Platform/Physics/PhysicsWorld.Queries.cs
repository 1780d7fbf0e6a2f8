using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform.Physics;

// Questions game code and tools ask the world between steps.
public sealed partial class PhysicsWorld
{
    private readonly RayCastReportFixtureDelegate _rayHit;
    private Collider? _rayCollider;
    private AetherVector2 _rayPoint;
    private AetherVector2 _rayNormal;
    private float _rayFraction;

    /// <summary>
    /// The first solid collider along a ray from <paramref name="origin"/> in <paramref name="direction"/> (any
    /// length) within <paramref name="distance"/>. Triggers are passed through, and so is a collider the ray
    /// starts inside. False, with a default hit, when nothing is met.
    /// </summary>
    public bool RayCast(Vector2 origin, Vector2 direction, float distance, out RayCastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(distance > 0f) || !float.IsFinite(distance) || !(length > 0f) || !float.IsFinite(length)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return false;
        FlushPending();
        var end = origin + direction / length * distance;
        _rayCollider = null;
        _rayFraction = 1f;
        _world.RayCast(_rayHit, origin.ToAether(), end.ToAether());
        var collider = _rayCollider;
        _rayCollider = null;
        if (collider is null) return false;
        hit = new RayCastHit(collider, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * distance);
        return true;
    }

    /// <summary>Clears <paramref name="outlines"/> and fills it with every collider in the world, in world coordinates.</summary>
    public void GetColliderOutlines(List<ColliderOutline> outlines)
    {
        outlines.Clear();
        FlushPending();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].AddOutlines(outlines);
    }

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        // -1 skips this fixture and goes on; returning the fraction clips the ray so only nearer hits follow,
        // since the library reports fixtures in no particular order.
        if (fixture.Tag is not Collider collider || collider.IsTrigger) return -1f;
        if (fraction < _rayFraction || _rayCollider is null)
        {
            _rayCollider = collider;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        return fraction;
    }
}
