/*
 * Checks how a scene becomes a list of draw commands: background, clipped world column, then UI.
 * Tests build objects in an EngineFixture, mostly through AddSprite, run frames and read the
 * backend's last frame. Order, placement, mirroring, sorting and skipping are each examined on
 * that list. DrawnSpriteNames can tell sprites apart because AddSprite names the default texture
 * after its object.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.Graphics;

public class SceneDrawerTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Fact]
    public void A_frame_clears_with_the_camera_background_then_clips_the_world_to_the_column()
    {
        using var f = new EngineFixture();
        var camera = f.Scene.CreateObject("camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.1f, 0.2f, 0.3f);
        // Something visible is needed here, as the fixed indexes below expect one sprite between
        // the two clip commands.
        AddSprite(f, "a", Vector3.Zero, 0);
        f.Frames(1);

        var commands = f.Backend.LastFrame!.Commands;
        Assert.Equal(DrawKind.Rectangle, commands[0].Kind);
        Assert.Equal(new RectangleF(0f, 0f, 1280f, 720f), commands[0].Destination);
        Assert.Equal(camera.BackgroundColor, commands[0].Tint);
        Assert.Equal(DrawKind.BeginClip, commands[1].Kind);
        Assert.Equal(camera.Viewport, commands[1].Destination);
        Assert.Equal(DrawKind.Sprite, commands[2].Kind);
        Assert.Equal(DrawKind.EndClip, commands[3].Kind);
    }

    [Fact]
    public void Without_a_camera_the_screen_is_cleared_black_and_no_world_is_drawn()
    {
        using var f = new EngineFixture();
        // This sprite would be visible with a camera, so a single command in the frame proves the
        // world pass was skipped and not merely empty.
        AddSprite(f, "a", Vector3.Zero, 0);
        f.Frames(1);

        var commands = f.Backend.LastFrame!.Commands;
        Assert.Equal(1, commands.Length);
        Assert.Equal(Color.Black, commands[0].Tint);
    }

    [Fact]
    public void A_sprite_lands_with_its_pivot_on_its_position_scaled_from_pixels_per_unit_to_screen_pixels()
    {
        using var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        // 36 x 18 texture pixels at 36 per unit: 1 x 0.5 world units, 72 x 36 screen pixels.
        var renderer = AddSprite(f, "a", new Vector3(1f, 2f, 0f), 0, TestArt.Sprite(36, 18, 36f, new Vector2(0.25f, 0f)));
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        renderer.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        renderer.Color = new Color(1f, 0.5f, 0.5f, 0.5f);
        f.Frames(1);

        var sprite = Assert.Single(TestArt.Commands(f.Backend.LastFrame, DrawKind.Sprite));
        // One unit right and two up of the screen centre: x 640 + 72 = 712, y 360 - 144 = 216,
        // since screen y grows downwards. The doubled x scale widens the picture from 72 to 144
        // pixels.
        Assert.Equal(new RectangleF(712f, 216f, 144f, 36f), sprite.Destination);
        // The origin is measured in scaled screen pixels from the top left: 0.25 x 144 = 36
        // across, and the full height of 36 down.
        Assert.Equal(new Vector2(36f, 36f), sprite.Origin); // a quarter across, at the bottom edge
        Assert.Equal(new RectangleF(0f, 0f, 36f, 18f), sprite.Source);
        // The sign turns with the flipped y axis: 30 degrees counter-clockwise in the world is -30
        // on the screen.
        Assert.Equal(-30f, sprite.Rotation);
        Assert.Equal(renderer.Color, sprite.Tint);
    }

    [Theory]
    [InlineData(false, false, 36f, 18f, 9f, 18f)]    // a quarter across, on the bottom edge of a 36 x 18 picture
    [InlineData(true, false, -36f, 18f, 27f, 18f)]   // mirrored across: the pivot moves to the other quarter
    [InlineData(false, true, 36f, -18f, 9f, 0f)]     // mirrored up and down: the pivot's bottom becomes the top
    [InlineData(true, true, -36f, -18f, 27f, 0f)]
    public void Flips_mirror_the_source_and_the_pivot(bool flipX, bool flipY, float sourceWidth, float sourceHeight, float originX, float originY)
    {
        using var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        // At 72 pixels per unit a texture pixel is a screen pixel, so origins can be read straight
        // off the picture: 0.25 x 36 = 9, and 36 - 9 = 27 when mirrored. A negative source size
        // marks the mirrored axis.
        var renderer = AddSprite(f, "a", Vector3.Zero, 0, TestArt.Sprite(36, 18, 72f, new Vector2(0.25f, 0f)));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        f.Frames(1);

        var sprite = Assert.Single(TestArt.Commands(f.Backend.LastFrame, DrawKind.Sprite));
        Assert.Equal(sourceWidth, sprite.Source.Width);
        Assert.Equal(sourceHeight, sprite.Source.Height);
        Assert.Equal(new Vector2(originX, originY), sprite.Origin);
    }

    [Fact]
    public void World_sprites_are_drawn_by_sorting_order_then_creation_order_and_follow_order_changes()
    {
        using var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        var back = AddSprite(f, "back", Vector3.Zero, 0);
        var front = AddSprite(f, "front", Vector3.Zero, 5);
        var middleFirst = AddSprite(f, "middleFirst", Vector3.Zero, 2);
        var middleSecond = AddSprite(f, "middleSecond", Vector3.Zero, 2);
        f.Frames(1);
        Assert.Equal(["back", "middleFirst", "middleSecond", "front"], DrawnSpriteNames(f));

        // The order is changed after a frame has been drawn, so an order worked out once and kept
        // would fail the second assertion.
        back.SortingOrder = 9;
        middleFirst.Enabled = false;
        middleFirst.Enabled = true; // coming back keeps its place among equals: creation order, not enable order
        f.Frames(1);
        Assert.Equal(["middleFirst", "middleSecond", "front", "back"], DrawnSpriteNames(f));
        _ = front;
        _ = middleSecond;
    }

    [Fact]
    public void Hidden_disabled_transparent_and_destroyed_renderers_draw_nothing()
    {
        using var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        // Every renderer up to the last has one reason of its own to be skipped. Their textures
        // carry their names, so a failure shows which one slipped through.
        AddSprite(f, "inactive", Vector3.Zero, 0).GameObject.SetActive(false);
        AddSprite(f, "disabled", Vector3.Zero, 0).Enabled = false;
        AddSprite(f, "clear", Vector3.Zero, 0).Color = Color.Clear;
        AddSprite(f, "empty", Vector3.Zero, 0).Sprite = null;
        var doomed = AddSprite(f, "doomed", Vector3.Zero, 0);
        // Its left edge lies at 4 - 0.25 = 3.75 units, so no part of it reaches into the column.
        AddSprite(f, "outside", new Vector3(4f, 0f, 0f), 0); // half a unit wide, beyond the column's 2.8 units
        AddSprite(f, "shown", Vector3.Zero, 0);
        f.Scene.Destroy(doomed.GameObject);
        f.Frames(2);

        Assert.Equal(["shown"], DrawnSpriteNames(f));
    }

    [Fact]
    public void The_ui_is_drawn_after_the_world_has_been_clipped_and_closed()
    {
        using var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        var canvas = f.Scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = RectTransform.Create(f.Scene, "panel", canvas.Transform, Vector2.Zero, new Vector2(100f, 50f));
        panel.GameObject.AddComponent<Image>();
        // Even a sorting order of 100 does not lift a world sprite above the UI: sorting orders
        // sprites within the world pass, which closes before the panel is drawn.
        AddSprite(f, "a", Vector3.Zero, 100);
        f.Frames(1);

        var kinds = new List<DrawKind>();
        foreach (var command in f.Backend.LastFrame!.Commands) kinds.Add(command.Kind);
        // The closing Rectangle is the panel: an Image without a sprite is painted as a plain
        // rectangle.
        Assert.Equal([DrawKind.Rectangle, DrawKind.BeginClip, DrawKind.Sprite, DrawKind.EndClip, DrawKind.Rectangle], kinds);
    }

    /// <summary>
    /// Creates an object with a sprite renderer. Passing null for the sprite gives the default art,
    /// half a unit square, so a test that wants no sprite must clear the property afterwards. A
    /// sprite passed in keeps its own texture name, which DrawnSpriteNames would then report
    /// instead of the object's.
    /// </summary>
    internal static SpriteRenderer AddSprite(EngineFixture f, string name, Vector3 position, int order, Sprite? sprite = null)
    {
        var go = f.Scene.CreateObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite ?? TestArt.Sprite(36, 36, 72f, Centre, name);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Lists texture names in painting order, so it suits frames whose sprites all have a texture.
    /// </summary>
    private static List<string> DrawnSpriteNames(EngineFixture f)
    {
        var names = new List<string>();
        foreach (var command in TestArt.Commands(f.Backend.LastFrame, DrawKind.Sprite)) names.Add(command.Texture!.Name);
        return names;
    }
}
