using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.UI;

/// <summary>
/// Opens a screen from dark: each time the panel it sits on is shown, a cover over it stays opaque for the
/// fifth of a second a run takes to put its character and first tower in the field, then fades to clear in a
/// quarter of a second, so the cut from another screen and the empty field before the duel read as one soft
/// transition. It counts real time and touches only the picture,
/// so a paused run and the duel's timings are as before.
/// </summary>
public class PanelFadeIn : Component
{
    public const float HoldSeconds = 0.2f;
    public const float FadeSeconds = 0.25f;

    /// <summary>The cover, over the whole screen and under nothing of the panel's that takes a touch.</summary>
    public Image? _cover;

    /// <summary>
    /// When set with <see cref="_comingFrom"/>, the panel opens from dark only when it replaces that panel: the
    /// title dips on the way back from a run, not at launch or back from the shop.
    /// </summary>
    public UIManger? _ui;

    public UIName _comingFrom;

    private float m_left;

    protected override void OnEnable()
    {
        if (_cover == null) return;
        // The manager takes the new panel as shown only after every panel has reacted, so here it still names the one left.
        if (_ui != null && _ui.m_ThisUIName != _comingFrom) return;
        m_left = HoldSeconds + FadeSeconds;
        _cover.Color = _cover.Color.WithAlpha(1f);
        _cover.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_cover == null || !_cover.GameObject.ActiveSelf) return;
        m_left -= Time.UnscaledDeltaTime;
        if (m_left <= 0f)
        {
            _cover.GameObject.SetActive(false);
            return;
        }
        float t = MathF.Min(1f, m_left / FadeSeconds);
        // Eased, so most of the picture is back by the middle of the fade.
        _cover.Color = _cover.Color.WithAlpha(t * t);
    }
}
