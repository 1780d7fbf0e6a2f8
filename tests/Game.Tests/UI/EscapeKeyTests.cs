/*
 * Pins down what Escape does in TV mode: it toggles the exit window on the title, toggles pause
 * during a run, and leaves the shop for the panel it was entered from. A typical case sets
 * GameData, moves the manager with Show or OpenShopFrom, and calls Forget so that the events of
 * the setup drop out of the record. After the press it compares the open windows, the sent events
 * and the current panel. Window events toggle, so sending the same one twice closes the window
 * again.
 */
using Game.Tests.Flow;
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

public sealed class EscapeKeyTests : IDisposable
{
    private readonly UiScene _ui = new();

    public EscapeKeyTests() => _ui.Launch();

    public void Dispose() => _ui.Dispose();

    private float TimeScale
    {
        get => _ui.Game.Engine.Time.TimeScale;
        set => _ui.Game.Engine.Time.TimeScale = value;
    }

    private void Show(UIName panel)
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, panel);
        _ui.Game.RunFrames(1);
    }

    /// <summary>
    /// Leaves out the switch for the title, which Launch has already shown. The window event is a
    /// toggle, so this opens the shop window only if it was closed before the call.
    /// </summary>
    private void OpenShopFrom(UIName panel)
    {
        if (panel != UIName.UI_Panel_Login) Show(panel);
        // What every way into the shop does: switch to it and toggle its window.
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        _ui.Game.RunFrames(1);
    }

    [Fact]
    public void On_the_title_escape_toggles_the_exit_confirmation()
    {
        GameData.roleConEnem = RoleConEnem.TV;

        _ui.PressEscape();
        Assert.Equal([UIName.UI_Win_Exit], _ui.OpenWindows());
        Assert.True(_ui.Curtain(UIName.UI_Win_Exit).ActiveSelf);

        _ui.PressEscape();
        Assert.Empty(_ui.OpenWindows());
        Assert.Equal(UIName.UI_Panel_Login, _ui.Manager.m_ThisUIName);
    }

    [Fact]
    public void Escape_held_down_acts_once()
    {
        GameData.roleConEnem = RoleConEnem.TV;
        _ui.Forget();

        _ui.Game.Backend.HoldKey(Platform.Input.Key.Escape);
        // Ten frames make a repeat visible: a toggle per frame would record ten events and, ten
        // being even, leave the window closed.
        _ui.Game.RunFrames(10);

        Assert.Equal([UIName.UI_Win_Exit], _ui.Sent(EnemEvent.UI_Win));
        Assert.Equal([UIName.UI_Win_Exit], _ui.OpenWindows());
    }

    [Theory]
    [InlineData(1f, GameState.Pause)]
    [InlineData(0f, GameState.Playing)]
    [InlineData(0.5f, null)]
    [InlineData(2f, null)]
    public void During_a_run_escape_toggles_the_pause_window_and_pauses_or_resumes_by_the_time_scale(float scale, GameState? sent)
    {
        GameData.roleConEnem = RoleConEnem.TV;
        Show(UIName.UI_Panel_Game);
        _ui.Forget();
        // A scale of 1 asks for Pause and 0 for Playing; at 0.5 or 2 the window still opens but no
        // state is sent, so the expected list is empty.
        TimeScale = scale;

        _ui.Game.Backend.HoldKey(Platform.Input.Key.Escape);
        _ui.Game.RunFrames(1);

        Assert.Equal([UIName.UI_Win_Pause], _ui.Sent(EnemEvent.UI_Win));
        Assert.Equal([UIName.UI_Win_Pause], _ui.OpenWindows());
        Assert.Equal(sent is { } state ? [state] : [], _ui.Sent(EnemEvent.Game_stae));
        // The first payload being the window's name shows that the window event goes out ahead of
        // any state event.
        Assert.Equal(UIName.UI_Win_Pause, Assert.IsType<UIName>(_ui.Recorder.Payloads[0]));
    }

    [Theory]
    [Trait("Decision", "game-over-escape-inert")]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Over_the_game_over_window_escape_neither_pauses_nor_resumes(float scale)
    {
        GameData.roleConEnem = RoleConEnem.TV;
        Show(UIName.UI_Panel_Game);
        // The window opened here is what makes the press inert: with no window open, the same two
        // scales send Pause and Playing.
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        _ui.Game.RunFrames(1);
        _ui.Forget();
        TimeScale = scale;

        _ui.PressEscape();

        Assert.Equal([UIName.UI_Win_GameOver], _ui.OpenWindows());
        Assert.Empty(_ui.Sent(EnemEvent.UI_Win));
        Assert.Empty(_ui.Sent(EnemEvent.Game_stae));
        Assert.Equal(scale, TimeScale);
    }

    [Theory]
    [InlineData(UIName.UI_Panel_Login)]
    [InlineData(UIName.UI_Panel_Game)]
    public void In_the_shop_escape_returns_to_the_panel_it_was_entered_from_and_does_nothing_else(UIName from)
    {
        GameData.roleConEnem = RoleConEnem.TV;
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        OpenShopFrom(from);
        _ui.Forget();

        _ui.PressEscape();

        Assert.Equal(from, _ui.Manager.m_ThisUIName);
        Assert.Equal([from], _ui.ShownPanels());
        // Only the music of the panel returned to: no click.
        var request = Assert.IsType<object?[]>(Assert.Single(_ui.Sent(EnemEvent.Audio_Playclip)));
        Assert.Equal(1, request[0]);
        Assert.Empty(_ui.Sent(EnemEvent.Game_stae));
        Assert.Empty(_ui.Sent(EnemEvent.Game_Level));
        Assert.Empty(_ui.Sent(EnemEvent.Audio_Volume));
        // A game-over window open before the visit is still open; nothing else opened.
        Assert.Equal([UIName.UI_Win_GameOver], _ui.OpenWindows());
    }

    [Theory]
    [Trait("Decision", "shop-escape-closes-window")]
    [InlineData(UIName.UI_Panel_Login)]
    [InlineData(UIName.UI_Panel_Game)]
    public void After_leaving_the_shop_by_escape_the_next_visit_opens_the_shop_window_again(UIName from)
    {
        GameData.roleConEnem = RoleConEnem.TV;
        GameData.isLive = true; // a visit from a run still going, as the HUD's shortcuts make
        OpenShopFrom(from);
        _ui.PressEscape();
        Assert.DoesNotContain(UIName.UI_Win_Shop, _ui.OpenWindows());

        // The second visit sends the same toggle as the first. Had the shop window stayed open
        // after Escape, this would close it and the visit would show no window.
        OpenShopFrom(from);

        Assert.Equal([UIName.UI_Win_Shop], _ui.OpenWindows());
        Assert.True(_ui.Curtain(UIName.UI_Win_Shop).ActiveSelf);
    }

    /// <summary>
    /// With isLive false the run is lost, so the return shows the game-over window; with true the
    /// run is still going and the window stays away. Neither case sends a level event.
    /// </summary>
    [Theory]
    [Trait("Decision", "shop-escape-closes-window")]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Escape_from_the_shop_back_to_a_lost_run_brings_its_game_over_window_back(bool live, bool gameOverShown)
    {
        GameData.roleConEnem = RoleConEnem.TV;
        // The game-over window's revive button with no item to spend closes the window and opens the shop.
        GameData.isLive = live;
        OpenShopFrom(UIName.UI_Panel_Game);

        _ui.PressEscape();

        Assert.Equal(UIName.UI_Panel_Game, _ui.Manager.m_ThisUIName);
        Assert.Equal(gameOverShown, _ui.OpenWindows().Contains(UIName.UI_Win_GameOver));
        Assert.Empty(_ui.Sent(EnemEvent.Game_Level));
    }

    [Fact]
    public void Escape_in_the_shop_after_its_window_was_closed_only_returns()
    {
        GameData.roleConEnem = RoleConEnem.TV;
        GameData.isLive = true;
        OpenShopFrom(UIName.UI_Panel_Game);
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        _ui.Forget();

        _ui.PressEscape();

        Assert.Equal(UIName.UI_Panel_Game, _ui.Manager.m_ThisUIName);
        // Leaving has to leave an already closed window alone: another UI_Win event for the shop
        // would open it again.
        Assert.Empty(_ui.Sent(EnemEvent.UI_Win));
        Assert.Empty(_ui.OpenWindows());
    }

    [Fact]
    public void A_run_that_may_not_be_paused_is_left_for_the_title_by_escape()
    {
        GameData.roleConEnem = RoleConEnem.TV;
        Show(UIName.UI_Panel_Game);
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        // With this flag set, Escape leaves the run even over the game-over window, where it
        // otherwise does nothing.
        GameData.gamenotpause = true;
        _ui.Forget();

        _ui.Game.Backend.HoldKey(Platform.Input.Key.Escape);
        _ui.Game.RunFrames(1);

        // The order is part of the check: the window and level events go out before the title's
        // music, the panel switch and the Loading state.
        Assert.Equal(
            ["ui:UI_Win", "ui:Game_Level", "ui:Audio_Playclip", "ui:UI_Panel", "ui:Game_stae"],
            _ui.Journal);
        Assert.Equal([UIName.UI_Win_Null], _ui.Sent(EnemEvent.UI_Win));
        Assert.Equal([GameLevel.InitGameLevel], _ui.Sent(EnemEvent.Game_Level));
        Assert.Equal([GameState.Loading], _ui.Sent(EnemEvent.Game_stae));
        Assert.Equal(UIName.UI_Panel_Login, _ui.Manager.m_ThisUIName);
        Assert.Empty(_ui.OpenWindows());
    }

    [Fact]
    public void On_a_name_that_is_no_panel_escape_does_nothing()
    {
        GameData.roleConEnem = RoleConEnem.TV;
        // The panel event carries a window's name, so the manager ends on a name Escape has no
        // action for, and the journal must stay empty.
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Win_Voice);
        _ui.Forget();

        _ui.PressEscape();

        Assert.Empty(_ui.Journal);
    }
}
