using Manager.Enums;
using Manager.Event;
using Platform;

namespace Manager.UI;

/// <summary>
/// A window over a panel, with its curtain: a request with its own name toggles it, the no-window name
/// closes it, and any other name leaves it be, so opening one window never closes another.
/// </summary>
/// <remarks>
/// Its state is its own active flag, not whether it is seen: a window inside a hidden panel keeps its state
/// and shows again with the panel. It listens from creation, so it is authored active and closes itself
/// before its first frame (or when the UI manager launches, whichever comes first).
/// </remarks>
public class UIForm : Component, IEventHandler
{
    /// <summary>The tag every window carries.</summary>
    public const string FormTag = "UIForm";

    /// <summary>This window's name; unique among the windows.</summary>
    public UIName thisUI_Win_Name;

    /// <summary>The backdrop shown and hidden with the window.</summary>
    public GameObject? mubu;

    private bool m_hiddenForLaunch;

    /// <summary>True while the window is open (whether or not its panel is shown).</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.UI_Win || data is not UIName name || IsDestroyed) return;
        if (name == thisUI_Win_Name) Show(!IsOpen);
        else if (name == UIName.UI_Win_Null) Show(false);
    }

    protected override void Awake()
    {
        GameObject.Tag = FormTag;
        EventManager.GetInstance().AddEventListener(EnemEvent.UI_Win, this);
    }

    protected override void Start() => HideForLaunch();

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    /// <summary>Closes the window once, at launch; its curtain stays as the scene has it.</summary>
    internal void HideForLaunch()
    {
        if (m_hiddenForLaunch) return;
        m_hiddenForLaunch = true;
        GameObject.SetActive(false);
    }

    private void Show(bool shown)
    {
        GameObject.SetActive(shown);
        if (mubu != null) mubu.SetActive(shown);
    }
}
