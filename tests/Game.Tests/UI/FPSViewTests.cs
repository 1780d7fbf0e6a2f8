using Game.Tests.Support;
using Platform.UI;

namespace Game.Tests.UI;

public sealed class FPSViewTests : IDisposable
{
    private readonly GameTestScene _game = new(frameSeconds: 0.01);
    private readonly FPSView _view;
    private readonly Label _label;

    public FPSViewTests()
    {
        FPSView? view = null;
        Label? label = null;
        _game.Scene.Build(() =>
        {
            var canvas = _game.Scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var host = _game.Scene.CreateObject("FPS", canvas.Transform);
            host.AddComponent<RectTransform>();
            label = host.AddComponent<Label>();
            view = host.AddComponent(new FPSView { fpsUI = label });
        });
        (_view, _label) = (view!, label!);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Runs frames of one length.</summary>
    private void Run(int frames, double seconds)
    {
        _game.Backend.FrameSeconds = seconds;
        _game.RunFrames(frames);
    }

    [Fact]
    public void Thirty_frames_in_six_tenths_of_a_second_read_fifty()
    {
        // The first frame starts the count and is counted; 29 short ones and one long one close it at 0.6 s.
        Run(29, 0.01);
        Assert.Equal("", _label.Text);
        Run(1, 0.32);

        Assert.Equal("FPS: 50", _label.Text);
        Assert.Equal(50f, _view.fps);
        Assert.Equal(0, _view.frames);
    }

    [Fact]
    public void Nothing_is_shown_until_more_than_the_interval_has_passed()
    {
        // Frames of 1/64 s add up exactly, so the 33rd lands on the half second to the bit.
        Run(1, 1.0 / 64.0);
        Run(32, 1.0 / 64.0);

        Assert.Equal("", _label.Text);
        Assert.Equal(33, _view.frames);

        Run(1, 1.0 / 64.0);
        Assert.StartsWith("FPS: ", _label.Text);
    }

    [Theory]
    [InlineData(1.0 / 60.0, "FPS: 60")]
    [InlineData(1.0 / 45.0, "FPS: 45")]
    [InlineData(0.25, "FPS: 4")]     // slow frames: the real clock, not the frame time clamped to 0.1 s
    public void A_steady_rate_reads_as_frames_per_real_second_readout_after_readout(double frameSeconds, string expected)
    {
        // The first readout also counts the frame that opened it; the ones after count only their own.
        Run(1, frameSeconds);
        Run((int)Math.Ceiling(2.0 / frameSeconds), frameSeconds);
        Assert.Equal(expected, _label.Text);

        Run((int)Math.Ceiling(2.0 / frameSeconds), frameSeconds);

        Assert.Equal(expected, _label.Text);
    }

    [Fact]
    public void The_readout_follows_a_change_of_rate()
    {
        Run(120, 1.0 / 60.0);
        Assert.Equal("FPS: 60", _label.Text);

        Run(60, 1.0 / 30.0);

        Assert.Equal("FPS: 30", _label.Text);
    }

    [Fact]
    public void It_goes_on_counting_while_the_game_is_paused()
    {
        _game.Engine.Time.TimeScale = 0f;

        Run(120, 1.0 / 60.0);

        Assert.Equal("FPS: 60", _label.Text);
    }
}
