using Platform;

namespace Game.Tests.Layout;

/// <summary>
/// The menu background of the real scene: a pair of images under the title and under the shop, each moved by
/// its own menu-background component with the other as its brother; it scrolls on the title and stands on
/// the shop, and covers the screen however far it has gone.
/// </summary>
public class ScreenLayoutBackdropTests
{
    [Theory]
    [Trait("Decision", "sixty-frames-everywhere")]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    public void The_title_backdrop_moves_one_fixed_step_a_frame_whatever_the_frame_time(double frameSeconds)
    {
        using var scene = new ScreenLayoutScene();
        scene.Game.Backend.FrameSeconds = frameSeconds;
        var halves = Halves(scene, "LoginPanel");
        float before = halves[0].Transform.LocalPosition.X;

        scene.Game.RunFrames(10);

        float step = halves[0].moveSpeed * GameTime.FixedStep;
        Assert.True(step > 0f);
        Assert.Equal(before - 10 * step, halves[0].Transform.LocalPosition.X, 0.01);
        Assert.Equal(halves[0].offset, halves[1].Transform.LocalPosition.X - halves[0].Transform.LocalPosition.X, 0.01);
    }

    [Fact]
    public void The_shop_backdrop_stands_still_whether_the_shop_was_entered_from_the_title_or_a_run()
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Revive"] = 0 });
        var halves = Halves(scene, "ShopPanel");
        float before = halves[0].Transform.LocalPosition.X;

        scene.Tap("Login_Button_Shop");
        scene.Seconds(1f);
        Assert.True(scene.Shown("ShopPanel"));
        Assert.Equal(before, halves[0].Transform.LocalPosition.X);

        scene.Tap("Shop_Button_Close");
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        scene.Tap("Game_Button_Revive");
        scene.Seconds(1f);
        Assert.True(scene.Shown("ShopPanel"));
        Assert.Equal(before, halves[0].Transform.LocalPosition.X);
    }

    [Fact]
    public void The_title_backdrop_covers_the_whole_screen_through_a_full_wrap_of_both_halves()
    {
        using var scene = new ScreenLayoutScene();
        var halves = Halves(scene, "LoginPanel");
        float left = -Application.VirtualWidth / 2f, right = Application.VirtualWidth / 2f;
        float width = halves[0].offset;
        // Both halves go round once: two widths at one step a frame.
        int frames = (int)(2f * width / (halves[0].moveSpeed * GameTime.FixedStep)) + 60;
        float start = halves[0].Transform.LocalPosition.X;
        bool wrapped = false;

        for (int frame = 0; frame < frames; frame++)
        {
            scene.Game.RunFrames(1);
            float a = halves[0].Transform.LocalPosition.X, b = halves[1].Transform.LocalPosition.X;
            if (a > start) wrapped = true;
            float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
            // The two are side by side (never apart by more than their width), and between them span the screen.
            Assert.True(hi - lo <= width + 0.01f, $"frame {frame}: halves at {a} and {b} leave a gap");
            Assert.True(lo - width / 2f <= left && hi + width / 2f >= right, $"frame {frame}: halves at {a} and {b} leave the screen bare");
        }
        Assert.True(wrapped, "the first half never went round");
    }

    private static BGMove[] Halves(ScreenLayoutScene scene, string panel)
    {
        var list = new List<BGMove>();
        scene.Game.Scene.FindObjectsOfType(list, includeInactive: true);
        var halves = list.Where(h => h.Transform.Parent!.Parent!.GameObject.Name == panel)
            .OrderBy(h => h.GameObject.Name == "MenuBackdropLeft" ? 0 : 1).ToArray();
        Assert.Equal(2, halves.Length);
        Assert.Same(halves[1].GameObject, halves[0].brother);
        Assert.Same(halves[0].GameObject, halves[1].brother);
        return halves;
    }
}
