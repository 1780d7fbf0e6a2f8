/*
 * Sends level commands to the game manager and checks the level counter, the remembered level and
 * what a new run resets. The constructor calls Begin on a fresh FlowScene before a test body runs,
 * and Dispose ends that scene afterwards. Commands go out through static FlowScene helpers, while
 * results are read back from the manager, the static GameData, the stored prefs and the journal of
 * sent events.
 */
using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Graphics;

namespace Game.Tests.Flow;

public sealed class LevelCommandTests : IDisposable
{
    private readonly FlowScene _flow = new();

    public LevelCommandTests() => _flow.Begin();

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Each row gives the commands, then the expected counter and remembered level. Two starts make
    /// 2, SetLastGameLevel copies that 2 into the remembered level, and ContinueThisGameLevel then
    /// moves the counter to 3 while the remembered level stays 2. The casts 4 and -1 in the last
    /// row change neither number.
    /// </summary>
    [Theory]
    [InlineData(new[] { GameLevel.InitGameLevel, GameLevel.StartNextGameLevel }, 1, 0)]
    [InlineData(new[] { GameLevel.StartNextGameLevel, GameLevel.StartNextGameLevel }, 2, 0)]
    [InlineData(new[] { GameLevel.InitGameLevel, GameLevel.ContinueThisGameLevel }, 1, 0)]
    [InlineData(new[] { GameLevel.StartNextGameLevel, GameLevel.StartNextGameLevel, GameLevel.SetLastGameLevel }, 2, 2)]
    [InlineData(new[] { GameLevel.StartNextGameLevel, GameLevel.StartNextGameLevel, GameLevel.SetLastGameLevel, GameLevel.ContinueThisGameLevel }, 3, 2)]
    [InlineData(new[] { GameLevel.StartNextGameLevel, GameLevel.SetLastGameLevel, GameLevel.InitGameLevel }, 0, 0)]
    [InlineData(new[] { GameLevel.StartNextGameLevel, (GameLevel)4, (GameLevel)(-1) }, 1, 0)]
    public void Level_commands_move_the_counter_and_the_remembered_level(GameLevel[] commands, int level, int last)
    {
        foreach (var command in commands) FlowScene.SendLevel(command);

        Assert.Equal(level, _flow.Manager._gameLevel);
        Assert.Equal(last, _flow.Manager.LastGameLevel);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(GameState.Playing)]
    [InlineData(null)]
    public void A_payload_that_is_no_level_command_is_ignored(object? payload)
    {
        // Puts the counter at 1, so that a wrongly accepted payload would show whether it reset
        // the counter or advanced it.
        FlowScene.SendLevel(GameLevel.StartNextGameLevel);

        FlowScene.Send(EnemEvent.Game_Level, payload);

        Assert.Equal(1, _flow.Manager._gameLevel);
    }

    [Fact]
    public void A_new_run_clears_score_counters_buttons_and_flags()
    {
        var manager = _flow.Manager;
        GameData.Score = 12;
        GameData.Kill = 5;
        manager.gamescore!.Text = "12";
        manager.overscore!.Text = "12";
        manager._shieldzz!.SetActive(true);
        manager._shotganzz!.SetActive(true);
        // Yellow and the expected white differ only in blue, and the alpha is 0.5 before and
        // after.
        var yellowHalfSeen = new Color(1f, 1f, 0f, 0.5f);
        manager._shieldNum!.Color = yellowHalfSeen;
        manager._shotganNum!.Color = yellowHalfSeen;
        manager._gameimages[0].Sprite = _flow.ShieldInUse;
        manager._gameimages[1].Sprite = _flow.ShotganUsed;
        // A position away from the origin shows that the revive point is taken from this marker.
        manager.roleIncPos[0].Position = new Vector3(-4f, 2f, 0f);
        // Both numbers stand at 1 before the new run, so the zeros checked below must come from
        // the reset.
        FlowScene.SendLevel(GameLevel.StartNextGameLevel);
        FlowScene.SendLevel(GameLevel.SetLastGameLevel);
        // Both flags start opposite to the values expected afterwards.
        GameData.isMove = true;
        GameData.isAttack = false;

        FlowScene.SendLevel(GameLevel.InitGameLevel);

        Assert.Equal(0, _flow.Game.Prefs.Values["Score"]);
        Assert.Equal(0, GameData.Kill);
        Assert.Equal("0", manager.gamescore.Text);
        Assert.Equal("0", manager.overscore.Text);
        Assert.False(manager._shieldzz.ActiveSelf);
        Assert.False(manager._shotganzz.ActiveSelf);
        Assert.Equal(Color.White.WithAlpha(0.5f), manager._shieldNum.Color);
        Assert.Equal(Color.White.WithAlpha(0.5f), manager._shotganNum.Color);
        Assert.Same(_flow.ShieldReady, manager._gameimages[0].Sprite);
        Assert.Same(_flow.ShotganReady, manager._gameimages[1].Sprite);
        Assert.Equal(new Vector3(-4f, 2f, 0f), GameData.roleRevivePos);
        Assert.Equal(0, manager._gameLevel);
        Assert.Equal(0, manager.LastGameLevel);
        Assert.False(GameData.isMove);
        Assert.True(GameData.isAttack);
    }

    [Fact]
    public void A_new_run_sends_the_background_pieces_back_and_then_the_clouds()
    {
        FlowScene.SendLevel(GameLevel.InitGameLevel);

        // Compares the whole journal, so an extra event or a swapped order fails too.
        Assert.Equal(["sent:Game_Item", "sent:Game_Cloud"], _flow.Journal);
        Assert.True(EventPayload.TryGetPair<string, ItemState>(_flow.Sent.Payloads[0], out var item, out var state));
        Assert.Equal("Back", item);
        Assert.Equal(ItemState.backgroundInit, state);
        Assert.Null(_flow.Sent.Payloads[1]);
    }

    [Fact]
    public void Every_new_run_draws_one_of_the_four_background_sets()
    {
        // With even draws, 64 runs miss one of the four sets about 4 times in 100 million (4 ×
        // 0.75^64).
        var seen = new HashSet<int>();
        for (int run = 0; run < 64; run++)
        {
            FlowScene.SendLevel(GameLevel.InitGameLevel);
            seen.Add(_flow.Manager._bgnum);
        }

        Assert.Equal([1, 2, 3, 4], seen.Order());
    }
}
