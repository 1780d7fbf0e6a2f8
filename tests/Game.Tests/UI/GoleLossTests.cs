/*
 * Tests the rising, fading gold notice driven by GoleLoss. Notice builds a canvas with one hidden
 * object holding an image, a label and the GoleLoss that refers to both. A test activates the
 * object, which starts the notice, runs a number of frames, and then compares position, label
 * colour and the component's own counters with the authored values. Frame length is a constructor
 * argument because the motion must depend on elapsed time and not on the number of frames.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.UI;

public sealed class GoleLossTests
{
    /// <summary>
    /// No coordinate is zero, so a reset to this place cannot be mistaken for a reset to the
    /// origin. Z matters too: a step flattens it to 0, while showing the notice again brings back
    /// 5.
    /// </summary>
    private static readonly Vector3 Authored = new(30f, -40f, 5f);
    private static readonly Color ImageColor = new(0.9f, 0.2f, 0.1f);

    private sealed class Notice : IDisposable
    {
        public Notice(double frameSeconds)
        {
            Game = new GameTestScene(frameSeconds);
            Game.Scene.Build(() =>
            {
                var canvas = Game.Scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var host = Game.Scene.CreateObject("GoldLoss", canvas.Transform);
                host.AddComponent<RectTransform>();
                Image = host.AddComponent(new Image { Color = ImageColor });
                Label = host.AddComponent(new Label { Text = "-5" });
                host.Transform.LocalPosition = Authored;
                Loss = host.AddComponent(new GoleLoss { _image = Image, _text = Label });
                // Left hidden so that the test decides when the notice starts, and can still
                // change the component or the label before that.
                host.SetActive(false);
            });
        }

        public GameTestScene Game { get; }
        public GoleLoss Loss { get; private set; } = null!;
        public Image Image { get; private set; } = null!;
        public Label Label { get; private set; } = null!;
        public GameObject Host => Loss.GameObject;

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(0.02)]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.05)]
    public void Shown_it_rises_200_a_second_and_fades_half_its_alpha_a_second_whatever_the_frame_length(double frameSeconds)
    {
        using var notice = new Notice(frameSeconds);
        notice.Host.SetActive(true);

        // One second of play: 50, 60 or 20 frames for the three rows. The tolerances below leave
        // room for one fixed step more or less, which is 4 units and 0.01 alpha.
        notice.Game.RunFrames((int)Math.Round(1.0 / frameSeconds));

        var place = notice.Host.Transform.LocalPosition;
        Assert.Equal(Authored.X, place.X);
        Assert.Equal(Authored.Y + 200f, place.Y, 5f);
        Assert.Equal(0.5f, notice.Label.Color.A, 0.03f);
        Assert.Equal(ImageColor.R, notice.Label.Color.R);
        Assert.Equal(ImageColor.G, notice.Label.Color.G);
        Assert.Equal(ImageColor.B, notice.Label.Color.B);
    }

    [Fact]
    public void One_fixed_step_moves_it_four_units_and_takes_a_hundredth_of_its_alpha()
    {
        using var notice = new Notice(0.02);
        notice.Host.SetActive(true);

        notice.Game.RunFrames(1);

        // A 0.02 second step gives 200 * 0.02 = 4 units and 0.5 * 0.02 = 0.01 alpha.
        Assert.Equal(new Vector3(Authored.X, Authored.Y + 4f, 0f), notice.Host.Transform.LocalPosition);
        Assert.Equal(0.99f, notice.Loss.curAlpha, 1e-5f);
    }

    [Fact]
    public void Shown_again_during_its_rise_it_starts_over_from_its_place_at_full_alpha()
    {
        using var notice = new Notice(0.02);
        notice.Host.SetActive(true);
        // After 40 steps it is 160 units up with alpha near 0.6, far enough from the start for a
        // missing reset to show.
        notice.Game.RunFrames(40);

        notice.Host.SetActive(false);
        notice.Host.SetActive(true);

        // Checked before another frame runs, so activation itself must do the reset.
        Assert.Equal(Authored, notice.Host.Transform.LocalPosition);
        Assert.Equal(Authored.Y, notice.Loss.num);
        Assert.Equal(1f, notice.Loss.curAlpha);
        Assert.True(notice.Loss.ismove);
        notice.Game.RunFrames(1);
        Assert.Equal(Authored.Y + 4f, notice.Host.Transform.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void Past_two_seconds_it_is_unseen_and_keeps_rising_until_hidden_then_stands_still()
    {
        using var notice = new Notice(0.02);
        notice.Host.SetActive(true);
        // 120 steps are 2.4 seconds: 480 units up, and alpha at 1 - 1.2 = -0.2, since the fade is
        // not clamped at zero.
        notice.Game.RunFrames(120);

        Assert.True(notice.Label.Color.A < 0f);
        Assert.Equal(Authored.Y + 480f, notice.Host.Transform.LocalPosition.Y, 0.5f);

        notice.Host.SetActive(false);
        Assert.False(notice.Loss.ismove);
        float held = notice.Loss.num;
        notice.Game.RunFrames(10);
        Assert.Equal(held, notice.Loss.num);
    }

    [Fact]
    public void Without_its_image_the_label_keeps_its_own_hue_and_still_fades()
    {
        using var notice = new Notice(0.02);
        notice.Loss._image = null;
        notice.Label.Color = new Color(0.1f, 0.8f, 0.3f);
        notice.Host.SetActive(true);

        notice.Game.RunFrames(50);

        // The expected colour borrows the label's current alpha, so this line compares hue alone
        // and the next one checks the fade.
        Assert.Equal(new Color(0.1f, 0.8f, 0.3f, notice.Label.Color.A), notice.Label.Color);
        Assert.Equal(0.5f, notice.Label.Color.A, 1e-3f);
    }
}
