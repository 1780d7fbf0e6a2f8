using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Core;

namespace Platform.Tests.Graphics;

public class CameraTests
{
    [Fact]
    public void The_usual_camera_draws_into_the_centred_nine_by_sixteen_column_at_72_pixels_per_unit()
    {
        using var f = new EngineFixture();
        var camera = f.Scene.CreateObject("camera").AddComponent<Camera>();

        // 720 * 9 / 16 = 405 pixels wide, and (1280 - 405) / 2 = 437.5 pixels are left on either
        // side. The view is twice the orthographic size high, so 720 / 10 gives 72 pixels per
        // unit.
        Assert.Equal(new RectangleF(437.5f, 0f, 405f, 720f), camera.Viewport);
        Assert.Equal(72f, camera.PixelsPerUnit);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f, 640f, 360f)]          // the camera's own position is the column's centre
    [InlineData(0f, 0f, 5f, 2.8125f, 5f, 842.5f, 0f)]     // top right corner of the view
    [InlineData(0f, 0f, 5f, -2.8125f, -5f, 437.5f, 720f)] // bottom left corner
    [InlineData(3f, 1f, 5f, 4f, 2f, 712f, 288f)]          // the view follows the camera
    [InlineData(0f, 0f, 4.6f, 1f, 0f, 718.26086f, 360f)]  // zoomed in: 720 / 9.2 pixels per unit
    [InlineData(1f, 0f, 6f, 1.5625f, 0f, 640f, 360f, 0.5625f)]      // the view offset's point is the column's centre
    [InlineData(1f, 0f, 6f, -1.8125f, 6f, 437.5f, 0f, 0.5625f)]     // zoomed out and shifted: the left edge held
    public void World_points_map_into_the_column(float camX, float camY, float size, float worldX, float worldY, float screenX, float screenY,
        float offsetX = 0f)
    {
        using var f = new EngineFixture();
        var camera = f.Scene.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(camX, camY, -10f);
        camera.OrthographicSize = size;
        camera.ViewOffset = new Vector2(offsetX, 0f);

        var screen = camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0f));

        Assert.Equal(screenX, screen.X, 3);
        Assert.Equal(screenY, screen.Y, 3);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(worldX, back.X, 4);
        Assert.Equal(worldY, back.Y, 4);
    }

    [Fact]
    public void A_turned_camera_turns_the_world_the_other_way_on_screen()
    {
        using var f = new EngineFixture();
        var camera = f.Scene.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        // Turned a quarter left, the camera's right is the world's up and its down is the world's right.
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 0f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 0f));

        Assert.Equal(new Vector2(712f, 360f), Round(up));
        Assert.Equal(new Vector2(640f, 432f), Round(right));
        Assert.Equal(new Vector2(1f, 0f), Round(new Vector2(camera.ScreenToWorldPoint(right).X, camera.ScreenToWorldPoint(right).Y)));
    }

    /// <summary>
    /// Turning leaves tiny float errors, which the exact comparison of vectors would not forgive.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Fact]
    public void A_view_wider_than_the_screen_is_fitted_to_its_width()
    {
        using var f = new EngineFixture();
        var camera = f.Scene.CreateObject("camera").AddComponent<Camera>();
        camera.Aspect = 2f;

        // At full height a view of aspect 2 would be 1440 pixels wide, more than the 1280 there
        // are. The width is used instead: 1280 / 2 = 640 high, with (720 - 640) / 2 = 40 pixels
        // above and below.
        Assert.Equal(new RectangleF(0f, 40f, 1280f, 640f), camera.Viewport);
    }
}
