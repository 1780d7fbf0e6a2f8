/*
 * Tests World.GetColliderOutlines, which fills a caller's list with the world-space shape and
 * state of the colliders. One test checks the geometry after turning, scaling and offsetting; the
 * other checks that outlines follow a simulated body and leave out a disabled collider. AssertNear
 * compares points with a small tolerance, as rotation leaves rounding errors.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>The outlines a debug view draws: world corners of boxes, centres and radii of circles.</summary>
public sealed class ColliderOutlineTests
{
    [Fact]
    public void Outlines_follow_position_turn_scale_and_offset()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", "Tower", new Vector2(1f, 2f), new Vector2(2f, 1f), angle: 90f);
        box.Offset = new Vector2(1f, 0f);
        box.IsTrigger = true;
        var ball = scene.Object("Ball", "Buff", new Vector2(-3f, 0f));
        ball.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var circle = ball.AddComponent<CircleCollider>();
        circle.Radius = 0.5f;
        circle.Offset = new Vector2(0.5f, 0f);
        // The list starts with a stale entry; the count of 2 below proves the call replaces old
        // contents instead of appending.
        var outlines = new List<ColliderOutline> { default };

        // No step has run since the shapes were set up, so the call itself must pick up the
        // current transforms and offsets.
        scene.World.GetColliderOutlines(outlines);

        Assert.Equal(2, outlines.Count);
        var boxOutline = outlines.Single(o => o.Shape == ColliderShape.Box);
        Assert.True(boxOutline.IsTrigger);
        Assert.Equal(BodyKind.Static, boxOutline.Kind);
        // Turned a quarter: the 2 x 1 box stands 1 wide and 2 tall, its centre carried up by the offset.
        AssertNear(new Vector2(1f, 3f), boxOutline.Center);
        // Smallest and largest coordinates are compared, which leaves the order of the corners
        // open.
        var corners = new[] { boxOutline.Corner0, boxOutline.Corner1, boxOutline.Corner2, boxOutline.Corner3 };
        Assert.Equal(0.5f, corners.Min(c => c.X), 3);
        Assert.Equal(1.5f, corners.Max(c => c.X), 3);
        Assert.Equal(2f, corners.Min(c => c.Y), 3);
        Assert.Equal(4f, corners.Max(c => c.Y), 3);

        var circleOutline = outlines.Single(o => o.Shape == ColliderShape.Circle);
        // The scale applies to the offset as well: -3 + 0.5 x 2 = -2. The radius grows likewise,
        // from 0.5 to 1.
        AssertNear(new Vector2(-2f, 0f), circleOutline.Center);
        Assert.Equal(1f, circleOutline.Radius, 3);
        Assert.Same(circle, circleOutline.Collider);
    }

    [Fact]
    public void Outlines_track_falling_bodies_and_drop_disabled_colliders()
    {
        using var scene = new PhysicsScene();
        var coin = scene.Coin("Coin", new Vector2(0f, 5f));
        var wall = scene.Box("Wall", "Wall", new Vector2(5f, 0f), Vector2.One);
        var outlines = new List<ColliderOutline>();
        scene.Steps(10);

        // Disabled after the last step, so the wall must vanish from the outlines without another
        // step.
        wall.Enabled = false;
        scene.World.GetColliderOutlines(outlines);

        var only = Assert.Single(outlines);
        Assert.Equal(BodyKind.Dynamic, only.Kind);
        Assert.True(only.IsAwake);
        AssertNear(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y), only.Center);
        Assert.True(only.Center.Y < 5f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
