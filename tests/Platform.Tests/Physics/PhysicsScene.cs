using System.Numerics;
using Platform.Backends;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>A headless engine with 0.02 s frames (one fixed step each) and builders for the usual physics objects.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Engine = new Engine(new HeadlessBackend(GameTime.FixedStep), seed: 1);
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene;

    public PhysicsWorld World => Engine.Physics;

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame();
    }

    public GameObject Object(string name, string tag, Vector2 position, float angle = 0f)
    {
        var gameObject = Scene.CreateObject(name);
        gameObject.Tag = tag;
        gameObject.Transform.Position = new Vector3(position, 0f);
        gameObject.Transform.EulerAngles = new Vector3(0f, 0f, angle);
        return gameObject;
    }

    /// <summary>A static box: a collider with no rigid body.</summary>
    public BoxCollider Box(string name, string tag, Vector2 position, Vector2 size, float angle = 0f)
    {
        var box = Object(name, tag, position, angle).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The usual floor: a wide static box whose top is at y = 0.</summary>
    public BoxCollider Floor(string tag = "Floor") => Box("Floor", tag, new Vector2(0f, -0.5f), new Vector2(40f, 1f));

    /// <summary>A dynamic coin of mass 1 and radius 0.25.</summary>
    public RigidBody Coin(string name, Vector2 position, string tag = "Buff")
    {
        var coin = Object(name, tag, position);
        coin.AddComponent<CircleCollider>().Radius = 0.25f;
        return coin.AddComponent<RigidBody>();
    }

    public static ContactLog Log(Component on) => on.GameObject.GetComponent<ContactLog>() ?? on.GameObject.AddComponent<ContactLog>();

    public void Dispose() => Engine.Dispose();
}
