using System.Numerics;
using Platform;
using Platform.Physics;

// Where a launched shot that ends on the tower or the floor bursts.
public partial class Bullet
{
    /// <summary>
    /// Puts the shot back where its path met <paramref name="surface"/> and keeps it there until it is removed
    /// at the end of the frame, so its explosion (asked for at its own position) shows on the surface it struck.
    /// </summary>
    /// <remarks>
    /// The contact is only found after the step that carried the shot into the surface, and a frame may run
    /// another step before the shot goes: left alone, a shot dropping onto the deck would burst inside the tower,
    /// its fireball over the enemy standing there, and read as a hit. Beams are laid, not launched, and burst at
    /// the point the weapon's ray found.
    /// </remarks>
    private void StopAtSurface(Collider surface)
    {
        var flight = GetComponent<BallisticFlight>();
        if (flight == null) return;
        flight.Enabled = false;
        if (surface is not BoxCollider box) return;

        var end = Transform.Position;
        var start = end - (flight.MoveSpeed + flight.GritySpeed) * Time.FixedDeltaTime;
        var owner = box.Transform;
        var localStart = owner.InverseTransformPoint(start);
        var localEnd = owner.InverseTransformPoint(end);
        var min = box.Offset - box.Size / 2f;
        var max = box.Offset + box.Size / 2f;
        Vector2 met = SurfacePoint(new(localStart.X, localStart.Y), new(localEnd.X, localEnd.Y), min, max);
        Transform.Position = owner.TransformPoint(new Vector3(met, localEnd.Z));
    }

    /// <summary>
    /// Where the segment from <paramref name="start"/> to <paramref name="end"/> first enters the box from
    /// <paramref name="min"/> to <paramref name="max"/>; for a path that only grazed the box (the shot's edge
    /// touched it, its centre passed by), the point of the box nearest the end. A path that starts inside
    /// keeps its end.
    /// </summary>
    public static Vector2 SurfacePoint(Vector2 start, Vector2 end, Vector2 min, Vector2 max)
    {
        if (Inside(start, min, max)) return end;
        if (TryEntry(start, end, min, max, out Vector2 entry)) return entry;
        return Vector2.Clamp(end, min, max);
    }

    private static bool Inside(Vector2 point, Vector2 min, Vector2 max) =>
        point.X > min.X && point.X < max.X && point.Y > min.Y && point.Y < max.Y;

    /// <summary>The slab test: the latest entry over both axes, if it comes before the earliest exit.</summary>
    private static bool TryEntry(Vector2 start, Vector2 end, Vector2 min, Vector2 max, out Vector2 entry)
    {
        entry = default;
        var delta = end - start;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 2; axis++)
        {
            float from = axis == 0 ? start.X : start.Y;
            float step = axis == 0 ? delta.X : delta.Y;
            float low = axis == 0 ? min.X : min.Y;
            float high = axis == 0 ? max.X : max.Y;
            if (step == 0f)
            {
                if (from < low || from > high) return false;
                continue;
            }
            float t0 = (low - from) / step, t1 = (high - from) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        entry = start + delta * enter;
        return true;
    }
}
