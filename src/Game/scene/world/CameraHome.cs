using System.Numerics;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace TowerDuelGame.World;

/// <summary>
/// Brings the camera back to where every run starts when a run is set up. The camera only follows a character,
/// and the next one appears a moment after the field is cleared: without this, a new run would show, for that
/// moment, the empty place where the last run ended while its scenery is already back at the start.
/// </summary>
public sealed class CameraHome : Component, IEventHandler
{
    public Vector3 home;

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Game_Level && data is GameLevel.InitGameLevel) Transform.Position = home;
    }

    protected override void Awake() => EventManager.GetInstance().AddEventListener(EnemEvent.Game_Level, this);

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);
}
