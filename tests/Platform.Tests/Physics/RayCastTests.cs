/*
 * Casts rays through small scenes and checks the returned flag together with the hit. Expected
 * values come from box geometry: a box 1 wide centred at x = 3 has its near face at 2.5.
 * Directions are often not of unit length, which shows that distances are measured in world units
 * rather than in multiples of the direction.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Ray casts: the nearest solid collider wins, triggers and the start collider are passed through.</summary>
public sealed class RayCastTests
{
    /// <summary>
    /// Both creation orders must give the same answer, so the nearest hit cannot depend on which
    /// collider the world visits first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hits_the_nearest_of_two_colliders_and_skips_a_trigger(bool farMadeFirst)
    {
        using var scene = new PhysicsScene();
        var trigger = scene.Box("Zone", "Zone", new Vector2(1.5f, 0f), new Vector2(1f, 4f));
        trigger.IsTrigger = true;
        BoxCollider near, far;
        if (farMadeFirst)
        {
            far = scene.Box("Far", "Wall", new Vector2(6f, 0f), new Vector2(1f, 4f));
            near = scene.Box("Near", "Tower", new Vector2(3f, 0.5f), new Vector2(1f, 4f));
        }
        else
        {
            near = scene.Box("Near", "Tower", new Vector2(3f, 0.5f), new Vector2(1f, 4f));
            far = scene.Box("Far", "Wall", new Vector2(6f, 0f), new Vector2(1f, 4f));
        }

        // The ray crosses the trigger at x 1 to 2, then Near at 2.5 and Far at 5.5. With a
        // direction of length 2, a distance counted in multiples of it would be 1.25, not 2.5.
        bool found = scene.World.RayCast(new Vector2(0f, 1f), new Vector2(2f, 0f), 100f, out var hit);

        Assert.True(found);
        Assert.Same(near, hit.Collider);
        Assert.Equal("Tower", hit.Tag);
        Assert.Equal(2.5f, hit.Point.X, 3);
        Assert.Equal(1f, hit.Point.Y, 3);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.NotSame(far, hit.Collider);
    }

    [Fact]
    public void Follows_a_slanted_direction_to_a_body_that_moved()
    {
        using var scene = new PhysicsScene();
        var coin = scene.Coin("Coin", new Vector2(0f, 10f));
        // Lets the coin fall first, so the cast must find it where it is now and not where it was
        // made.
        scene.Steps(20);

        var center = new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y);
        var from = center + new Vector2(-3f, -3f);
        bool found = scene.World.RayCast(from, new Vector2(1f, 1f), 10f, out var hit);

        Assert.True(found);
        Assert.Equal("Buff", hit.Tag);
        // The start lies (3, 3) from the centre, sqrt(18) or about 4.243 away; the ray aims at the
        // centre and meets the surface one radius earlier, at about 3.993.
        Assert.Equal(MathF.Sqrt(18f) - 0.25f, hit.Distance, 3);
        Assert.Equal(0.25f, Vector2.Distance(hit.Point, center), 3);
    }

    /// <summary>
    /// The tower's near face is at x = 2.5, so a length of 2.4 stops 0.1 short. A zero direction or
    /// zero length must count as a miss. From (3, 0) the ray starts within the tower, which is
    /// passed over, and nothing stands behind it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float> Misses => new()
    {
        { "too short", new Vector2(0f, 0f), new Vector2(1f, 0f), 2.4f },
        { "pointing away", new Vector2(0f, 0f), new Vector2(-1f, 0f), 100f },
        { "no direction", new Vector2(0f, 0f), Vector2.Zero, 100f },
        { "no length", new Vector2(0f, 0f), new Vector2(1f, 0f), 0f },
        { "starting inside the only collider", new Vector2(3f, 0f), new Vector2(1f, 0f), 100f },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Misses_report_nothing(string why, Vector2 origin, Vector2 direction, float distance)
    {
        using var scene = new PhysicsScene();
        scene.Box("Tower", "Tower", new Vector2(3f, 0f), new Vector2(1f, 4f));

        bool found = scene.World.RayCast(origin, direction, distance, out var hit);

        Assert.False(found, why);
        // A miss also leaves the hit without a collider.
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Sees_colliders_made_this_frame_and_not_those_switched_off()
    {
        using var scene = new PhysicsScene();
        var near = scene.Box("Near", "Near", new Vector2(2f, 0f), Vector2.One);
        scene.Box("Far", "Far", new Vector2(4f, 0f), Vector2.One);

        // No step has run since the boxes were made, nor does one run after the switch below: both
        // changes must show in the very next cast.
        Assert.True(scene.World.RayCast(Vector2.Zero, Vector2.UnitX, 10f, out var hit));
        Assert.Equal("Near", hit.Tag);

        near.Enabled = false;
        Assert.True(scene.World.RayCast(Vector2.Zero, Vector2.UnitX, 10f, out hit));
        Assert.Equal("Far", hit.Tag);
    }
}
