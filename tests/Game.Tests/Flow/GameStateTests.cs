/*
 * Exercises the controller's handling of state requests: which transitions it accepts, and what it
 * does to the clock, the panel, the role controls and a waiting revive. Requests go out through
 * FlowScene's event helpers and take effect before the call returns, so frames are stepped just
 * where a wait is involved. Results are read from the controller's gamestate, from static GameData
 * flags and from the recorder, which ForgetSent empties after set-up steps. A frame lasts 1/60 s
 * here, FlowScene's default.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.Flow;

public sealed class GameStateTests : IDisposable
{
    private readonly FlowScene _flow = new();

    /// <summary>
    /// The controller's start-up frame runs here, so it cannot fall between a test's requests, and
    /// what it sent is forgotten.
    /// </summary>
    public GameStateTests() => _flow.Begin();

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Victory and GameOver turn down Pause and Playing but give way to Refresh and to each other;
    /// GameOver also yields to Loading. The other rows simply take the requested state.
    /// </summary>
    [Theory]
    [InlineData(GameState.Loading, GameState.Pause, GameState.Pause)]
    [InlineData(GameState.Playing, GameState.Pause, GameState.Pause)]
    [InlineData(GameState.Refresh, GameState.Pause, GameState.Pause)]
    [InlineData(GameState.Pause, GameState.Playing, GameState.Playing)]
    [InlineData(GameState.Loading, GameState.Playing, GameState.Playing)]
    [InlineData(GameState.Refresh, GameState.Playing, GameState.Playing)]
    [InlineData(GameState.Victory, GameState.Pause, GameState.Victory)]
    [InlineData(GameState.Victory, GameState.Playing, GameState.Victory)]
    [InlineData(GameState.GameOver, GameState.Pause, GameState.GameOver)]
    [InlineData(GameState.GameOver, GameState.Playing, GameState.GameOver)]
    [InlineData(GameState.GameOver, GameState.Loading, GameState.Loading)]
    [InlineData(GameState.Victory, GameState.Refresh, GameState.Refresh)]
    [InlineData(GameState.GameOver, GameState.Refresh, GameState.Refresh)]
    [InlineData(GameState.Playing, GameState.GameOver, GameState.GameOver)]
    [InlineData(GameState.Pause, GameState.Victory, GameState.Victory)]
    [InlineData(GameState.GameOver, GameState.Victory, GameState.Victory)]
    [InlineData(GameState.Victory, GameState.GameOver, GameState.GameOver)]
    public void A_state_request_moves_the_run_as_the_machine_allows(GameState from, GameState request, GameState expected)
    {
        _flow.Manager.gamestate = from;

        FlowScene.SendState(request);

        Assert.Equal(expected, _flow.Manager.gamestate);
    }

    [Fact]
    public void Pausing_stops_time_and_the_run_and_switches_the_role_controls_off()
    {
        FlowScene.SendState(GameState.Playing);
        _flow.ForgetSent();

        FlowScene.SendState(GameState.Pause);

        Assert.Equal(0f, _flow.TimeScale);
        Assert.False(GameData.isGameStart);
        Assert.Equal([false], _flow.ControlSwitches());
        // Pausing leaves the panel up: the pause window opens over it.
        Assert.True(_flow.Manager.gamepanel!.ActiveSelf);
    }

    [Fact]
    public void Playing_restores_time_starts_the_run_and_shows_the_panel_with_its_background()
    {
        // The pause brings the time scale to 0 first, so the 1 below is a real change.
        FlowScene.SendState(GameState.Pause);
        _flow.ForgetSent();

        FlowScene.SendState(GameState.Playing);

        Assert.Equal(1f, _flow.TimeScale);
        Assert.True(GameData.isGameStart);
        Assert.True(_flow.Manager.gamepanel!.ActiveSelf);
        Assert.True(_flow.Manager.CamersBG!.ActiveSelf);
        Assert.Equal([true], _flow.ControlSwitches());
    }

    [Fact]
    public void Loading_restores_time_and_hides_the_panel_and_its_background()
    {
        FlowScene.SendState(GameState.Playing);
        FlowScene.SendState(GameState.Pause);

        FlowScene.SendState(GameState.Loading);

        Assert.Equal(1f, _flow.TimeScale);
        Assert.False(_flow.Manager.gamepanel!.ActiveSelf);
        Assert.False(_flow.Manager.CamersBG!.ActiveSelf);
    }

    [Fact]
    public void A_pause_and_a_play_during_game_over_run_their_actions_but_the_state_stays()
    {
        // With no revive stored, GameOver itself sends an off switch; a stored one would leave it
        // out. Hence the three entries at the end: off from GameOver, off from Pause, on from
        // Playing.
        _flow.Game.Prefs.SetInt("Revive", 0);
        FlowScene.SendState(GameState.GameOver);

        FlowScene.SendState(GameState.Pause);
        Assert.Equal(0f, _flow.TimeScale);
        Assert.Equal(GameState.GameOver, _flow.Manager.gamestate);

        FlowScene.SendState(GameState.Playing);
        Assert.Equal(1f, _flow.TimeScale);
        Assert.True(GameData.isGameStart);
        Assert.True(_flow.Manager.gamepanel!.ActiveSelf);
        Assert.Equal(GameState.GameOver, _flow.Manager.gamestate);
        Assert.Equal([false, false, true], _flow.ControlSwitches());
    }

    [Fact]
    public void A_refresh_then_a_play_leads_out_of_game_over_into_playing()
    {
        FlowScene.SendState(GameState.GameOver);

        FlowScene.SendState(GameState.Refresh);
        Assert.Equal(GameState.Refresh, _flow.Manager.gamestate);
        FlowScene.SendState(GameState.Playing);

        Assert.Equal(GameState.Playing, _flow.Manager.gamestate);
        Assert.True(GameData.isGameStart);
    }

    [Fact]
    public void Game_over_with_a_revive_covers_the_buttons_and_schedules_the_revive_leaving_the_run_on()
    {
        _flow.Game.Prefs.SetInt("Revive", 2);
        FlowScene.SendState(GameState.Playing);
        _flow.ForgetSent();

        FlowScene.SendState(GameState.GameOver);

        Assert.True(_flow.Manager._shieldzz!.ActiveSelf);
        Assert.True(_flow.Manager._shotganzz!.ActiveSelf);
        // The revive is scheduled by method name, so this text has to change with the method. The
        // run and the controls stay on, and the stored count is carried into ReviveNum.
        Assert.True(_flow.Manager.IsInvoking("GameoverWait"));
        Assert.True(GameData.isGameStart);
        Assert.Empty(_flow.ControlSwitches());
        Assert.Equal(2, GameData.ReviveNum);
    }

    [Fact]
    public void Game_over_without_a_revive_ends_the_run_and_switches_the_role_controls_off()
    {
        _flow.Game.Prefs.SetInt("Revive", 0);
        FlowScene.SendState(GameState.Playing);
        _flow.ForgetSent();

        FlowScene.SendState(GameState.GameOver);

        Assert.True(_flow.Manager._shieldzz!.ActiveSelf);
        Assert.True(_flow.Manager._shotganzz!.ActiveSelf);
        // With nothing to spend there is no GameoverWait; the defeat window comes by another wait,
        // which GameOverTests covers.
        Assert.False(_flow.Manager.IsInvoking("GameoverWait"));
        Assert.False(GameData.isGameStart);
        Assert.Equal([false], _flow.ControlSwitches());
    }

    [Fact]
    [Trait("Decision", "waiting-revive-dropped-on-leaving")]
    public void The_scheduled_revive_waits_while_paused_and_is_dropped_when_the_run_is_left_for_the_menu()
    {
        _flow.Game.Prefs.SetInt("Revive", 2);
        FlowScene.SendState(GameState.Playing);
        FlowScene.SendState(GameState.GameOver);
        FlowScene.SendState(GameState.Pause);
        // 120 frames are 2 s, longer than the 1.5 s wait, but with the time scale at 0 the clock
        // stands and the call stays pending.
        _flow.Game.RunFrames(120);
        Assert.True(_flow.Manager.IsInvoking("GameoverWait"));

        // The pause window's main-menu button.
        FlowScene.SendLevel(GameLevel.InitGameLevel);
        FlowScene.SendState(GameState.Loading);

        // Checked without running a frame: the request itself drops the call.
        Assert.False(_flow.Manager.IsInvoking("GameoverWait"));
    }

    [Theory]
    [Trait("Decision", "revive-due-while-pausing-waits")]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_falling_due_in_the_frame_the_run_is_paused_waits_for_the_run_to_go_on(bool continued)
    {
        _flow.Game.Prefs.SetInt("Revive", 2);
        FlowScene.SendState(GameState.Playing);
        FlowScene.SendState(GameState.GameOver);
        // Read right after the GameOver request with no frame between, so it is the moment the
        // scheduled revive falls due. At 1/60 s that is 90 frames on, within the 100 run below.
        double due = _flow.Game.Engine.Time.Time + 1.5;
        // A pause asked for in a frame call, after the clock has reached the revive but before it is made.
        _flow.Game.Scene.CreateObject("pause key").AddComponent(new PauseWhenDue { due = due });
        _flow.Game.RunFrames(100);

        Assert.Equal(0f, _flow.TimeScale);
        Assert.Equal(GameState.GameOver, _flow.Manager.gamestate);
        Assert.Equal(2, _flow.Game.Prefs.GetInt("Revive"));

        if (continued)
        {
            // Playing makes the held revive at once, without a frame, which is also why the state
            // leaves GameOver although a plain Playing request would not.
            FlowScene.SendState(GameState.Playing);
            Assert.Equal(1, _flow.Game.Prefs.GetInt("Revive"));
            Assert.Equal(GameState.Playing, _flow.Manager.gamestate);
        }
        else
        {
            // Main menu from the pause window: the held revive goes with the run.
            FlowScene.SendLevel(GameLevel.InitGameLevel);
            FlowScene.SendState(GameState.Loading);
            FlowScene.SendState(GameState.Playing);
            Assert.Equal(2, _flow.Game.Prefs.GetInt("Revive"));
        }
    }

    private sealed class PauseWhenDue : Platform.Component
    {
        public double due;
        /// <summary>
        /// Limits the component to one request; with the clock stopped at due, the time condition
        /// in Update would hold in later frames too.
        /// </summary>
        private bool paused;

        protected override void Update()
        {
            // Ninety additions of 1/60 may land a hair under 1.5. The 1 ms allowance absorbs that
            // and is far shorter than a frame of about 16.7 ms, so the pause cannot come a frame
            // early.
            if (paused || Time.Time < due - 1e-3) return;
            paused = true;
            FlowScene.SendState(GameState.Pause);
        }
    }

    [Fact]
    public void Victory_ends_the_run()
    {
        FlowScene.SendState(GameState.Playing);

        FlowScene.SendState(GameState.Victory);

        Assert.Equal(GameState.Victory, _flow.Manager.gamestate);
        Assert.False(GameData.isGameStart);
    }

    /// <summary>
    /// The state after the request decides. GameOver with Pause stays GameOver and keeps the flag,
    /// while GameOver with Refresh becomes Refresh and clears it; 42 changes no state, so its
    /// outcome depends on where the run stood.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing, GameState.Pause, false)]
    [InlineData(GameState.Playing, GameState.Loading, false)]
    [InlineData(GameState.GameOver, GameState.Refresh, false)]
    [InlineData(GameState.Playing, (GameState)42, false)]
    [InlineData(GameState.Playing, GameState.Victory, true)]
    [InlineData(GameState.Playing, GameState.GameOver, true)]
    [InlineData(GameState.GameOver, GameState.Pause, true)]
    [InlineData(GameState.Victory, (GameState)42, true)]
    public void The_not_paused_flag_is_cleared_unless_the_run_is_won_or_lost_afterwards(GameState from, GameState request, bool stillSet)
    {
        _flow.Manager.gamestate = from;
        GameData.gamenotpause = true;

        FlowScene.SendState(request);

        Assert.Equal(stillSet, GameData.gamenotpause);
    }

    /// <summary>
    /// A GameState outside the enumeration still has the right type, so the flag is cleared as in
    /// the table above, but no state, time or control action follows.
    /// </summary>
    [Fact]
    public void A_value_outside_the_states_changes_nothing_else()
    {
        FlowScene.SendState(GameState.Playing);
        _flow.ForgetSent();

        FlowScene.SendState((GameState)42);

        Assert.Equal(GameState.Playing, _flow.Manager.gamestate);
        Assert.Equal(1f, _flow.TimeScale);
        Assert.Empty(_flow.Journal);
    }

    /// <summary>
    /// The payload's type is tested, not its number: a boxed 1 is no GameState, nor is a member of
    /// another enumeration. Unlike 42 cast to GameState, these leave even the not-paused flag set.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData("Pause")]
    [InlineData(GameLevel.StartNextGameLevel)]
    [InlineData(null)]
    public void A_payload_that_is_no_state_is_ignored(object? payload)
    {
        FlowScene.SendState(GameState.Playing);
        GameData.gamenotpause = true;

        FlowScene.Send(EnemEvent.Game_stae, payload);

        Assert.Equal(GameState.Playing, _flow.Manager.gamestate);
        Assert.Equal(1f, _flow.TimeScale);
        Assert.True(GameData.gamenotpause);
    }
}
