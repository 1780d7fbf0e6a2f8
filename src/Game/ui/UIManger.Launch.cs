using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Manager.UI;

// Launch: the windows close, the title panel and its music come up, and the stored sound switches apply.
public partial class UIManger
{
    // Scratch for the launch's walk over the windows; kept so the walk allocates once per scene at most.
    private readonly List<UIForm> m_launchForms = [];

    /// <summary>Hides every window, then runs the launch step with the title panel.</summary>
    protected override void Start()
    {
        // Windows close themselves before their first frame, but a window whose panel the launch step hides
        // before it got there would wait for that panel to be shown, and then the request that opens it would
        // find it still open and close it. So every window closes here, before any panel is switched,
        // whatever order the scene made them in.
        m_launchForms.Clear();
        Scene.FindObjectsOfType(m_launchForms, includeInactive: true);
        for (int i = 0; i < m_launchForms.Count; i++) m_launchForms[i].HideForLaunch();
        m_launchForms.Clear();

        UIInit(UIName.UI_Panel_Login);
    }

    /// <summary>
    /// Shows <paramref name="m_UINmae"/> (the title, at launch) and applies the stored music and effect switches to the volumes and to the sound controls.
    /// </summary>
    private void UIInit(UIName m_UINmae)
    {
        // Entering the title resets the panel pair, so whatever pair the scene carried is gone after this.
        UIHandoverDetect(EnemEvent.UI_Panel, m_UINmae);

        var store = GameDataAccess.GetInstance();
        if (store == null) return;
        ApplySoundSwitch(store.GetIntData(GameData.m_bgmusic, GameData.ReadCap, 1), 1f, 0, 1);
        ApplySoundSwitch(store.GetIntData(GameData.m_audiovoice, GameData.ReadCap, 1), 2f, 2, 3);
    }

    // A stored 1 is on, 0 is off; anything else was not written by the game, and leaves the channel and its
    // controls as the scene has them.
    private void ApplySoundSwitch(int stored, float channel, int onControl, int offControl)
    {
        if (stored != 0 && stored != 1) return;
        bool on = stored == 1;
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Volume, EventPayload.FloatPair(channel, on ? 1f : 0f));
        ScreenSlots.SetShown(_voicebuttons, on ? offControl : onControl, false);
        ScreenSlots.SetShown(_voicebuttons, on ? onControl : offControl, true);
    }
}
