using System.Numerics;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Graphics;
using Platform.UI;

/// <summary>
/// The little "+N" that rises and fades where gold or score was won: at each coin as it is collected, and
/// beside the score each time the score rises. A fixed set of labels is reused, the oldest first when all
/// are up, so a shower of coins allocates nothing.
/// </summary>
/// <remarks>
/// The numbers move in game time: a paused run holds them where they are. Coins counted while the field is
/// cleared (a run left or a new one begun) raise none.
/// </remarks>
public class FloatingNumbers : Component, IEventHandler
{
    private const float RiseSeconds = 0.8f;
    private const float CoinRisePixels = 70f;

    /// <summary>The score's rises less, so it stays beside the score and is not read as gold.</summary>
    private const float ScoreRisePixels = 28f;

    /// <summary>How long a number stays fully opaque before it fades.</summary>
    private const float OpaqueSeconds = 0.35f;

    /// <summary>How far a coin's number may lie from the middle of the play column, so it never leaves it.</summary>
    private const float ColumnHalfWidth = 180f;

    /// <summary>The labels, each with its shadow at the same index; all hidden until used.</summary>
    public Label[] _numbers = [];

    public Label[] _shadows = [];

    /// <summary>Where the score's number starts, in the panel's coordinates (beside the score plate).</summary>
    public Vector2 scoreAt;

    public Color coinColor = new(1f, 0.82f, 0.25f);

    public Color scoreColor = new(1f, 0.96f, 0.86f);

    private float[] m_age = [];
    private Vector2[] m_from = [];
    private Color[] m_color = [];
    private float[] m_rise = [];
    private int m_next;

    protected override void Awake()
    {
        m_age = new float[_numbers.Length];
        m_from = new Vector2[_numbers.Length];
        m_color = new Color[_numbers.Length];
        m_rise = new float[_numbers.Length];
        EventManager.GetInstance().AddEventListener(EnemEvent.Game_Score, this);
    }

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Game_Score && data is int points && points > 0) Pop(scoreAt, points, scoreColor, ScoreRisePixels);
    }

    /// <summary>Raises "+<paramref name="amount"/>" where <paramref name="world"/> shows in the main camera's view.</summary>
    public void PopAtWorld(Vector3 world, int amount)
    {
        var camera = Camera.MainOf(Scene);
        if (camera == null || amount <= 0) return;
        var screen = camera.WorldToScreenPoint(world);
        var at = new Vector2(screen.X - Application.VirtualWidth / 2f, Application.VirtualHeight / 2f - screen.Y);
        at.X = Math.Clamp(at.X, -ColumnHalfWidth, ColumnHalfWidth);
        Pop(at, amount, coinColor, CoinRisePixels);
    }

    protected override void Update()
    {
        float step = Time.DeltaTime;
        for (int i = 0; i < _numbers.Length; i++)
        {
            var label = _numbers[i];
            if (label == null || !label.GameObject.ActiveSelf) continue;
            m_age[i] += step;
            Place(i);
        }
    }

    private void Pop(Vector2 at, int amount, Color color, float risePixels)
    {
        if (_numbers.Length == 0) return;
        int i = m_next;
        m_next = (m_next + 1) % _numbers.Length;
        m_age[i] = 0f;
        m_from[i] = at;
        m_color[i] = color;
        m_rise[i] = risePixels;
        _numbers[i].SetNumber("+", amount);
        _shadows[i].SetNumber("+", amount);
        _numbers[i].GameObject.SetActive(true);
        _shadows[i].GameObject.SetActive(true);
        Place(i);
    }

    private void Place(int i)
    {
        float age = m_age[i];
        var label = _numbers[i];
        var shadow = _shadows[i];
        if (age >= RiseSeconds)
        {
            label.GameObject.SetActive(false);
            shadow.GameObject.SetActive(false);
            return;
        }
        float t = age / RiseSeconds;
        // Quick at first, settling at the top.
        float rise = m_rise[i] * (1f - (1f - t) * (1f - t));
        float alpha = age <= OpaqueSeconds ? 1f : 1f - (age - OpaqueSeconds) / (RiseSeconds - OpaqueSeconds);
        var at = m_from[i] + new Vector2(0f, rise);
        SetPlace(label, at);
        SetPlace(shadow, at + new Vector2(2f, -2f));
        label.Color = m_color[i].WithAlpha(alpha);
        shadow.Color = shadow.Color.WithAlpha(alpha * 0.9f);
    }

    private static void SetPlace(Label label, Vector2 at)
    {
        var rect = label.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = at;
    }
}
