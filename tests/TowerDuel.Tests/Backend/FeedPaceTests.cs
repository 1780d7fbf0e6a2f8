using Platform.Raylib.Audio;

namespace TowerDuel.Tests.Backend;

/// <summary>The sound feed rests only when the device takes samples faster than they play.</summary>
public class FeedPaceTests
{
    private const int Rate = 44_100;

    [Trait("Decision", "sound-feed-real-time")]
    [Fact]
    public void A_device_that_plays_as_it_asks_is_never_held_up()
    {
        var pace = new FeedPace(Rate);
        // 441 samples (10 ms) every 10 ms, after a first buffer of 100 ms handed over at once.
        Assert.Equal(TimeSpan.Zero, pace.Served(Rate / 10, TimeSpan.FromSeconds(5)));
        for (int i = 1; i <= 500; i++) Assert.Equal(TimeSpan.Zero, pace.Served(Rate / 100, TimeSpan.FromSeconds(5) + TimeSpan.FromMilliseconds(10 * i)));
    }

    [Trait("Decision", "sound-feed-real-time")]
    [Fact]
    public void A_device_that_swallows_samples_at_once_is_held_to_real_time()
    {
        var pace = new FeedPace(Rate);
        var now = TimeSpan.FromSeconds(1);
        TimeSpan rest = TimeSpan.Zero;
        // A second of sound asked for within the same instant.
        for (int i = 0; i < 100; i++) rest = pace.Served(Rate / 100, now);

        Assert.Equal((TimeSpan.FromSeconds(1) - FeedPace.MostAhead).TotalMilliseconds, rest.TotalMilliseconds, 1.0);
    }

    [Fact]
    public void After_a_stall_the_feed_counts_afresh_instead_of_racing_to_catch_up()
    {
        var pace = new FeedPace(Rate);
        pace.Served(Rate / 100, TimeSpan.Zero);
        // Nothing asked for ten seconds (the machine slept), then a quick run of requests.
        pace.Served(Rate / 100, TimeSpan.FromSeconds(10));
        TimeSpan rest = TimeSpan.Zero;
        for (int i = 0; i < 50; i++) rest = pace.Served(Rate / 100, TimeSpan.FromSeconds(10));

        Assert.True(rest > TimeSpan.Zero, "half a second asked for at once is held up again");
    }
}
