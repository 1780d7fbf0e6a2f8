/*
 * Compares the flight of launched shots with figures worked out independently, one fixed step per
 * frame. Launch clones a shot away from the start point and fires it through IBulletFire, with
 * either of two shot components, one of which carries a trail. The expected path adds gravity to
 * the velocity before moving the shot, so it differs slightly from the smooth parabola. The
 * remaining tests pick out single traits of that path: its top, its dip, its heading and its
 * repeatability.
 */
using System.Numerics;
using Manager.Interfaces;
using Platform;

namespace Game.Tests.Combat;

/// <summary>The ballistic flight of launched shots, step by step, and that one launch always flies one way.</summary>
public sealed class FlightTests : IDisposable
{
    private const float Dt = GameTime.FixedStep;

    private static readonly Vector3 Start = new(-2f, 1f, 0f);

    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A shot cloned away from the start point and launched at once, as the weapon does.</summary>
    private static GameObject Launch(CombatScene scene, float power, float angle, float gravity, bool withTrail = false)
    {
        // The component is chosen inside the template, so both variants go through the same
        // cloning and the same interface call.
        var template = new Template("shot", s =>
        {
            var shot = s.CreateObject("shot");
            if (withTrail) shot.AddComponent(new BulletDrug { texiao = new Template("trail", t => t.CreateObject("trail")) });
            else shot.AddComponent<BulletDrug1>();
            return shot;
        });
        var firePoint = scene.Scene.CreateObject("FirePoint");
        firePoint.Transform.Position = Start;
        // The clone is made at (5, 5), so the paths can match only if the launch itself moves the
        // shot to the fire point.
        var clone = scene.Scene.Clone(template, new Vector3(5f, 5f, 0f), angle);
        clone.GetComponent<IBulletFire>()!.OnBulletFire(power, angle, gravity, firePoint);
        return clone;
    }

    public static TheoryData<float, float, float, int> Launches => new()
    {
        // power, angle, gravity, fixed steps flown
        { 10f, 45f, -10f, 1 },
        { 10f, 45f, -10f, 40 },
        { 10f, 0f, -10f, 10 },
        { 10f, 120f, -10f, 15 },
        { 6f, 30f, 0f, 25 },
        { 12f, 80f, -5f, 60 },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_shot_follows_its_stepped_path_with_its_nose_along_the_velocity(float power, float angle, float gravity, int steps)
    {
        foreach (bool withTrail in new[] { false, true })
        {
            // A scene of its own for each variant keeps the first shot from still flying while the
            // second is measured.
            using var scene = new CombatScene();
            var shot = Launch(scene, power, angle, gravity, withTrail);

            scene.Frames(steps);

            float radians = angle * Angles.DegToRad;
            float vx = power * MathF.Cos(radians), vy = power * MathF.Sin(radians);
            // After n steps gravity has added g·Dt² × (1 + 2 + … + n) = g·Dt² × n(n + 1) / 2 to
            // the height, since step k already moves with k helpings of gravity. For one step at
            // -10 that is -0.004, where the smooth formula would give -0.002.
            var expected = Start + new Vector3(vx * steps * Dt, vy * steps * Dt + gravity * Dt * Dt * steps * (steps + 1) / 2f, 0f);
            Assert.Equal(expected.X, shot.Transform.Position.X, 3);
            Assert.Equal(expected.Y, shot.Transform.Position.Y, 3);
            // Atan, unlike Atan2, folds the heading into -90° to 90°, so a shot flying left is
            // expected to have its nose turned back by 180°.
            float nose = MathF.Atan((vy + gravity * steps * Dt) / vx) * Angles.RadToDeg;
            Assert.Equal(0f, Angles.Delta(nose, shot.Transform.WorldAngleZ), 2);
        }
    }

    [Fact]
    public void The_first_step_at_45_degrees_matches_the_worked_figures()
    {
        var shot = Launch(_scene, 10f, 45f, -10f);

        _scene.Frames(1);

        var moved = shot.Transform.Position - Start;
        // The speed along each axis is 7.071, so x moves 7.071 × 0.02 = 0.1414. The vertical speed
        // falls to 6.871 first, giving 0.1374 and a nose of atan(6.871 / 7.071) = 44.2°.
        Assert.Equal(0.1414f, moved.X, 4);
        Assert.Equal(0.1374f, moved.Y, 4);
        Assert.Equal(44.2f, shot.Transform.WorldAngleZ, 1);
    }

    [Fact]
    public void The_top_of_a_45_degree_path_comes_after_about_seven_tenths_of_a_second()
    {
        var shot = Launch(_scene, 10f, 45f, -10f);
        float highest = float.MinValue;
        int topStep = 0;

        for (int step = 1; step <= 60; step++)
        {
            _scene.Frames(1);
            if (shot.Transform.Position.Y > highest)
            {
                highest = shot.Transform.Position.Y;
                topStep = step;
            }
        }

        // The vertical speed after step n is 7.071 - 0.2n, which is last positive at step 35, or
        // 0.70 s; the range allows one step either way.
        Assert.InRange(topStep * Dt, 0.68f, 0.72f);
    }

    [Fact]
    public void A_level_shot_drops_from_the_first_step_and_its_nose_dips()
    {
        var shot = Launch(_scene, 10f, 0f, -10f);

        _scene.Frames(1);

        Assert.True(shot.Transform.Position.Y < Start.Y);
        Assert.True(Angles.Delta(0f, shot.Transform.WorldAngleZ) < 0f);
    }

    [Fact]
    public void A_shot_to_the_upper_left_flies_left_with_its_nose_pointing_back()
    {
        var shot = Launch(_scene, 10f, 120f, -10f);

        _scene.Frames(1);

        Assert.True(shot.Transform.Position.X < Start.X);
        Assert.True(shot.Transform.Position.Y > Start.Y);
        // After one step the velocity is (-5, 8.46), and atan(8.46 / -5) is about -59.4°.
        Assert.InRange(Angles.Delta(0f, shot.Transform.WorldAngleZ), -61f, -59f);
    }

    [Fact]
    public void Without_gravity_a_shot_flies_straight_at_a_constant_speed_and_heading()
    {
        var shot = Launch(_scene, 5f, 30f, 0f);
        var positions = new List<Vector3>();

        for (int i = 0; i < 5; i++)
        {
            _scene.Frames(1);
            positions.Add(shot.Transform.Position);
            Assert.Equal(30f, shot.Transform.WorldAngleZ, 3);
        }

        // Speed 5 over a step of 0.02 s covers 0.1 units.
        for (int i = 1; i < positions.Count; i++) Assert.Equal(0.1f, Vector3.Distance(positions[i], positions[i - 1]), 4);
    }

    [Fact]
    public void The_same_launch_flies_the_same_path_in_every_run()
    {
        List<Vector3> Fly()
        {
            using var scene = new CombatScene();
            var shot = Launch(scene, 11f, 63f, -9.5f);
            var path = new List<Vector3>();
            for (int i = 0; i < 80; i++)
            {
                scene.Frames(1);
                path.Add(shot.Transform.Position);
            }
            return path;
        }

        // The lists are compared without any tolerance, so a difference in a single one of the 80
        // positions fails the test.
        Assert.Equal(Fly(), Fly());
    }
}
