using System.Numerics;
using Manager.UI;
using Platform;
using Platform.UI;

/// <summary>
/// Fits the windows to the screen once, when the scene is created: windows are laid out for 1280 x 720 and
/// are scaled, with their places, by how much the screen differs. Panels and pop-ups are left alone.
/// </summary>
/// <remarks>
/// The game sees the screen in virtual pixels, 1280 x 720 however the window is shaped (the backend
/// letterboxes it, and the world keeps its 9:16 column inside it), so on the desktop the windows stay as
/// authored. The rule matters for a screen of real pixels: of two ratios the smaller wins, so a window that
/// filled the reference screen still fits whole on a wider or taller one instead of running off its edges.
/// </remarks>
public class GameAdapter : Component
{
    /// <summary>The reference shape, height over width.</summary>
    public const float fx = 0.5625f;

    /// <summary>The reference screen the windows are laid out for, in pixels.</summary>
    public float main_width = 1280f;
    public float main_height = 720f;

    /// <summary>The screen as read when created, in pixels.</summary>
    public float now_width;
    public float now_height;

    /// <summary>The scale the windows were given; 0 while nothing has been scaled.</summary>
    public float ratio;

    private readonly List<GameObject> m_windows = [];
    private readonly List<UIForm> m_unTaggedWindows = [];

    protected override void Awake() => FitScreen(Application.ScreenWidth, Application.ScreenHeight);

    /// <summary>The fit step for a screen of the given size.</summary>
    internal void FitScreen(float width, float height)
    {
        now_width = width;
        now_height = height;
        if (now_height / now_width != fx)
        {
            AdapterPhoneFS();
            UIAdapter();
        }
        else
        {
            AdapterPhoneNFS();
        }
    }

    /// <summary>A screen of another shape: the smaller ratio, so the windows fit both ways.</summary>
    private void AdapterPhoneFS() => ratio = Math.Min(now_width / main_width, now_height / main_height);

    /// <summary>A screen of the reference shape: scaled by its width, and untouched at exactly 1280 wide.</summary>
    private void AdapterPhoneNFS()
    {
        if (now_width == main_width) return;
        ratio = now_width / main_width;
        UIAdapter();
    }

    /// <summary>Scales every shown window and its anchored position by <see cref="ratio"/>.</summary>
    private void UIAdapter()
    {
        CollectWindows();
        foreach (var window in m_windows)
        {
            window.Transform.LocalScale *= ratio;
            var rect = window.GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition *= ratio;
        }
        m_windows.Clear();
    }

    /// <summary>
    /// The active windows: those tagged as windows, and those whose window component has not yet woken to tag
    /// itself, because the scene may create this component before or after the windows.
    /// </summary>
    private void CollectWindows()
    {
        Scene.FindObjectsWithTag(UIForm.FormTag, m_windows);
        Scene.FindObjectsOfType(m_unTaggedWindows);
        foreach (var form in m_unTaggedWindows)
        {
            if (!form.CompareTag(UIForm.FormTag)) m_windows.Add(form.GameObject);
        }
        m_unTaggedWindows.Clear();
    }
}
