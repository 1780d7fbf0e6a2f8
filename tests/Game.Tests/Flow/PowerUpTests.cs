/*
 * Checks how long power-ups and notices last, and what they do to stored counts, buttons, labels
 * and sounds. The constructor begins the flow and switches to Playing, because the timers stand
 * still while the game is paused. A test then sends an event and steps the kit by an exact number
 * of frames, usually stopping one frame short of a change and then taking that last frame. Notices
 * are read by their index in the manager's _uipixs.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Graphics;

namespace Game.Tests.Flow;

/// <summary>Timed power-ups and notices, with frames of one fixed step (0.02 s): fifty frames are a second.</summary>
public sealed class PowerUpTests : IDisposable
{
    private readonly FieldKit _kit = new();

    public PowerUpTests()
    {
        _kit.Flow.Begin();
        FlowScene.SendState(GameState.Playing);
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The tests use index 0 for double gold, 1 for the shield, 2 for a miss and 3 for lost gold.
    /// </summary>
    private bool NoticeShown(int notice) => _kit.Manager._uipixs[notice].ActiveSelf;

    [Fact]
    public void Double_gold_shows_its_notice_for_a_second_and_runs_for_eleven()
    {
        FlowScene.Send(EnemEvent.Game_DoubleGold, null);

        Assert.True(GameData.isDoubleGold);
        Assert.True(NoticeShown(0));
        Assert.Equal(["gs"], _kit.EffectsPlayed());

        // Frame 49 is 0.98 s and frame 50 is 1 s, so the two checks pin the exact frame on which
        // the notice goes.
        _kit.Frames(49);
        Assert.True(NoticeShown(0));
        _kit.Frames(1);
        Assert.False(NoticeShown(0));

        // Counts on from frame 50: 499 more reach 549, and the next makes 550 frames, or 11 s.
        _kit.Frames(499);
        Assert.True(GameData.isDoubleGold);
        _kit.Frames(1);
        Assert.False(GameData.isDoubleGold);
        Assert.False(_kit.Manager.IsRoutineRunning("DoubleGoldTimer"));
    }

    [Fact]
    public void While_paused_the_notices_stay_and_double_gold_does_not_run_out()
    {
        FlowScene.Send(EnemEvent.Game_DoubleGold, null);
        FlowScene.Send(EnemEvent.Game_RoleMiss, null);

        FlowScene.SendState(GameState.Pause);
        // A thousand frames are 20 s, well past the 11 s of double gold and the 0.6 s after which
        // a miss sounds. The effects still hold only "gs", so the miss timer stood still as well.
        _kit.Frames(1000);

        Assert.True(GameData.isDoubleGold);
        Assert.True(NoticeShown(0));
        Assert.True(NoticeShown(2));
        Assert.Equal(["gs"], _kit.EffectsPlayed());

        FlowScene.SendState(GameState.Playing);
        // The full 550 frames are needed here, since none of the time spent paused counted.
        _kit.Frames(550);
        Assert.False(GameData.isDoubleGold);
    }

    [Fact]
    public void A_second_double_gold_ends_with_the_first()
    {
        FlowScene.Send(EnemEvent.Game_DoubleGold, null);
        _kit.Frames(250);
        FlowScene.Send(EnemEvent.Game_DoubleGold, null);

        // Reaches frame 550, the end of the first timer. The second began at frame 250 and would
        // have lasted until 800, but the flag is cleared and no timer of that name is left
        // running.
        _kit.Frames(300);

        Assert.False(GameData.isDoubleGold);
        Assert.False(_kit.Manager.IsRoutineRunning("DoubleGoldTimer"));
    }

    [Fact]
    public void Raising_a_shield_uses_one_covers_the_button_and_shows_the_notice_for_a_second()
    {
        var manager = _kit.Manager;
        _kit.Game.Prefs.SetInt("Shield", 2);

        FlowScene.Send(EnemEvent.Game_RoleShield, null);

        Assert.Equal(1, _kit.Game.Prefs.Values["Shield"]);
        Assert.Equal("1", manager._shieldNum!.Text);
        Assert.Equal("1", manager._shieldNum1!.Text);
        Assert.True(manager._shieldzz!.ActiveSelf);
        Assert.Same(_kit.Flow.ShieldInUse, manager._gameimages[0].Sprite);
        Assert.True(NoticeShown(1));
        Assert.Equal(["gs"], _kit.EffectsPlayed());

        _kit.Frames(50);
        Assert.False(NoticeShown(1));
        // The cover stays until the shield breaks.
        Assert.True(manager._shieldzz.ActiveSelf);
    }

    [Fact]
    public void A_broken_shield_frees_the_button_with_an_opaque_white_counter()
    {
        var manager = _kit.Manager;
        // The shield has to be raised first, so that there is a cover and a changed sprite to
        // undo.
        FlowScene.Send(EnemEvent.Game_RoleShield, null);
        // Colour and alpha both differ from opaque white, so the check proves that both are
        // rewritten. A new run, by contrast, leaves this counter at half alpha.
        manager._shieldNum!.Color = new Color(1f, 0f, 0f, 0.25f);

        FlowScene.Send(EnemEvent.ActiveShield, null);

        Assert.False(manager._shieldzz!.ActiveSelf);
        Assert.Equal(Color.White, manager._shieldNum.Color);
        Assert.Same(_kit.Flow.ShieldReady, manager._gameimages[0].Sprite);
    }

    [Fact]
    public void A_shield_pickup_adds_one_shield_item()
    {
        _kit.Game.Prefs.SetInt("Shield", 4);

        FlowScene.Send(EnemEvent.AddShield, true);

        Assert.Equal(5, _kit.Game.Prefs.Values["Shield"]);
        Assert.Equal("5", _kit.Manager._shieldNum!.Text);
        Assert.Equal("5", _kit.Manager._shieldNum1!.Text);
    }

    [Fact]
    public void A_shotgun_volley_uses_one_and_turns_the_counter_yellow_under_a_cover()
    {
        var manager = _kit.Manager;
        _kit.Game.Prefs.SetInt("ShotGan", 3);
        // Starts white at alpha 0.5. The expected yellow has the same alpha, so only the blue
        // channel drops.
        manager._shotganNum!.Color = new Color(1f, 1f, 1f, 0.5f);

        FlowScene.Send(EnemEvent.SetRoleShotganNum, null);

        Assert.Equal(2, _kit.Game.Prefs.Values["ShotGan"]);
        Assert.Equal("2", manager._shotganNum.Text);
        Assert.Equal("2", manager._shotganNum1!.Text);
        Assert.Equal(new Color(1f, 1f, 0f, 0.5f), manager._shotganNum.Color);
        Assert.Same(_kit.Flow.ShotganUsed, manager._gameimages[1].Sprite);
        Assert.True(manager._shotganzz!.ActiveSelf);

        // Nothing but a new run or a revive takes the cover off again.
        _kit.Frames(500);
        Assert.True(manager._shotganzz.ActiveSelf);
    }

    [Fact]
    public void A_miss_shows_its_notice_sounds_after_a_moment_and_clears_a_second_later()
    {
        FlowScene.Send(EnemEvent.Game_RoleMiss, null);
        Assert.True(NoticeShown(2));

        // The sound comes on frame 30 (0.6 s) and the notice goes 50 frames later, on frame 80
        // (1.6 s).
        _kit.Frames(29);
        Assert.Empty(_kit.EffectsPlayed());
        _kit.Frames(1);
        Assert.Equal(["nokill"], _kit.EffectsPlayed());

        _kit.Frames(49);
        Assert.True(NoticeShown(2));
        _kit.Frames(1);
        Assert.False(NoticeShown(2));
    }

    [Fact]
    public void The_first_miss_timer_to_end_stops_a_later_one_before_its_sound()
    {
        FlowScene.Send(EnemEvent.Game_RoleMiss, null);
        // At frame 60 the first miss has already sounded, on frame 30, but its notice is still up.
        _kit.Frames(60);
        FlowScene.Send(EnemEvent.Game_RoleMiss, null);

        // Frame 80 ends the first timer, and the second stops with it at an age of 20 frames, 10
        // short of its own sound.
        _kit.Frames(20);
        Assert.False(NoticeShown(2));
        Assert.False(_kit.Manager.IsRoutineRunning("RoleMissTimer"));

        // Runs to frame 180, beyond frame 140 where a second timer left alone would have ended, so
        // a late sound could not be missed.
        _kit.Frames(100);
        Assert.Equal(["nokill"], _kit.EffectsPlayed());
    }

    [Fact]
    public void The_gold_loss_notice_shows_for_a_second()
    {
        FlowScene.Send(EnemEvent.Game_GoldLoss, null);
        Assert.True(NoticeShown(3));

        _kit.Frames(50);

        Assert.False(NoticeShown(3));
    }
}
