using System.Numerics;
using Manager;
using Platform;
using Platform.Audio;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>
/// Pickups on real physics: a pickup is a "Buff"-tagged ball with a body, and the things it meets are static
/// 1 x 1 boxes whose tops stand at y = 0.5, so a pickup made at <see cref="Resting"/> touches them in the
/// first step.
/// </summary>
internal static class PickupField
{
    /// <summary>The height at which a ball of radius 0.25 already touches a box top at 0.5.</summary>
    public const float Resting = 0.74f;

    public static readonly AudioClip CoinSound = new("coin", new float[8], 8000);

    public static T Pickup<T>(this ActorScene scene, float x, float y, RigidBodyConstraints constraints = RigidBodyConstraints.None)
        where T : ItemsManger, new() =>
        scene.Item<T>("Buff", null, item =>
        {
            item.Transform.Position = new Vector3(x, y, 0f);
            item.GameObject.AddComponent<CircleCollider>().Radius = 0.25f;
            item.GameObject.AddComponent<RigidBody>().Constraints = constraints;
            item.m_ItemDie = CoinSound;
        });

    /// <summary>A static box named after its tag, centred at (x, 0) unless placed otherwise.</summary>
    public static GameObject Box(this ActorScene scene, string tag, float x, float y = 0f, bool trigger = false)
    {
        var box = scene.Scene.CreateObject(tag);
        box.Tag = tag;
        box.Transform.Position = new Vector3(x, y, 0f);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = Vector2.One;
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>How many times the journal holds the code.</summary>
    public static int Count(this ActorScene scene, string entry) => scene.Journal.Count(e => e == entry);
}
