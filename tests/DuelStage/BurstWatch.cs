using System.Numerics;
using Manager.Event;
using Platform;

namespace DuelStage;

/// <summary>Notes where every explosion was asked for, the frame of the first, and the volley's outcome.</summary>
internal sealed class BurstWatch(GameTime time) : IEventHandler
{
    public int? FirstFrame { get; private set; }

    public List<Vector3> Points { get; } = [];

    /// <summary>"hit" or "miss": what the weapon reported for the volley.</summary>
    public string? Outcome { get; private set; }

    public void Listen()
    {
        EventManager.GetInstance().AddEventListener(EnemEvent.Game_Boo, this);
        EventManager.GetInstance().AddEventListener(EnemEvent.Role_Attackover, this);
    }

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Role_Attackover)
        {
            Outcome ??= data is true ? "hit" : "miss";
            return;
        }
        if (data is Vector3 point) Points.Add(point);
        FirstFrame ??= time.FrameCount;
    }
}
