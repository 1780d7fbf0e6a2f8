using Manager.Enums;
using Manager.Event;
using Platform;

namespace Manager.UI;

/// <summary>
/// A pop-up inside a window: a request for its window shows the pop-up it names and hides the others, so the
/// pop-ups of one window are exclusive; requests for other windows leave it alone.
/// </summary>
/// <remarks>It keeps the visibility the scene gave it until the first request for its window.</remarks>
public class UIPop : Component, IEventHandler
{
    /// <summary>The tag every pop-up carries.</summary>
    public const string PopTag = "UIPop";

    /// <summary>This pop-up's name; unique among the pop-ups.</summary>
    public UIName thisUIPopName;

    /// <summary>The window that holds this pop-up.</summary>
    public UIName thisUIParentName;

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.UI_Pop || IsDestroyed) return;
        if (!EventPayload.TryGetPair(data, out UIName parent, out UIName pop) || parent != thisUIParentName) return;
        GameObject.SetActive(pop == thisUIPopName);
    }

    protected override void Awake()
    {
        GameObject.Tag = PopTag;
        EventManager.GetInstance().AddEventListener(EnemEvent.UI_Pop, this);
    }

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);
}
