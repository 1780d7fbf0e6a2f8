using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.UI;

/// <summary>
/// Takes the run's controls hint away once it has done its job: at the first kill of the session it fades
/// out over half a second of real time and stays away for the rest of the session, new runs included. A
/// player who has landed a shot knows the controls, and the words would only sit beside the duel for good.
/// </summary>
/// <remarks>Only the picture changes; the labels keep their text, so nothing is allocated.</remarks>
public class HintFadesAfterKill : Component, IEventHandler
{
    public const float FadeSeconds = 0.5f;

    /// <summary>The hint and its shadow.</summary>
    public Label[] _labels = [];

    private float[] m_startAlphas = [];
    private float m_left = -1f;
    private bool m_gone;

    protected override void Awake()
    {
        EventManager.GetInstance().AddEventListener(EnemEvent.Game_Reward, this);
        m_startAlphas = new float[_labels.Length];
        for (int i = 0; i < _labels.Length; i++) m_startAlphas[i] = _labels[i].Color.A;
    }

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.Game_Reward || m_gone || m_left >= 0f) return;
        m_left = FadeSeconds;
    }

    /// <summary>Whether the hint has faded for good.</summary>
    public bool Gone => m_gone;

    protected override void Update()
    {
        if (m_gone || m_left < 0f) return;
        m_left -= Time.UnscaledDeltaTime;
        float share = MathF.Max(0f, m_left / FadeSeconds);
        for (int i = 0; i < _labels.Length; i++)
        {
            var label = _labels[i];
            label.Color = label.Color.WithAlpha(m_startAlphas[i] * share);
            if (m_left <= 0f) label.GameObject.SetActive(false);
        }
        if (m_left <= 0f) m_gone = true;
    }
}
