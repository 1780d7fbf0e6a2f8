/*
 * Follows a run from the character's death to what comes after the wait: a revive paid from the
 * stored items, or the defeat window with the scores. The constructor starts a run and stores
 * known scores, Die loses it and empties the recorders, and a test then steps frames up to the end
 * of the wait. Die runs one frame itself, so 74 more complete the 75. The remaining tests leave
 * for the menu during the wait, continue from the window, or win instead of losing.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Graphics;

namespace Game.Tests.Flow;

/// <summary>Death, revive and the game-over window, with frames of 0.02 s: 75 frames are the 1.5 s wait.</summary>
public sealed class GameOverTests : IDisposable
{
    /// <summary>
    /// Far from FlowScene's spawn point at x = -3, so a character brought back there would not
    /// pass.
    /// </summary>
    private static readonly Vector3 LastWalked = new(6f, -1.5f, 0f);

    private readonly FieldKit _kit = new();

    public GameOverTests()
    {
        // The values go in after the start, on top of what it wrote. Score 7 above MaxScore 4
        // makes a defeat raise the stored best.
        _kit.StartRun();
        _kit.Game.Prefs.SetInt("Score", 7);
        _kit.Game.Prefs.SetInt("MaxScore", 4);
        GameData.roleRevivePos = LastWalked;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>The player's character dies as the characters report it: its object goes, the run is lost.</summary>
    private void Die()
    {
        _kit.Game.Scene.Destroy(_kit.Manager.player);
        FlowScene.SendState(GameState.GameOver);
        _kit.Frames(1);
        // What the start and the death itself caused is forgotten, so later lists hold what came
        // after. Codes and payloads are emptied together because ControlSwitches pairs them by
        // index.
        _kit.Flow.ForgetSent();
        _kit.Journal.Clear();
        _kit.Heard.Payloads.Clear();
    }

    [Fact]
    public void A_death_with_revive_items_spends_one_and_brings_the_character_back_where_it_walked()
    {
        _kit.Game.Prefs.SetInt("Revive", 2);
        var enemy = Assert.Single(_kit.Named(FieldKit.EnemyName));
        var tower = GameManger.tower;

        Die();
        // With Die's frame this makes 74, or 1.48 s: the item is spent when the wait ends, not at
        // the death.
        _kit.Frames(73);
        Assert.Equal(2, _kit.Game.Prefs.Values["Revive"]);
        Assert.Equal(GameState.GameOver, _kit.Manager.gamestate);

        _kit.Frames(1);
        Assert.Equal(1, _kit.Game.Prefs.Values["Revive"]);
        Assert.Equal("1", _kit.Manager._reviveNum!.Text);
        Assert.Equal("1", _kit.Manager._reviveNum1!.Text);
        Assert.Equal(GameState.Playing, _kit.Manager.gamestate);
        Assert.Empty(_kit.Named("role1"));

        // The state is back to Playing before the character is; it arrives within ten further
        // frames, 0.2 s.
        _kit.Frames(10);
        var back = Assert.Single(_kit.Named("role1"));
        Assert.Equal(LastWalked, back.Transform.Position);
        Assert.Same(back, _kit.Manager.player);
        // The duel goes on: same score, same enemy, same tower, and no window.
        Assert.Equal(7, _kit.Game.Prefs.Values["Score"]);
        Assert.Same(enemy, Assert.Single(_kit.Named(FieldKit.EnemyName)));
        Assert.Same(tower, GameManger.tower);
        Assert.Empty(_kit.WindowsOpened());
        // The revive's own power-up sound, and no defeat.
        Assert.Equal(["gs"], _kit.EffectsPlayed());
    }

    [Fact]
    public void A_revive_frees_the_buttons_and_reopens_fire_for_a_fresh_count_of_kills()
    {
        var manager = _kit.Manager;
        _kit.Game.Prefs.SetInt("Revive", 1);
        // Labels, button images, Kill and isAttack start out different from what the revive must
        // restore, so the checks below cannot pass on untouched values.
        manager._shieldNum!.Color = new Color(1f, 1f, 0f, 0.3f);
        manager._shotganNum!.Color = new Color(1f, 1f, 0f, 0.3f);
        manager._gameimages[0].Sprite = _kit.Flow.ShieldInUse;
        manager._gameimages[1].Sprite = _kit.Flow.ShotganUsed;
        GameData.Kill = 3;
        GameData.isAttack = false;

        Die();
        Assert.True(manager._shieldzz!.ActiveSelf);
        _kit.Frames(74);

        Assert.False(manager._shieldzz.ActiveSelf);
        Assert.False(manager._shotganzz!.ActiveSelf);
        Assert.Equal(Color.White, manager._shieldNum.Color);
        Assert.Equal(Color.White, manager._shotganNum.Color);
        Assert.Same(_kit.Flow.ShieldReady, manager._gameimages[0].Sprite);
        Assert.Same(_kit.Flow.ShotganReady, manager._gameimages[1].Sprite);
        Assert.Equal(0, GameData.Kill);
        Assert.True(GameData.isAttack);
        Assert.True(GameData.isGameStart);
        Assert.Equal(1f, _kit.Flow.TimeScale);
        Assert.Equal([true], _kit.Flow.ControlSwitches());
        Assert.InRange(manager._bgnum, 1, 4);
        // Backgrounds come in sets of four sprites, numbered from 1: set 3 starts at index (3 - 1)
        // * 4 = 8.
        Assert.Same(_kit.BackgroundSprites[(manager._bgnum - 1) * 4], manager.BGFloors[0].Sprite);
    }

    [Fact]
    public void A_death_without_revive_items_opens_the_game_over_window_with_both_numbers()
    {
        _kit.Game.Prefs.SetInt("Revive", 0);

        Die();
        // Without an item the run ends at once, while the window waits for frame 75.
        Assert.False(GameData.isGameStart);
        _kit.Frames(73);
        Assert.Empty(_kit.WindowsOpened());

        _kit.Frames(1);
        Assert.Equal(["defeat"], _kit.EffectsPlayed());
        Assert.Equal(7, _kit.Game.Prefs.Values["MaxScore"]);
        Assert.Equal("7", _kit.Manager.overscore!.Text);
        Assert.Equal("7", _kit.Manager.maxscore!.Text);
        Assert.Equal([UIName.UI_Win_GameOver], _kit.WindowsOpened());
        Assert.Equal(GameState.GameOver, _kit.Manager.gamestate);
        Assert.Empty(_kit.Named("role1"));
    }

    [Fact]
    public void A_best_score_above_the_score_is_kept_and_shown()
    {
        _kit.Game.Prefs.SetInt("Revive", 0);
        // Replaces the constructor's 4, so the best is above the score of 7 and must not be
        // lowered.
        _kit.Game.Prefs.SetInt("MaxScore", 12);

        Die();
        _kit.Frames(75);

        Assert.Equal(12, _kit.Game.Prefs.Values["MaxScore"]);
        Assert.Equal("12", _kit.Manager.maxscore!.Text);
        Assert.Equal("7", _kit.Manager.overscore!.Text);
    }

    [Fact]
    public void Leaving_for_the_menu_before_the_window_comes_cancels_it()
    {
        _kit.Game.Prefs.SetInt("Revive", 0);
        Die();
        // With Die's frame this is 31, 0.62 s into the wait. The 100 that follow are 2 s, well
        // past the moment the window was due.
        _kit.Frames(30);

        // The pause window's main-menu button.
        FlowScene.SendLevel(GameLevel.InitGameLevel);
        FlowScene.SendState(GameState.Loading);
        _kit.Frames(100);

        Assert.Empty(_kit.WindowsOpened());
        Assert.Empty(_kit.EffectsPlayed());
        Assert.Equal(GameState.Loading, _kit.Manager.gamestate);
    }

    [Fact]
    public void The_windows_revive_button_continues_the_run_at_the_level_after_the_remembered_one()
    {
        _kit.Game.Prefs.SetInt("Revive", 0);
        Die();
        _kit.Frames(75);
        // The command goes to LastGameLevel + 1, here level 1, and takes the run out of GameOver,
        // which a plain Playing request does not do.
        _kit.Manager.LastGameLevel = 0;

        // The window's button has spent the item itself before it asks.
        FlowScene.SendLevel(GameLevel.ContinueThisGameLevel);
        _kit.Frames(10);

        Assert.Equal(1, _kit.Manager._gameLevel);
        Assert.Equal(GameState.Playing, _kit.Manager.gamestate);
        Assert.Equal(LastWalked, Assert.Single(_kit.Named("role1")).Transform.Position);
        Assert.Equal(0, _kit.Game.Prefs.Values["Revive"]);
    }

    [Fact]
    public void A_won_run_plays_the_victory_freezes_the_counting_labels_and_switches_the_controls_off()
    {
        var label = new RecordingLabel();
        GameDataAccess.GetInstance()!.Add_num_show(0, label, 0f, 1000f, null, 1f);
        _kit.Frames(10);
        string counted = label.Text;
        _kit.Flow.ForgetSent();

        FlowScene.SendState(GameState.Victory);
        _kit.Frames(60);

        Assert.Equal(["victory"], _kit.EffectsPlayed());
        Assert.Equal(counted, label.Text);
        // Had the count already reached 1000, an unchanged text would prove nothing about the
        // freeze.
        Assert.NotEqual("1000", label.Text);
        Assert.Equal([false], _kit.Flow.ControlSwitches());
    }
}
