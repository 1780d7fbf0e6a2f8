using System.Numerics;
using Platform.Backends;
using Platform.Graphics;

namespace Platform.Tests.Backends;

public sealed class LetterboxTests
{
    // window size → scale, left bar, top bar, picture size
    public static TheoryData<int, int, float, int, int, int, int> Fits => new()
    {
        { 1280, 720, 1f, 0, 0, 1280, 720 },
        { 1920, 1080, 1.5f, 0, 0, 1920, 1080 },
        { 800, 800, 0.625f, 0, 175, 800, 450 },     // square: bars above and below
        { 2560, 1080, 1.5f, 320, 0, 1920, 1080 },   // ultra-wide: bars left and right
        { 1366, 768, 768f / 720f, 0, 0, 1365, 768 }, // near 16:9: a rounding pixel of bar, never an overflow
        { 100, 50, 50f / 720f, 5, 0, 89, 50 },      // tiny, odd split: the spare pixel goes right
        { 64, 36, 0.05f, 0, 0, 64, 36 },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Fits_the_screen_as_large_as_the_window_allows_and_centres_it(
        int width, int height, float scale, int offsetX, int offsetY, int viewWidth, int viewHeight)
    {
        var box = Letterbox.ForWindow(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new PixelRect(offsetX, offsetY, viewWidth, viewHeight), box.View);
        Assert.True(box.OffsetX + box.ViewWidth <= width && box.OffsetY + box.ViewHeight <= height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1366, 768)]
    [InlineData(100, 50)]
    public void Window_corners_of_the_picture_are_the_virtual_screen_corners(int width, int height)
    {
        var box = Letterbox.ForWindow(width, height);
        int offsetX = box.OffsetX, offsetY = box.OffsetY;
        // The picture is rounded to whole window pixels, so its far corner is within one of them.
        float tolerance = 1f / box.Scale;

        AssertNear(Vector2.Zero, box.WindowToVirtual(new Vector2(offsetX, offsetY)), 1e-3f);
        AssertNear(new Vector2(1280, 720), box.WindowToVirtual(new Vector2(offsetX + box.ViewWidth, offsetY + box.ViewHeight)), tolerance);
        AssertNear(new Vector2(width / 2f, height / 2f), box.VirtualToWindow(new Vector2(640, 360)), 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(2560, 1080)]
    [InlineData(100, 50)]
    public void Window_to_virtual_and_back_returns_the_same_point(int width, int height)
    {
        var box = Letterbox.ForWindow(width, height);
        foreach (var window in new[] { new Vector2(0, 0), new Vector2(width - 1, height - 1), new Vector2(width * 0.3f, height * 0.8f) })
        {
            AssertNear(window, box.VirtualToWindow(box.WindowToVirtual(window)), 1e-3f);
        }
    }

    [Fact]
    public void A_click_on_a_bar_lands_off_the_virtual_screen()
    {
        // 2560 x 1080: 320 px bars at the sides. A UI hit test must not see a click there as on-screen.
        var wide = Letterbox.ForWindow(2560, 1080);
        Assert.True(wide.WindowToVirtual(new Vector2(100, 500)).X < 0);
        Assert.True(wide.WindowToVirtual(new Vector2(2500, 500)).X > 1280);

        var square = Letterbox.ForWindow(800, 800);
        Assert.True(square.WindowToVirtual(new Vector2(400, 100)).Y < 0);
        Assert.True(square.WindowToVirtual(new Vector2(400, 700)).Y > 720);
    }

    [Fact]
    public void A_point_maps_through_the_scale_and_the_bar()
    {
        var box = Letterbox.ForWindow(2560, 1080);

        AssertNear(new Vector2(100, 200), box.WindowToVirtual(new Vector2(320 + 150, 300)), 1e-3f);
        AssertNear(new Vector2(320 + 1500, 540), box.VirtualToWindow(new Vector2(1000, 360)), 1e-3f);
    }

    // virtual rectangle → expected window pixels, in a 2560 x 1080 window (scale 1.5, 320 px side bars)
    public static TheoryData<RectangleF, PixelRect> Clips => new()
    {
        { new RectangleF(100, 100, 200, 50), new PixelRect(470, 150, 300, 75) },
        { new RectangleF(-50, -20, 100, 100), new PixelRect(320, 0, 75, 120) },      // cut at the left bar and the top
        { new RectangleF(1200, 700, 200, 200), new PixelRect(2120, 1050, 120, 30) }, // cut at the right bar and the bottom
        { new RectangleF(1300, 100, 50, 50), new PixelRect(0, 0, 0, 0) },            // wholly off screen: nothing
        { new RectangleF(0, 0, 1280, 720), new PixelRect(320, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_rectangles_become_window_pixels_inside_the_picture(RectangleF clip, PixelRect expected)
    {
        var box = Letterbox.ForWindow(2560, 1080);
        var actual = box.VirtualToWindowPixels(clip.X, clip.Y, clip.Width, clip.Height);

        Assert.Equal(expected.Width, actual.Width);
        Assert.Equal(expected.Height, actual.Height);
        if (expected.Width > 0) Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(-5, 300)]
    public void A_minimised_window_still_maps_to_finite_points(int width, int height)
    {
        var box = Letterbox.ForWindow(width, height);
        var point = box.WindowToVirtual(new Vector2(0.5f, 0.5f));

        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
        Assert.True(box.ViewWidth >= 1 && box.ViewHeight >= 1);
    }

    [Fact]
    public void Identity_paints_one_to_one()
    {
        Assert.Equal(Letterbox.ForWindow(1280, 720), Letterbox.Identity);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
