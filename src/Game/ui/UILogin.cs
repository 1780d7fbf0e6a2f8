using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;

/// <summary>
/// The title screen: starts a run with the selected character, opens the shop on its roles, opens the sound
/// window, and leaves the game through the exit confirmation.
/// </summary>
/// <remarks>
/// Every screen change goes through the UI manager; the run itself is started by the level and state events
/// the game flow answers. The panel keeps no state: the sound switches live in the store.
/// </remarks>
public class UILogin : UIRoot
{
    private const string MusicKey = GameData.m_bgmusic;
    private const string EffectsKey = GameData.m_audiovoice;

    /// <summary>
    /// The sound window's four controls, the same four objects as the UI manager's: 0 shown while music is on,
    /// 1 while it is off, 2 while effects are on, 3 while they are off. Each is the button that turns its state
    /// over, so pressing it hides it and shows its counterpart.
    /// </summary>
    public GameObject?[] _voicebuttons = new GameObject?[4];

    protected override void AddOnClickEventToButton()
    {
        WireButton("Login_Button_Start", Button_Start);
        WireButton("Login_Button_Exit", Button_Exit);
        WireButton("Login_Button_Voice", Button_Voice);
        WireButton("Login_Button_Shop", Button_Shop);
        WireButton("Exit_Button_YES", Button_Exit_Yes);
        WireButton("Exit_Button_NO", Button_Exit_No);
        WireButton("Voice_Button_OK", Button_Voice_OK);
        WireButton("Voice_Button_Music_OK", Button_Voice_Music_OK);
        WireButton("Voice_Button_Music_NO", Button_Voice_Music_NO);
        WireButton("Voice_Button_Voice_OK", Button_Voice_Audio_OK);
        WireButton("Voice_Button_Voice_NO", Button_Voice_Audio_NO);
    }

    /// <summary>Music off: silent music channel, the "music off" control shown, and remembered.</summary>
    public void Button_Voice_Music_OK() => SetSoundSwitch(1f, on: false, onControl: 0, offControl: 1, MusicKey);

    /// <summary>Music on again.</summary>
    public void Button_Voice_Music_NO() => SetSoundSwitch(1f, on: true, onControl: 0, offControl: 1, MusicKey);

    /// <summary>Sound effects off.</summary>
    public void Button_Voice_Audio_OK() => SetSoundSwitch(2f, on: false, onControl: 2, offControl: 3, EffectsKey);

    /// <summary>Sound effects on again.</summary>
    public void Button_Voice_Audio_NO() => SetSoundSwitch(2f, on: true, onControl: 2, offControl: 3, EffectsKey);

    // The run begins with the game panel (and its music), a cleared field at level 1, play, and the selected
    // character. The effects flag is cleared before and after: clearing the old field raises it, and a run
    // that started silent would stay silent.
    private void Button_Start()
    {
        if (m_UIManger is not { } ui) return;
        GameData.isClears = false;
        ui.PlayButtonClip();
        ui.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        RunStart.Send();
    }

    private void Button_Exit()
    {
        if (m_UIManger is not { } ui) return;
        GameData.isClears = false;
        ui.PlayButtonClip();
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Exit);
    }

    private void Button_Exit_Yes()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        Application.Quit();
    }

    private void Button_Exit_No() => CloseWindows();

    private void Button_Voice()
    {
        if (m_UIManger is not { } ui) return;
        GameData.isClears = false;
        ui.PlayButtonClip();
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Voice);
    }

    private void Button_Voice_OK() => CloseWindows();

    // From the title the shop opens on its roles, with the roles tab selected and the roles control shown;
    // the manager remembers the title as the panel to come back to.
    private void Button_Shop()
    {
        if (m_UIManger is not { } ui) return;
        GameData.isClears = false;
        ui.PlayButtonClip();
        ScreenSlots.SetSprite(ui._shopimages, 0, ui._shopsprites, 0);
        ScreenSlots.SetSprite(ui._shopimages, 1, ui._shopsprites, 3);
        ScreenSlots.SetSprite(ui._shopimages, 2, ui._shopsprites, 5);
        ui.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        EventManager.GetInstance().DispachEvent(EnemEvent.UI_Pop,
            EventPayload.Pair(UINameBoxes.Of(UIName.UI_Win_Shop), UINameBoxes.Of(UIName.UI_Pop_Role)));
        ScreenSlots.SetShown(ui.rolebutton, true);
    }

    private void CloseWindows()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Null);
    }

    // No click on the sound controls: the sound going off or coming back is answer enough.
    private void SetSoundSwitch(float channel, bool on, int onControl, int offControl, string key)
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Volume, EventPayload.FloatPair(channel, on ? 1f : 0f));
        ScreenSlots.SetShown(_voicebuttons, on ? offControl : onControl, false);
        ScreenSlots.SetShown(_voicebuttons, on ? onControl : offControl, true);
        var store = GameDataAccess.GetInstance();
        if (store != null) store.SetIntData(key, on ? 1 : 0);
    }
}
