/*
 * Checks how a single body moves under gravity, forces and its own velocity, and how it comes to
 * rest. Each test steps a PhysicsScene by hand and compares positions and speeds with values
 * worked out from GameTime.FixedStep and PhysicsWorld.DefaultGravity, so a change to either
 * constant shifts the expected motion. One step lasts 0.02 seconds, which makes 50 steps one
 * second. Where contacts matter, a log is attached before the first step.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Gravity, resting, forces held for one step, gravity scale and the kinematic switch.</summary>
public sealed class FallingBodyTests
{
    [Fact]
    public void Coin_lands_once_and_rests_on_the_floor()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var coin = scene.Coin("Coin", new Vector2(0f, 3f));
        var log = PhysicsScene.Log(coin);
        var floorLog = PhysicsScene.Log(floor);

        // The coin falls 2.75 units, which takes a little over one second at gravity 5, or about
        // 52 steps. The rest of the 200 steps leave time to fall asleep and collect well over 100
        // stays.
        scene.Steps(200);

        // Resting leaves the solver's small overlap, never a fall through nor a hover.
        Assert.InRange(coin.Transform.Position.Y, 0.24f, 0.26f);
        Assert.InRange(coin.Velocity.Length(), 0f, 0.01f);
        Assert.True(coin.IsSleeping);
        Assert.Equal(1, log.Count("Begin", "Floor"));
        Assert.Equal(0, log.Count("End"));
        // Stays arrive every step after the landing, asleep or not.
        int stays = log.Count("Stay", "Floor");
        // The margin is wide on purpose, as the exact landing step is not the point. The checks
        // after it are exact: both sides have the same count, and ten more steps add ten stays to
        // each.
        Assert.True(stays > 100, $"{stays} stays");
        Assert.Equal(stays, floorLog.Count("Stay", "Buff"));
        scene.Steps(10);
        Assert.Equal(stays + 10, log.Count("Stay", "Floor"));
        Assert.Equal(stays + 10, floorLog.Count("Stay", "Buff"));
    }

    [Theory]
    [Trait("Decision", "gravity-five")]
    [InlineData(210f)]
    [InlineData(279f)]
    public void Upward_throw_of_a_coin_rises_a_few_units(float force)
    {
        using var scene = new PhysicsScene();
        var coin = scene.Coin("Coin", Vector2.Zero);
        // The force lasts a single step. At mass 1 the force of 210 gives 210 x 0.02 = 4.2 units
        // per second upwards, and -25 gives -0.5 sideways.
        coin.AddForce(new Vector2(-25f, force));

        float highest = 0f;
        for (int i = 0; i < 100; i++)
        {
            scene.Steps(1);
            // The peak is sampled once per step, one reason why the comparison below allows 0.1
            // either way. The two seconds simulated here reach past the top of both throws.
            highest = MathF.Max(highest, coin.Transform.Position.Y);
        }

        // v = F dt / m, h = v^2 / 2g: 1.8 units for 210, 3.1 for 279 at the chosen gravity.
        float speed = force * GameTime.FixedStep / coin.Mass;
        float expected = speed * speed / (2f * PhysicsWorld.DefaultGravity);
        Assert.InRange(highest, expected - 0.1f, expected + 0.1f);
        Assert.InRange(highest, 1.5f, 3.5f);
        Assert.True(coin.Transform.Position.X < -0.2f, "the throw also carries it back across");
    }

    [Fact]
    public void Force_acts_during_the_next_step_only()
    {
        using var scene = new PhysicsScene();
        var body = scene.Coin("Coin", Vector2.Zero);
        // With gravity off, the two forces are the only cause of movement.
        body.GravityScale = 0f;
        body.Mass = 2f;
        body.AddForce(new Vector2(10f, 0f));
        body.AddForce(new Vector2(10f, 0f));

        scene.Steps(1);
        // The two forces add up to 20 instead of the second replacing the first: 20 x 0.02 / 2 =
        // 0.2 units per second.
        Assert.Equal(20f * GameTime.FixedStep / 2f, body.Velocity.X, 4);
        scene.Steps(5);
        // Unchanged after five more steps: the force is gone, and nothing slows the body down. A
        // force that stayed on would have added 0.2 in each step.
        Assert.Equal(20f * GameTime.FixedStep / 2f, body.Velocity.X, 4);
        Assert.Equal(0f, body.AngularVelocity, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-1f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        using var scene = new PhysicsScene();
        var body = scene.Coin("Coin", new Vector2(0f, 10f));
        body.GravityScale = scale;

        // There is no floor in the scene, so the fall is never interrupted. A scale of 0 leaves
        // the body still, and -1 makes it rise at the same rate.
        scene.Steps(50);

        // After one second of a steady pull, the speed is g x scale.
        Assert.Equal(-PhysicsWorld.DefaultGravity * scale, body.Velocity.Y, 2);
    }

    [Fact]
    public void Switching_a_falling_body_to_kinematic_stops_it_where_it_is()
    {
        using var scene = new PhysicsScene();
        var body = scene.Coin("Coin", new Vector2(0f, 10f));
        scene.Steps(20);

        body.IsKinematic = true;
        // Read after the switch and before any step, so the exact comparison below fails if even
        // one step moves the body.
        float y = body.Transform.Position.Y;
        scene.Steps(20);

        Assert.Equal(BodyKind.Kinematic, body.GameObject.GetComponent<Collider>()!.Kind);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(y, body.Transform.Position.Y);

        body.IsKinematic = false;
        scene.Steps(20);
        // The earlier speed is gone, so the fall starts again from rest. 20 steps at gravity 5
        // give about 0.4 units, well beyond the 0.1 asked for.
        Assert.True(body.Transform.Position.Y < y - 0.1f, "a body made dynamic again falls");
    }

    [Fact]
    public void Kinematic_body_glides_at_its_velocity_through_a_floor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var body = scene.Coin("Coin", new Vector2(0f, 1f));
        body.IsKinematic = true;
        // Set after the switch, because making a body kinematic clears its velocity. Two seconds
        // at (1, -1) then lead from (0, 1) to (2, -1), with neither gravity nor the floor having a
        // say.
        body.Velocity = new Vector2(1f, -1f);
        var log = PhysicsScene.Log(body);

        scene.Steps(100);

        Assert.Equal(2f, body.Transform.Position.X, 3);
        Assert.Equal(-1f, body.Transform.Position.Y, 3);
        Assert.Equal(1, log.Count("Begin", "Floor"));
        Assert.True(log.Count("Stay", "Floor") > 20);
    }
}
