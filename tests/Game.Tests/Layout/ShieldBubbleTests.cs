/*
 * Checks the shield bubble in two independent ways. The first test starts a run for each
 * character, raises the shield by event and compares the bubble's world rectangle with the
 * camera's view and the figure's collider. The second needs no scene: it builds the kit and reads
 * the pixels of each clip frame along rays from the centre.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager.Event;
using Platform.Graphics;
using TowerDuelGame.Art;
using TowerDuelGame.World;

namespace Game.Tests.Layout;

/// <summary>The raised shield shows whole around every character and reads against any scenery.</summary>
public sealed class ShieldBubbleTests
{
    public static TheoryData<int> RoleTypes => CharacterRows.RoleTypes();

    [Theory]
    [Trait("Decision", "shield-bubble-fits")]
    [MemberData(nameof(RoleTypes))]
    public void The_raised_bubble_lies_inside_the_view_and_around_the_figure(int roleType)
    {
        using var world = new WorldLayoutScene(roleType);
        world.StartRun();
        var player = world.Player!;
        // Dispatching the event raises the shield directly, with no HUD button or shield count
        // involved.
        EventManager.GetInstance().DispachEvent(EnemEvent.Role_Shield, true);
        world.Game.RunFrames(1);
        var shield = player.Transform.Find("shield")!.GameObject;
        Assert.True(shield.ActiveInHierarchy);

        var sprite = shield.GetComponent<SpriteRenderer>()!.Sprite!;
        var centre = new Vector2(shield.Transform.Position.X, shield.Transform.Position.Y);
        // The sprite is taken as centred on its transform, so half its world size to either side
        // gives the edges.
        var half = sprite.WorldSize / 2f;
        var camera = world.Camera.Transform.Position;
        float viewLeft = camera.X - WorldPlaces.HalfViewWidth, viewRight = camera.X + WorldPlaces.HalfViewWidth;
        Assert.True(centre.X - half.X >= viewLeft && centre.X + half.X <= viewRight,
            $"Player{roleType}'s bubble spans {centre.X - half.X:F2}..{centre.X + half.X:F2}, the view {viewLeft:F2}..{viewRight:F2}");

        // It guards the figure: the bubble's middle is the figure's, and the head and feet lie within its reach.
        var figure = player.GetComponent<Platform.Physics.BoxCollider>()!;
        // The collider's offset is added because the figure's middle need not be at the player's
        // position.
        var figureCentre = new Vector2(player.Transform.Position.X, player.Transform.Position.Y) + figure.Offset;
        Assert.True(Vector2.Distance(figureCentre, centre) < 0.01f, $"Player{roleType}'s bubble is off its figure");
        // With the centres already matched, comparing half heights is enough to cover head and
        // feet.
        Assert.True(half.Y >= figure.Size.Y / 2f, $"Player{roleType}'s bubble is shorter than its figure");
    }

    [Fact]
    [Trait("Decision", "shield-bubble-fits")]
    public void Every_frame_of_the_bubble_has_a_dark_line_and_a_bright_rim_all_the_way_round()
    {
        // Pale snow hides a bright rim and the night a dark one; with both, one always stands off the scenery.
        var kit = TowerDuelGame.Kit.Build();
        var clip = kit.Clip(ArtNames.ShieldClip);
        // Without this, an empty clip would skip the loop and pass.
        Assert.NotEmpty(clip.Frames);
        foreach (var frame in clip.Frames)
        {
            var region = frame.Region;
            float cx = region.Width / 2f, cy = region.Height / 2f;
            for (int degrees = 0; degrees < 360; degrees += 10)
            {
                // Both flags start afresh for each of the 36 directions, so a gap at one angle is
                // not hidden by its neighbours.
                bool dark = false, bright = false;
                float radians = degrees * MathF.PI / 180f;
                // Quarter-pixel steps keep the ray from jumping over a thin line. Staying below
                // half the width keeps x inside the region.
                for (float r = 0f; r < cx; r += 0.25f)
                {
                    int x = (int)(cx + MathF.Cos(radians) * r), y = (int)(cy + MathF.Sin(radians) * r);
                    var pixel = frame.Texture[region.X + x, region.Y + y];
                    // Fainter pixels let the scenery through, so they count neither as line nor as
                    // rim.
                    if (pixel.A < 200) continue;
                    // Weighted luminance from 0 to 1: white gives 1, while pure green gives about
                    // 0.72 and misses the bright limit.
                    float luminance = (0.2126f * pixel.R + 0.7152f * pixel.G + 0.0722f * pixel.B) / 255f;
                    dark |= luminance < 0.2f;
                    bright |= luminance > 0.75f;
                }
                Assert.True(dark && bright, $"{frame.Name} at {degrees}°: dark line {dark}, bright rim {bright}");
            }
        }
    }
}
