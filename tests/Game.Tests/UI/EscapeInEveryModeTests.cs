/*
 * Checks that Escape pauses, closes windows and goes back a panel under the Null and Phone modes,
 * and for pausing under TV too. Every case starts from a freshly launched UiScene, stores its mode
 * in GameData and brings the manager to a panel. It then presses Escape and reads the open
 * windows, the events sent and the manager's current panel.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

/// <summary>Escape in the mouse's and the phone's modes does what it does on a TV box.</summary>
[Trait("Decision", "escape-in-every-mode")]
public sealed class EscapeInEveryModeTests : IDisposable
{
    private readonly UiScene _ui = new();

    public EscapeInEveryModeTests() => _ui.Launch();

    public void Dispose() => _ui.Dispose();

    private void Show(UIName panel)
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, panel);
        _ui.Game.RunFrames(1);
    }

    [Theory]
    [InlineData(RoleConEnem.Null)]
    [InlineData(RoleConEnem.Phone)]
    [InlineData(RoleConEnem.TV)]
    public void During_a_run_escape_pauses_and_escape_again_continues(RoleConEnem mode)
    {
        GameData.roleConEnem = mode;
        Show(UIName.UI_Panel_Game);
        _ui.Forget();
        _ui.Game.Engine.Time.TimeScale = 1f;

        _ui.PressEscape();
        Assert.Equal([UIName.UI_Win_Pause], _ui.OpenWindows());
        Assert.Equal([GameState.Pause], _ui.Sent(EnemEvent.Game_stae));

        // Which state is sent depends on the time scale: Pause at 1, Playing at 0. The second
        // press therefore needs 0 here to count as a resume.
        _ui.Game.Engine.Time.TimeScale = 0f;
        _ui.PressEscape();
        Assert.Empty(_ui.OpenWindows());
        Assert.Equal([GameState.Pause, GameState.Playing], _ui.Sent(EnemEvent.Game_stae));
    }

    [Theory]
    [InlineData(RoleConEnem.Null)]
    [InlineData(RoleConEnem.Phone)]
    public void On_the_title_escape_closes_the_sound_window_and_then_asks_about_leaving(RoleConEnem mode)
    {
        GameData.roleConEnem = mode;
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Voice);
        _ui.Game.RunFrames(1);

        _ui.PressEscape();
        Assert.Empty(_ui.OpenWindows());

        _ui.PressEscape();
        Assert.Equal([UIName.UI_Win_Exit], _ui.OpenWindows());

        _ui.PressEscape();
        Assert.Empty(_ui.OpenWindows());
        Assert.Equal(UIName.UI_Panel_Login, _ui.Manager.m_ThisUIName);
    }

    [Theory]
    [InlineData(RoleConEnem.Null, UIName.UI_Panel_Login)]
    [InlineData(RoleConEnem.Null, UIName.UI_Panel_Game)]
    [InlineData(RoleConEnem.Phone, UIName.UI_Panel_Game)]
    public void In_the_shop_escape_closes_the_no_gold_window_first_and_then_goes_back(RoleConEnem mode, UIName from)
    {
        GameData.roleConEnem = mode;
        // Going back to the game panel with isLive false brings up the game-over window, which
        // would break the empty list expected at the end.
        GameData.isLive = true;
        // Launch already leaves the title showing, so that case needs no switch. The shop must be
        // entered from this panel, as the last press returns to it.
        if (from != UIName.UI_Panel_Login) Show(from);
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_NoGold);
        _ui.Game.RunFrames(1);

        _ui.PressEscape();
        Assert.Equal(UIName.UI_Panel_Shop, _ui.Manager.m_ThisUIName);
        Assert.Equal([UIName.UI_Win_Shop], _ui.OpenWindows());

        _ui.PressEscape();
        Assert.Equal(from, _ui.Manager.m_ThisUIName);
        Assert.Empty(_ui.OpenWindows());
    }
}
