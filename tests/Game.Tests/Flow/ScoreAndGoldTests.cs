/*
 * Checks how score, gold and best score are stored and shown when score, gold and new-run events
 * arrive. Each test prepares the stored prefs, sends one or more events through FlowScene, and
 * compares the prefs with the manager's labels. The gold event carries a pair of amount and target
 * panel, and both parts must have the right type and an accepted panel before anything is added.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Game.Tests.Flow;

public sealed class ScoreAndGoldTests : IDisposable
{
    private readonly FlowScene _flow = new();

    public ScoreAndGoldTests() => _flow.Begin();

    public void Dispose() => _flow.Dispose();

    [Fact]
    public void A_kill_adds_its_point_and_the_score_label_shows_it_at_once()
    {
        _flow.Game.Prefs.SetInt("Score", 4);

        FlowScene.Send(EnemEvent.Game_Score, 1);

        Assert.Equal(5, _flow.Game.Prefs.Values["Score"]);
        Assert.Equal("5", _flow.Manager.gamescore!.Text);
    }

    /// <summary>
    /// Either panel as target updates both counters. The store stops at 99999: 99998 plus 2 would
    /// be 100000 and is cut back by one.
    /// </summary>
    [Theory]
    [InlineData(UIName.UI_Panel_Game, 100, 5, 105)]
    [InlineData(UIName.UI_Panel_Shop, 100, 5, 105)]
    [InlineData(UIName.UI_Panel_Game, 99999, 1, 99999)]
    [InlineData(UIName.UI_Panel_Game, 99998, 2, 99999)]
    [InlineData(UIName.UI_Panel_Shop, 99999, 1, 99999)]
    [InlineData(UIName.UI_Panel_Game, 0, 2, 2)]
    public void Collected_gold_is_stored_capped_and_both_counters_show_the_same(UIName target, int before, int amount, int after)
    {
        _flow.Game.Prefs.SetInt("Gold", before);

        FlowScene.Send(EnemEvent.Game_Gold, EventPayload.Pair(amount, target));

        Assert.Equal(after, _flow.Game.Prefs.Values["Gold"]);
        Assert.Equal(after.ToString(), _flow.Manager.gamegold!.Text);
        Assert.Equal(after.ToString(), _flow.Manager.shopgold!.Text);
    }

    [Theory]
    [InlineData(UIName.UI_Panel_Login)]
    [InlineData(UIName.UI_Win_Shop)]
    public void Gold_meant_for_any_other_panel_is_not_added(UIName target)
    {
        _flow.Game.Prefs.SetInt("Gold", 40);

        FlowScene.Send(EnemEvent.Game_Gold, EventPayload.Pair(5, target));

        Assert.Equal(40, _flow.Game.Prefs.Values["Gold"]);
    }

    /// <summary>
    /// In turn: no payload, a bare amount, a plain number where the panel belongs, an amount sent
    /// as text, and an array with only one element.
    /// </summary>
    public static TheoryData<object?> MisshapenGold => new()
    {
        null,
        5,
        EventPayload.Pair(5, 2),
        EventPayload.Pair("5", UIName.UI_Panel_Game),
        new object?[] { 5 },
    };

    [Theory]
    [MemberData(nameof(MisshapenGold))]
    public void A_gold_payload_of_the_wrong_shape_is_ignored(object? payload)
    {
        _flow.Game.Prefs.SetInt("Gold", 40);

        FlowScene.Send(EnemEvent.Game_Gold, payload);

        Assert.Equal(40, _flow.Game.Prefs.Values["Gold"]);
    }

    [Fact]
    public void A_scene_without_gold_labels_keeps_the_stored_gold()
    {
        // Labels are optional: without them the amount is still added, and 300 becomes 301.
        _flow.Manager.gamegold = null;
        _flow.Manager.shopgold = null;
        _flow.Game.Prefs.SetInt("Gold", 300);

        FlowScene.Send(EnemEvent.Game_Gold, EventPayload.Pair(1, UIName.UI_Panel_Game));

        Assert.Equal(301, _flow.Game.Prefs.Values["Gold"]);
    }

    /// <summary>
    /// In the first row the score of 7 beats the best of 3, and still the best stays 3, because
    /// starting a new field does not compare the two.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(3, 7)]
    [InlineData(0, 0)]
    public void A_new_field_zeroes_the_score_and_leaves_the_best_score_to_the_game_over_window(int score, int best)
    {
        _flow.Game.Prefs.SetInt("Score", score);
        _flow.Game.Prefs.SetInt("MaxScore", best);

        // Pause, main menu: the field is cleared for the next run and the score goes back to 0.
        FlowScene.SendLevel(GameLevel.InitGameLevel);

        Assert.Equal(best, _flow.Game.Prefs.Values["MaxScore"]);
        Assert.Equal(0, _flow.Game.Prefs.Values["Score"]);
    }

    [Fact]
    public void Without_the_store_score_gold_and_best_score_are_left_alone()
    {
        _flow.Game.Prefs.SetInt("Score", 3);
        _flow.Game.Prefs.SetInt("Gold", 10);
        // The best score lies below the score of 3, so an update would be visible.
        _flow.Game.Prefs.SetInt("MaxScore", 1);
        // Once the store is gone the scene is being torn down, and nothing is written any more.
        _flow.Game.Scene.Destroy(_flow.Game.Scene.FindObjectOfType<GameDataAccess>()!.GameObject);
        // A frame passes before the events are sent, so that the store is gone by then.
        _flow.Game.RunFrames(1);
        // The labels are set by hand to match the stored values, so a counter that still ran would
        // show 4 or 15 instead.
        _flow.Manager.gamescore!.Text = "3";
        _flow.Manager.gamegold!.Text = "10";

        FlowScene.Send(EnemEvent.Game_Score, 1);
        FlowScene.Send(EnemEvent.Game_Gold, EventPayload.Pair(5, UIName.UI_Panel_Game));
        FlowScene.Send(EnemEvent.Game_MaxScore, null);

        Assert.Equal(3, _flow.Game.Prefs.Values["Score"]);
        Assert.Equal(10, _flow.Game.Prefs.Values["Gold"]);
        Assert.Equal(1, _flow.Game.Prefs.Values["MaxScore"]);
        Assert.Equal("3", _flow.Manager.gamescore.Text);
        Assert.Equal("10", _flow.Manager.gamegold.Text);
    }
}
