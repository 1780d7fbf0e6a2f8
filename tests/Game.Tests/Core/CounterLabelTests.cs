/*
 * Tests the number labels driven by the data store: adding and subtracting with a cap of 99999 and
 * a floor of 0, shown at once or counted up or down over time. Recording labels keep the texts
 * written to them, so a test can check the whole course of a count and not just its end. Frames
 * are stepped by hand, and the number of running routines shows whether a count has ended. An
 * animated count writes its start and its first step inside the call, so later frames begin from
 * the second step.
 */
using Game.Tests.Support;
using Manager.Data;

namespace Game.Tests.Core;

public sealed class CounterLabelTests : IDisposable
{
    // 0.1 s frames: a one-second count takes ten frames.
    private readonly GameTestScene _game = new(frameSeconds: 0.1);
    private readonly GameDataAccess _store;
    private readonly RecordingLabel _label = new();
    private readonly RecordingLabel _second = new();

    public CounterLabelTests()
    {
        // Fetched in the constructor body because field initialisers run first, so the scene
        // already exists when the store is looked up.
        _store = GameDataAccess.GetInstance()!;
        // One frame first, so counts started between frames see a real frame time.
        _game.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Shortens the long Add_Num call. It passes the second label on each call and no format
    /// pattern; a key is given just where storing matters.
    /// </summary>
    private int Add(int num, int add, bool lerp, float time = 1f, string? key = null, bool blush = false) =>
        _store.Add_Num(num, _label, add, blush, lerp, time, key, null, _second);

    [Fact]
    public void An_addition_shown_at_once_is_capped_on_both_labels_and_returned_capped()
    {
        // 99989 + 20 is 100009, which the cap turns into 99999.
        int result = Add(99989, 20, lerp: false);

        Assert.Equal(99999, result);
        Assert.Equal(["99999"], _label.History);
        Assert.Equal(["99999"], _second.History);
        Assert.Equal(0, _game.Scene.Scheduler.RunningRoutineCount);
    }

    [Fact]
    public void An_animated_addition_counts_past_the_cap_and_ends_on_it_while_the_result_is_capped_at_once()
    {
        int result = Add(99989, 20, lerp: true);

        Assert.Equal(99999, result);
        // The second label gets the capped result straight away, while the first one is still
        // counting.
        Assert.Equal(["99999"], _second.History);
        // The count shows its start, then its first step in the same call.
        Assert.Equal("99989", _label.History[0]);
        Assert.Equal(2, _label.History.Count);

        // Twelve frames leave room for the ten of a one-second count.
        _game.RunFrames(12);

        var shown = _label.History.Select(int.Parse).ToList();
        // The count heads for the uncapped 100009 in steps of about 2, so it passes 99999 before
        // the final write brings it back.
        Assert.Contains(shown, n => n > 99999);
        // The last entry is left out because that write drops from about 100009 to 99999 and would
        // break the rising order.
        var counting = shown.SkipLast(1).ToList();
        Assert.True(counting.SequenceEqual(counting.Order()), "a count up never goes down until its end");
        Assert.Equal(99999, _label.Number);
        Assert.Equal(0, _game.Scene.Scheduler.RunningRoutineCount);
    }

    [Fact]
    public void An_animated_count_steps_once_per_frame_over_its_duration()
    {
        Add(0, 100, lerp: true, time: 1f);
        _game.RunFrames(20);

        // 0, then ten steps of a tenth of a second, then the end value.
        Assert.Equal(["0", "10", "20", "30", "40", "50", "60", "70", "80", "90", "100", "100"], _label.History);
    }

    /// <summary>
    /// Zero, a negative number and NaN all count as no duration. 99000 + 5000 is 104000, so the
    /// label shows its start, then the capped 99999, and no routine is left running.
    /// </summary>
    [Theory]
    [Trait("Decision", "counter-label-bounded")]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_count_without_a_positive_duration_shows_its_capped_target_at_once_and_ends(float time)
    {
        Add(99000, 5000, lerp: true, time: time);

        Assert.Equal(["99000", "99999"], _label.History);
        Assert.Equal(0, _game.Scene.Scheduler.RunningRoutineCount);
    }

    [Fact]
    public void A_count_stands_still_while_the_time_scale_is_0()
    {
        Add(0, 100, lerp: true);
        _game.Engine.Time.TimeScale = 0f;
        _game.RunFrames(3);
        string frozenAt = _label.Text;

        _game.RunFrames(30);
        Assert.Equal(frozenAt, _label.Text);
        // The routine is still alive while time stands still, so the count can go on to 100 once
        // the scale is back at 1.
        Assert.Equal(1, _game.Scene.Scheduler.RunningRoutineCount);

        _game.Engine.Time.TimeScale = 1f;
        _game.RunFrames(12);
        Assert.Equal("100", _label.Text);
    }

    [Fact]
    public void Two_counts_on_one_label_overlap_and_the_one_ending_last_leaves_its_value()
    {
        // The call shows 10 and the three frames bring it to 40, so the next frame, shared with
        // the second count, shows 50.
        _store.Add_num_show(0, _label, 0, 100, null, 1f);
        _game.RunFrames(3);
        _store.Sub_num_show(50, _label, 50, 20, null, 1f);

        _game.RunFrames(1);
        // Both wrote in this frame, in the order they started: the count up at half way, then the count down.
        var lastTwo = _label.History.TakeLast(2).Select(int.Parse).ToArray();
        Assert.Equal(50, lastTwo[0]);
        // The count down goes from 50 to 20 in steps of 3: 47 in the call, then 44 in this frame.
        // The range excludes both its start and its end.
        Assert.InRange(lastTwo[1], 21, 49);

        _game.RunFrames(15);
        Assert.Equal("20", _label.Text);
        // The first count did reach its end; its value was then overwritten by the count down,
        // which started three frames later.
        Assert.Contains("100", _label.History);
    }

    [Fact]
    public void Close_show_stops_every_count_where_it_stands()
    {
        Add(0, 100, lerp: true);
        _game.RunFrames(3);
        string stoppedAt = _label.Text;

        _store.CloseShow();
        _game.RunFrames(20);

        Assert.Equal(stoppedAt, _label.Text);
        // The call shows 10, and three frames add 10 each. Closing leaves the label at 40 and does
        // not jump to the target of 100.
        Assert.Equal("40", stoppedAt);
    }

    [Fact]
    public void Without_a_label_an_addition_does_nothing_and_returns_0()
    {
        // With a null first label the call returns before it writes the second label or the key,
        // even though both are given.
        int result = _store.Add_Num(10, null, 20, false, false, 1f, "Gold", null, _second);

        Assert.Equal(0, result);
        Assert.Empty(_second.History);
        Assert.False(_game.Prefs.HasKey("Gold"));
    }

    [Fact]
    public void A_named_addition_stores_its_capped_result()
    {
        Add(99990, 50, lerp: true, key: "Gold");

        // No frame has run since the call, so the result is stored at the start of the animation,
        // not at its end. 99990 + 50 is stored as 99999.
        Assert.Equal(99999, _game.Prefs.Values["Gold"]);
    }

    [Fact]
    public void Blush_restarts_an_addition_from_0_and_a_subtraction_at_5000_without_counting()
    {
        // With blush set the numbers passed in have no effect: 500 + 20 gives 0, and 20 - 10 gives
        // 5000. Both are shown without a routine, although lerp is true.
        Assert.Equal(0, Add(500, 20, lerp: true, blush: true));
        Assert.Equal(["0"], _label.History);

        Assert.Equal(5000, _store.Sub_Num(20, _label, 10, true, true, 1f, null, null, null));
        Assert.Equal("5000", _label.Text);
        Assert.Equal(0, _game.Scene.Scheduler.RunningRoutineCount);
    }

    [Theory]
    [InlineData(30, 10, 20)]
    [InlineData(10, 30, 0)]
    public void A_subtraction_never_goes_below_0(int num, int sub, int expected)
    {
        Assert.Equal(expected, _store.Sub_Num(num, _label, sub, false, false, 1f, null, null, _second));
        Assert.Equal(expected.ToString(), _second.Text);
    }

    [Fact]
    public void An_animated_subtraction_below_0_counts_into_the_negative_and_ends_on_0()
    {
        // The count runs towards 10 - 30 = -20 and so shows negative numbers on its way, while the
        // returned value and the final text are held at 0.
        Assert.Equal(0, _store.Sub_Num(10, _label, 30, false, true, 1f, null, null, null));
        _game.RunFrames(12);

        Assert.Contains(_label.History, text => text.StartsWith('-'));
        Assert.Equal("0", _label.Text);
    }

    [Fact]
    [Trait("Decision", "counter-label-bounded")]
    public void An_addition_near_the_top_of_int_does_not_wrap_round()
    {
        // A plain 32-bit sum of these two would wrap to a negative number, which a cap applied
        // afterwards would let through.
        Assert.Equal(99999, Add(int.MaxValue, 10, lerp: false));
    }

    [Fact]
    public void A_format_pattern_shapes_the_number_and_a_bad_one_falls_back_to_plain_digits()
    {
        _store.Add_Num(7, _label, 5, false, false, 1f, null, "000", null);
        Assert.Equal("012", _label.Text);

        // "Q" is not a standard numeric format, and formatting an int with it throws in .NET, so
        // the label shows 12 through the fallback.
        _store.Add_Num(7, _label, 5, false, false, 1f, null, "Q", null);
        Assert.Equal("12", _label.Text);
    }

    [Fact]
    public void Reset_writes_the_value_and_shows_what_reads_back()
    {
        // 150000 comes back as 99999, and the returned number, the label and the stored value all
        // agree on it.
        Assert.Equal(99999, _store.ResetIntData(150000, "Score", _label, "000000"));

        Assert.Equal("99999", _label.Text);
        Assert.Equal(99999, _game.Prefs.Values["Score"]);
    }
}
