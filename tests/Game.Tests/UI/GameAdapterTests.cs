using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Tests.UI;

public sealed class GameAdapterTests
{
    [Theory]
    [Trait("Decision", "fit-smaller-ratio")]
    [InlineData(1920f, 1080f, 1.5f)]    // the reference shape, larger: by the width
    [InlineData(640f, 360f, 0.5f)]      // the reference shape, smaller
    [InlineData(2560f, 1440f, 2f)]
    [InlineData(2340f, 1080f, 1.5f)]    // wider: by the height, so the windows do not run off the top and bottom
    [InlineData(1280f, 1000f, 1f)]      // taller: by the width, so they do not run off the sides
    [InlineData(800f, 600f, 0.625f)]
    [InlineData(1366f, 768f, 768f / 720f)] // a hair wider than the reference
    public void Shown_windows_and_their_places_scale_by_the_ratio_that_keeps_them_on_the_screen(float width, float height, float ratio)
    {
        using var fit = new GameAdapterScene();

        fit.Adapter.FitScreen(width, height);

        Assert.Equal(ratio, fit.Adapter.ratio, 1e-5f);
        foreach (var window in new[] { fit.Pause, fit.GameOver })
        {
            Assert.Equal(ratio, window.Transform.LocalScale.X, 1e-5f);
            Assert.Equal(ratio, window.Transform.LocalScale.Y, 1e-5f);
            AssertNear(GameAdapterScene.WindowPlace * ratio, window.AnchoredPosition);
        }
        AssertUntouched(fit.Panel, fit.Hidden, fit.Pop);
    }

    [Fact]
    public void The_reference_screen_leaves_everything_as_authored()
    {
        using var fit = new GameAdapterScene();

        fit.Adapter.FitScreen(1280f, 720f);

        Assert.Equal(0f, fit.Adapter.ratio);
        AssertUntouched(fit.Pause, fit.GameOver, fit.Panel, fit.Hidden, fit.Pop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_game_it_reads_the_whole_virtual_screen_not_the_worlds_column_so_the_windows_stay_as_authored(bool adapterFirst)
    {
        using var fit = new GameAdapterScene(adapterFirst);

        Assert.Equal(1280f, fit.Adapter.now_width);
        Assert.Equal(720f, fit.Adapter.now_height);
        AssertUntouched(fit.Pause, fit.GameOver, fit.Panel, fit.Pop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Windows_are_found_whether_they_tagged_themselves_before_the_fit_or_not(bool adapterFirst)
    {
        using var fit = new GameAdapterScene(adapterFirst);
        // Made first, the fit woke before the windows tagged themselves; make the later fit see that moment.
        if (adapterFirst)
        {
            fit.Pause.GameObject.Tag = GameObject.Untagged;
            fit.GameOver.GameObject.Tag = GameObject.Untagged;
        }

        fit.Adapter.FitScreen(1920f, 1080f);

        Assert.Equal(1.5f, fit.Pause.Transform.LocalScale.X, 1e-5f);
        Assert.Equal(1.5f, fit.GameOver.Transform.LocalScale.X, 1e-5f);
    }

    private static void AssertUntouched(params RectTransform[] elements)
    {
        foreach (var element in elements)
        {
            Assert.Equal(Vector3.One, element.Transform.LocalScale);
            AssertNear(GameAdapterScene.WindowPlace, element.AnchoredPosition);
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-3f);
        Assert.Equal(expected.Y, actual.Y, 1e-3f);
    }
}
