/*
 * Tests RigidBody constraints and AddForceAtPosition on coins, which are discs of radius 0.25.
 * Each test sets constraints, velocity or a force, runs fixed steps of 0.02 seconds and compares
 * the motion with what remains free. The cases cover a single frozen axis, replacing one
 * constraint with another, and spin from a force off the centre, with rotation free and frozen.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Position and rotation constraints, and forces away from the centre.</summary>
public sealed class ConstraintTests
{
    [Fact]
    public void Frozen_x_coin_stays_put_on_a_slope_where_a_free_one_rolls_away()
    {
        using var scene = new PhysicsScene();
        scene.Box("Slope", "Floor", new Vector2(0f, 0f), new Vector2(20f, 1f), angle: 25f);
        var free = scene.Coin("Free", new Vector2(-2f, 2f));
        var frozen = scene.Coin("Frozen", new Vector2(2f, 3.5f));
        // The coin's own rule: freeze where it lands on a floor.
        float landedX = float.NaN;
        var log = PhysicsScene.Log(frozen);
        log.OnBegin = _ =>
        {
            // The constraint is set inside the contact callback, while the world is stepping, and
            // must hold from there on: the final x is compared with the x noted here.
            frozen.Constraints = RigidBodyConstraints.FreezePositionX;
            landedX = frozen.Transform.Position.X;
        };

        scene.Steps(150);

        Assert.True(free.Transform.Position.X < -3f, $"free coin at x {free.Transform.Position.X}");
        Assert.InRange(landedX, 1.9f, 2.01f);
        Assert.Equal(landedX, frozen.Transform.Position.X, 4);
        // Resting on the slope surface above x = 2, not fallen through it.
        float surfaceY = 2f * MathF.Tan(25f * Angles.DegToRad) + 0.5f / MathF.Cos(25f * Angles.DegToRad);
        Assert.InRange(frozen.Transform.Position.Y, surfaceY, surfaceY + 0.6f);
        Assert.Equal(1, log.Count("Begin", "Floor"));
    }

    [Fact]
    public void Freezing_x_alone_replaces_every_earlier_constraint()
    {
        using var scene = new PhysicsScene();
        var coin = scene.Coin("Coin", new Vector2(1f, 5f));
        coin.Constraints = RigidBodyConstraints.FreezeAll;
        scene.Steps(20);
        Assert.Equal(5f, coin.Transform.Position.Y, 3);

        coin.Constraints = RigidBodyConstraints.FreezePositionX;
        // Applied one unit to the right of the centre, the force shows that rotation is free
        // again, while x must stay at 1.
        coin.AddForceAtPosition(new Vector2(0f, 5f), new Vector2(2f, 5f));
        scene.Steps(40);

        Assert.True(coin.Transform.Position.Y < 4f, $"y is free again, so it falls: y {coin.Transform.Position.Y}");
        Assert.Equal(1f, coin.Transform.Position.X, 3);
        Assert.NotEqual(0f, coin.AngularVelocity);
    }

    [Fact]
    public void Frozen_y_holds_height_while_the_body_slides_sideways()
    {
        using var scene = new PhysicsScene();
        var coin = scene.Coin("Coin", new Vector2(0f, 5f));
        coin.Constraints = RigidBodyConstraints.FreezePositionY;
        coin.Velocity = new Vector2(2f, 0f);

        scene.Steps(50);

        Assert.Equal(5f, coin.Transform.Position.Y, 3);
        // Fifty steps make one second, so a speed of 2 covers 2 units.
        Assert.Equal(2f, coin.Transform.Position.X, 1);
    }

    [Fact]
    public void Force_at_a_point_spins_the_body_and_moves_it_as_a_central_force_would()
    {
        using var scene = new PhysicsScene();
        var spun = scene.Coin("Spun", new Vector2(0f, 5f));
        var pushed = scene.Coin("Pushed", new Vector2(5f, 5f));
        // Without gravity the vertical speed comes from the force alone, and the two coins can be
        // compared directly.
        spun.GravityScale = pushed.GravityScale = 0f;

        // Right of the centre, pushing up: counter-clockwise.
        spun.AddForceAtPosition(new Vector2(0f, 10f), new Vector2(0.25f, 5f));
        pushed.AddForceAtPosition(new Vector2(0f, 10f), new Vector2(5f, 5f));
        scene.Steps(10);

        // Torque r x F over one step, against the inertia of a disc of mass 1: m r^2 / 2.
        float inertia = 0.5f * spun.Mass * 0.25f * 0.25f;
        // In numbers: inertia 0.5 x 1 x 0.0625 = 0.03125, torque 0.25 x 10 = 2.5, so 2.5 x 0.02 /
        // 0.03125 = 1.6 radians or about 92 degrees per second.
        float expectedSpin = 0.25f * 10f * GameTime.FixedStep / inertia * Angles.RadToDeg;
        Assert.Equal(expectedSpin, spun.AngularVelocity, expectedSpin * 0.01f);
        Assert.Equal(0f, pushed.AngularVelocity, 3);
        Assert.Equal(pushed.Velocity.Y, spun.Velocity.Y, 4);
        // Ten steps have run, yet the speed is that of one step, 0.2: a force acts for a single
        // step and is then cleared.
        Assert.Equal(10f * GameTime.FixedStep, spun.Velocity.Y, 4);
        float angle = spun.Transform.EulerAngles.Z;
        // At that spin ten steps turn the coin by about 18 degrees; a clockwise turn would read
        // above 180 and fail.
        Assert.InRange(angle, 1f, 180f);
    }

    [Fact]
    public void Frozen_rotation_ignores_a_force_off_the_centre()
    {
        using var scene = new PhysicsScene();
        var coin = scene.Coin("Coin", new Vector2(0f, 5f));
        coin.GravityScale = 0f;
        coin.Constraints = RigidBodyConstraints.FreezeRotation;

        coin.AddForceAtPosition(new Vector2(0f, 10f), new Vector2(0.25f, 5f));
        scene.Steps(10);

        // Compared without tolerance: the torque must be dropped entirely, while the push along y
        // below arrives in full.
        Assert.Equal(0f, coin.AngularVelocity);
        Assert.Equal(0f, coin.Transform.EulerAngles.Z);
        Assert.Equal(10f * GameTime.FixedStep, coin.Velocity.Y, 4);
    }
}
