using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Graphics;
using Platform.UI;

/// <summary>
/// A kill's moment of weight: the play column flashes white and fades within a twelfth of a second. A revive
/// flashes it too, over the change of scenery that comes with the return. Only the picture changes: time runs
/// on as ever, so the duel's timings (and a replay's) stay as they are.
/// </summary>
public class KillFlash : Component, IEventHandler
{
    public const float FlashSeconds = 0.08f;

    /// <summary>The white over the play column; hidden between flashes.</summary>
    public Image? _flash;

    public float startAlpha = 0.45f;

    private float m_left;

    protected override void Awake()
    {
        var bus = EventManager.GetInstance();
        bus.AddEventListener(EnemEvent.Game_Reward, this);
        bus.AddEventListener(EnemEvent.Game_Level, this);
    }

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    public void OnEvent(EnemEvent type, object? data)
    {
        if (_flash == null) return;
        bool kill = type == EnemEvent.Game_Reward;
        bool revive = type == EnemEvent.Game_Level && data is GameLevel.ContinueThisGameLevel;
        if (!kill && !revive) return;
        m_left = FlashSeconds;
        _flash.Color = _flash.Color.WithAlpha(startAlpha);
        _flash.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_flash == null || !_flash.GameObject.ActiveSelf) return;
        m_left -= Time.DeltaTime;
        if (m_left <= 0f)
        {
            _flash.GameObject.SetActive(false);
            return;
        }
        _flash.Color = _flash.Color.WithAlpha(startAlpha * m_left / FlashSeconds);
    }
}
