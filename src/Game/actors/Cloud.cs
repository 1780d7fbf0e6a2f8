using System.Numerics;
using Manager.Data;
using Manager.Event;
using Manager.Interfaces;
using Platform;

/// <summary>
/// A cloud that drifts slowly left while the character stands in a duel, and keeps within a few units of
/// the camera by wrapping to its other side.
/// </summary>
public class Cloud : Component, IMove, IEventHandler
{
    /// <summary>How far from the camera a cloud may be before it wraps to the other side.</summary>
    public const float offset = 4f;

    private const string CameraName = "Main Camera";

    // Each cloud drifts at its own pace, so they do not move as one sheet.
    private const float SlowestDrift = 0.1f;
    private const float FastestDrift = 0.3f;

    public GameObject? camera_Main;

    /// <summary>Where the cloud starts; taken from its placement when it is made.</summary>
    public Vector2 m_ThisPos;

    /// <summary>Drift to the left, world units per second.</summary>
    public float moveSpeed;

    protected override void Awake()
    {
        EventManager.GetInstance().AddEventListener(EnemEvent.Game_Cloud, this);
        var position = Transform.Position;
        m_ThisPos = new Vector2(position.X, position.Y);
        moveSpeed = Random.Range(SlowestDrift, FastestDrift);
        camera_Main = Scene.Find(CameraName);
    }

    // The bus would otherwise keep calling a cloud that is gone.
    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    // Clouds stand still while the world walks, and while the game is paused or slowed.
    protected override void FixedUpdate()
    {
        if (Time.TimeScale == 1f && !GameData.IsMove) Move(0f);
    }

    /// <summary>One fixed step of drift, or a wrap when the camera has left the cloud behind; the argument is not used.</summary>
    public virtual void Move(float m_AnimaSpeed)
    {
        if (Time.TimeScale != 1f) return;
        var position = Transform.Position;
        float camera = camera_Main!.Transform.Position.X;
        if (MathF.Abs(position.X - camera) > offset)
        {
            if (position.X < camera) Transform.Position = new Vector3(camera + offset, position.Y, position.Z);
            else if (position.X > camera) Transform.Position = new Vector3(camera - offset, position.Y, position.Z);
        }
        else
        {
            Transform.Position = new Vector3(position.X - moveSpeed * Time.FixedDeltaTime, position.Y, 0f);
        }
    }

    /// <summary>A new run: back to the starting place, at depth 0.</summary>
    public virtual void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Game_Cloud) Transform.Position = new Vector3(m_ThisPos.X, m_ThisPos.Y, 0f);
    }
}
