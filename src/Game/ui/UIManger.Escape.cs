using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Input;

namespace Manager.UI;

// Escape (back), which is also the gamepad's right face button, and the gamepad's Start, which pauses a run.
// They count in every control mode: on a desktop the keyboard is always there, and a player reaches for
// Escape to pause or to close a window whether the mouse or the keyboard drives the game.
public partial class UIManger
{
    // Boxed once: the key can be pressed any number of times in a run.
    private static readonly object PauseState = GameState.Pause;
    private static readonly object PlayingState = GameState.Playing;
    private static readonly object LoadingState = GameState.Loading;
    private static readonly object InitLevel = GameLevel.InitGameLevel;

    // Scratch for finding the shop window when the key leaves the shop.
    private readonly List<UIForm> m_escapeForms = [];

    protected override void Update()
    {
        InputDevice.Track(Input);
        if (RemoteKeys.AnyPressed(Input, RemoteKeys.Back)) OnEscape();
        else if (Input.GetKeyDown(RemoteKeys.Pause) && m_ThisUIName == UIName.UI_Panel_Game) OnEscape();
    }

    private void OnEscape()
    {
        var bus = EventManager.GetInstance();
        switch (m_ThisUIName)
        {
            case UIName.UI_Panel_Login:
                // Back from the sound window closes it, as its OK does; otherwise it asks about leaving the
                // game, and asked twice it stops asking.
                var window = IsWindowOpen(UIName.UI_Win_Voice) ? UIName.UI_Win_Voice : UIName.UI_Win_Exit;
                bus.DispachEvent(EnemEvent.UI_Win, UINameBoxes.Of(window));
                break;
            case UIName.UI_Panel_Shop:
                // The no-gold window over the shop is closed first, as a window is; the next Escape leaves.
                if (IsWindowOpen(UIName.UI_Win_NoGold)) bus.DispachEvent(EnemEvent.UI_Win, UINameBoxes.Of(UIName.UI_Win_NoGold));
                else LeaveShop();
                break;
            case UIName.UI_Panel_Game:
                if (GameData.gamenotpause)
                {
                    // A run that may not be paused is left for the title instead.
                    bus.DispachEvent(EnemEvent.UI_Win, UINameBoxes.Of(UIName.UI_Win_Null));
                    bus.DispachEvent(EnemEvent.Game_Level, InitLevel);
                    UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Login);
                    bus.DispachEvent(EnemEvent.Game_stae, LoadingState);
                    break;
                }
                // A lost run has nothing to pause: a pause over the game-over window stopped time, and the
                // shop opened from there froze its gold counter and the music fade. The window's own
                // buttons lead on from there.
                if (IsWindowOpen(UIName.UI_Win_GameOver)) break;
                bus.DispachEvent(EnemEvent.UI_Win, UINameBoxes.Of(UIName.UI_Win_Pause));
                // Only a run that is plainly playing or plainly paused is switched; a slowed one is left alone.
                if (Time.TimeScale == 1f) bus.DispachEvent(EnemEvent.Game_stae, PauseState);
                else if (Time.TimeScale == 0f) bus.DispachEvent(EnemEvent.Game_stae, PlayingState);
                break;
        }
    }

    // Back to the panel the shop was entered from, and little more: no click, no revive. The shop window is
    // closed on the way out, though: every way into the shop toggles it, so left open it would be toggled
    // shut on the next visit and the shop would show without its window.
    // A run lost before the visit gets its game-over window back, or the player would stand on an empty
    // field with no way on but the pause window.
    private void LeaveShop()
    {
        var bus = EventManager.GetInstance();
        var back = lastUI;
        UIHandoverDetect(EnemEvent.UI_Panel, back);
        if (IsWindowOpen(UIName.UI_Win_Shop)) bus.DispachEvent(EnemEvent.UI_Win, UINameBoxes.Of(UIName.UI_Win_Shop));
        if (back == UIName.UI_Panel_Game && !GameData.isLive && !IsWindowOpen(UIName.UI_Win_GameOver))
        {
            bus.DispachEvent(EnemEvent.UI_Win, UINameBoxes.Of(UIName.UI_Win_GameOver));
        }
    }

    private bool IsWindowOpen(UIName window)
    {
        m_escapeForms.Clear();
        Scene.FindObjectsOfType(m_escapeForms, includeInactive: true);
        bool open = false;
        for (int i = 0; i < m_escapeForms.Count && !open; i++)
        {
            open = m_escapeForms[i].thisUI_Win_Name == window && m_escapeForms[i].GameObject.ActiveSelf;
        }
        m_escapeForms.Clear();
        return open;
    }
}
