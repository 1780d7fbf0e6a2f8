using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.UI;

namespace Manager.UI;

/// <summary>
/// Base of the three full-screen panels (title, shop, HUD): a panel is shown exactly while it is the panel
/// named on the bus, so panels are always exclusive, and each wires its own buttons by object name.
/// </summary>
/// <remarks>
/// Wiring happens when the panel is created, so every button it names must be active then; windows close
/// themselves only before the first frame. A panel made inactive in the scene is never created and so never
/// listens: panels are authored active and the launch hides all but the title. Panels live as long as the
/// scene and never leave the bus.
/// </remarks>
public abstract class UIRoot : Component, IEventHandler
{
    /// <summary>This panel's name; unique among the panels.</summary>
    public UIName thisUIName;

    /// <summary>The UI manager, through which the panel switches, clicks and swaps sprites.</summary>
    public UIManger? m_UIManger;

    public virtual void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.UI_Panel || data is not UIName name || IsDestroyed) return;
        GameObject.SetActive(name == thisUIName);
    }

    protected override void Awake()
    {
        EventManager.GetInstance().AddEventListener(EnemEvent.UI_Panel, this);
        AddOnClickEventToButton();
    }

    /// <summary>Wires each of the panel's buttons with <see cref="WireButton"/>, in the panel's own order.</summary>
    protected abstract void AddOnClickEventToButton();

    /// <summary>
    /// Adds <paramref name="handler"/> to the click of the button on the first active object named
    /// <paramref name="buttonName"/> anywhere in the scene. A name the scene does not have (or an object with no
    /// button on it) is left unwired without a word: a screen may be authored without some of its controls.
    /// </summary>
    /// <returns>Whether a button was wired.</returns>
    protected bool WireButton(string buttonName, Action handler)
    {
        var found = Scene.Find(buttonName);
        var button = found != null ? found.GetComponent<Button>() : null;
        if (button is null) return false;
        button.OnClick.AddListener(handler);
        return true;
    }
}
