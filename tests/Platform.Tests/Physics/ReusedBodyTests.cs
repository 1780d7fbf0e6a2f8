using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>A reused clone keeps its physics between lives; it must move, touch and weigh as a new one does.</summary>
public sealed class ReusedBodyTests : IDisposable
{
    private readonly PhysicsScene _physics = new();
    private float _radius = 0.25f;
    private bool _trigger;
    private bool _kinematic;

    public ReusedBodyTests() => _physics.Floor();

    public void Dispose() => _physics.Dispose();

    private Template Coin(bool reuse, bool logged = true) => new("Coin", scene =>
    {
        var coin = scene.CreateObject("Coin");
        coin.Tag = "Buff";
        var circle = coin.AddComponent<CircleCollider>();
        circle.Radius = _radius;
        circle.IsTrigger = _trigger;
        coin.AddComponent<RigidBody>().IsKinematic = _kinematic;
        if (logged) coin.AddComponent<ContactLog>();
        return coin;
    })
    { ReusesClones = reuse };

    /// <summary>Drops a clone from (0, 2), lets it fall and settle for 80 steps, and reads what became of it.</summary>
    private (GameObject Clone, float Y, Vector2 Velocity, string Calls) Drop(Template template)
    {
        var clone = _physics.Scene.Clone(template, new Vector3(0f, 2f, 0f));
        _physics.Steps(80);
        var log = clone.GetComponent<ContactLog>()!;
        var result = (clone, clone.Transform.Position.Y, clone.GetComponent<RigidBody>()!.Velocity, string.Join(",", log.Calls.Where(c => !c.StartsWith("Stay", StringComparison.Ordinal))));
        _physics.Scene.Destroy(clone);
        _physics.Steps(1);
        return result;
    }

    public static TheoryData<float, float, bool, bool> Lives => new()
    {
        // A coin lands and rests on the floor life after life.
        { 0.25f, 0.25f, false, false },
        // A bigger coin in the next life rests higher: its fixture is made anew at its own size.
        { 0.25f, 0.5f, false, false },
        // A trigger in one life falls through the floor; solid in the next, it lands.
        { 0.25f, 0.25f, true, false },
        // Kinematic in one life (it stays put), dynamic in the next (it falls).
        { 0.25f, 0.25f, false, true },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_reused_clone_falls_and_lands_exactly_as_a_new_one(float firstRadius, float radius, bool firstTrigger, bool firstKinematic)
    {
        var reusing = Coin(reuse: true);
        (_radius, _trigger, _kinematic) = (firstRadius, firstTrigger, firstKinematic);
        var firstLife = Drop(reusing);
        (_radius, _trigger, _kinematic) = (radius, false, false);

        var reused = Drop(reusing);
        var fresh = Drop(Coin(reuse: false));

        Assert.Same(firstLife.Clone, reused.Clone);
        Assert.NotSame(reused.Clone, fresh.Clone);
        Assert.Equal(fresh.Y, reused.Y, 5);
        Assert.InRange(reused.Y, radius, radius + 0.01f);
        Assert.Equal(fresh.Velocity, reused.Velocity);
        Assert.StartsWith("Begin:Floor", fresh.Calls, StringComparison.Ordinal);
        Assert.Equal(fresh.Calls, reused.Calls);
    }

    [Fact]
    public void A_clone_destroyed_before_its_first_step_is_reused_with_working_physics()
    {
        var template = Coin(reuse: true);
        Drop(template);
        var stillborn = _physics.Scene.Clone(template, new Vector3(0f, 2f, 0f));
        _physics.Scene.Destroy(stillborn);
        _physics.Steps(1);

        var reused = Drop(template);

        Assert.Same(stillborn, reused.Clone);
        Assert.InRange(reused.Y, 0.25f, 0.26f);
        Assert.StartsWith("Begin:Floor", reused.Calls, StringComparison.Ordinal);
    }

    [Theory]
    [Trait("Decision", "reuse-unheld-only")]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_object_gets_a_fixture_of_its_shape_from_one_that_went_and_it_works_as_new(bool trigger)
    {
        var first = _physics.Coin("first", new Vector2(-2f, 0.3f));
        _physics.Steps(2);
        var firstFixture = first.GetComponent<CircleCollider>()!.Fixture;
        _physics.Scene.Destroy(first.GameObject);
        _physics.Steps(1);

        var second = _physics.Coin("second", new Vector2(2f, 2f), tag: "Gold");
        var circle = second.GetComponent<CircleCollider>()!;
        circle.IsTrigger = trigger;
        var log = PhysicsScene.Log(second);
        _physics.Steps(80);

        Assert.NotNull(firstFixture);
        Assert.Same(firstFixture, circle.Fixture);
        Assert.Same(circle, circle.Fixture!.Tag);
        if (trigger)
        {
            // A trigger falls through the floor, having told of the entry.
            Assert.True(second.Transform.Position.Y < -1f);
            Assert.Equal(1, log.Count("Trigger", "Floor"));
        }
        else
        {
            Assert.InRange(second.Transform.Position.Y, 0.25f, 0.26f);
            Assert.Equal(1, log.Count("Begin", "Floor"));
        }
    }

    [Fact]
    public void A_reused_clone_weighs_what_a_new_one_weighs()
    {
        var template = Coin(reuse: true);
        var first = _physics.Scene.Clone(template, new Vector3(-3f, 0.3f, 0f));
        first.GetComponent<RigidBody>()!.Mass = 50f;
        _physics.Steps(2);
        _physics.Scene.Destroy(first);
        _physics.Steps(1);

        // Two coins side by side, one reused and one new, each pushed the same way once.
        var reused = _physics.Scene.Clone(template, new Vector3(-3f, 0.3f, 0f));
        var fresh = _physics.Scene.Clone(Coin(reuse: false), new Vector3(3f, 0.3f, 0f));
        _physics.Steps(1);
        reused.GetComponent<RigidBody>()!.AddForce(new Vector2(100f, 0f));
        fresh.GetComponent<RigidBody>()!.AddForce(new Vector2(100f, 0f));
        _physics.Steps(1);

        Assert.Same(first, reused);
        Assert.Equal(fresh.GetComponent<RigidBody>()!.Velocity.X, reused.GetComponent<RigidBody>()!.Velocity.X, 4);
        Assert.True(reused.GetComponent<RigidBody>()!.Velocity.X > 1f);
    }

    [Fact]
    public void Cloning_and_dropping_a_reused_clone_again_allocates_nothing()
    {
        // No contact log: it allocates as it notes calls.
        var template = Coin(reuse: true, logged: false);
        for (int i = 0; i < 3; i++)
        {
            var earlier = _physics.Scene.Clone(template, new Vector3(0f, 2f, 0f));
            _physics.Steps(80);
            _physics.Scene.Destroy(earlier);
            _physics.Steps(1);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var clone = _physics.Scene.Clone(template, new Vector3(0f, 2f, 0f));
        _physics.Steps(80);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(clone.Transform.Position.Y, 0.25f, 0.26f);
        Assert.Equal(0, allocated);
    }
}
