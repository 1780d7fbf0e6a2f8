using Platform.Input;

namespace Platform.Tests.Core;

public class StickButtonsTests
{
    // Each row: the stick's x positions over a few frames, and which of them read as "right" held.
    [Theory]
    [Trait("Decision", "gamepad-steps-like-arrows")]
    [InlineData(new[] { 0f, 0.49f, 0.5f, 0.9f }, new[] { false, false, true, true })]   // pushed past half way
    [InlineData(new[] { 0.6f, 0.4f, 0.31f, 0.29f }, new[] { true, true, true, false })] // held until back within a third
    [InlineData(new[] { 0.6f, 0.2f, 0.45f, 0.5f }, new[] { true, false, false, true })] // once let go, half way again
    [InlineData(new[] { -0.9f, -0.3f, 0f }, new[] { false, false, false })]             // the other way is not right
    public void A_direction_is_held_past_half_way_and_let_go_within_a_third(float[] xs, bool[] held)
    {
        var stick = new StickButtons();
        var seen = new bool[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            stick.Update(xs[i], 0f);
            seen[i] = stick.Right;
        }
        Assert.Equal(held, seen);
    }

    [Theory]
    [InlineData(0f, -0.8f, true, false, false, false)] // y runs down the screen: negative is up
    [InlineData(0f, 0.8f, false, true, false, false)]
    [InlineData(-0.8f, 0f, false, false, true, false)]
    [InlineData(0.7f, -0.7f, true, false, false, true)] // a diagonal holds both
    [InlineData(0.1f, -0.1f, false, false, false, false)]
    public void Each_direction_reads_its_own_half_of_its_axis(float x, float y, bool up, bool down, bool left, bool right)
    {
        var stick = new StickButtons();
        stick.Update(x, y);
        Assert.Equal((up, down, left, right), (stick.Up, stick.Down, stick.Left, stick.Right));
    }
}
