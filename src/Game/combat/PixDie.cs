using System.Numerics;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>
/// A piece of a dying character's debris: flung once up and to the right with some spin, left to its own
/// physics, and gone 1.2 s later.
/// </summary>
public class PixDie : Component
{
    private const float Lifetime = 1.2f;

    public RigidBody? _rigidbody;

    protected override void Start()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPAdd, GameObject);
        _rigidbody = GetComponent<RigidBody>();
        PixOndie();
        Destroy(GameObject, Lifetime);
    }

    protected override void OnDestroy() => EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPRemove, GameObject);

    /// <summary>The force lands off the piece's centre, which is what sets it spinning.</summary>
    private void PixOndie()
    {
        var force = new Vector2(Random.Range(10f, 15f), Random.Range(10f, 15f));
        var own = Transform.Position;
        var point = new Vector2(own.X + Random.Range(-1f, 1f), own.Y + Random.Range(-1f, 1f));
        _rigidbody!.AddForceAtPosition(force, point);
    }
}
