using Manager;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Graphics;

/// <summary>
/// The game's camera: keeps the player's character at the same place across the screen, pulses the zoom once
/// each time the walk resumes after a kill, and starts the shake when the dead character is removed.
/// </summary>
/// <remarks>
/// Runs after all frame updates, so the character has already walked this frame when the camera catches up.
/// The zoom moves by a share of the gap each frame, not each second; it holds while the game is paused.
/// </remarks>
public class CameraMove : Component, IEventHandler
{
    private const float RestSize = 5f;
    private const float PulseSize = 4.6f;
    private const float ViewAspect = 0.5625f;
    private const float ZoomShare = 0.05f;

    // Where the eased zoom counts as arrived: the ease alone would only creep toward its goal.
    private const float RestSnap = 4.99f;
    private const float PulseTurn = 4.61f;

    /// <summary>The character followed; picked up again by tag whenever it is gone.</summary>
    public GameObject? target;

    /// <summary>The player's spawn point: the character is kept as far from the camera's centre as it stands.</summary>
    public Transform? targetIncPos;

    public CameraToShake? _camerashake;

    /// <summary>Spawn point x minus camera x, taken before the first frame.</summary>
    public float offset;

    public Camera? _camera;

    // Reused for the lookup by tag, so looking for the next character allocates nothing.
    private readonly List<GameObject> tagged = [];

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Camera_Shake && _camerashake != null) _camerashake.Enabled = true;
    }

    protected override void Awake() => EventManager.GetInstance().AddEventListener(EnemEvent.Camera_Shake, this);

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null)
        {
            _camera.OrthographicSize = RestSize;
            _camera.Aspect = ViewAspect;
        }
        if (targetIncPos != null) offset = targetIncPos.Position.X - Transform.Position.X;
    }

    protected override void LateUpdate()
    {
        if (target == null) target = FindCharacter();
        if (target == null) return;

        var position = Transform.Position;
        position.X = target.Transform.Position.X - offset;
        Transform.Position = position;

        // The pulse belongs to the walk; while paused no frame of it should pass either.
        if (!GameData.IsMove || _camera == null || Time.TimeScale <= 0f) return;
        if (GameData.isrestar) ZoomBackOut(_camera);
        else ZoomIn(_camera);
    }

    // Only an object with a character on it counts: anything else tagged "Player" (a shield, an effect) is
    // passed over rather than left to hide the character behind it.
    private GameObject? FindCharacter()
    {
        tagged.Clear();
        Scene.FindObjectsWithTag(RoleDate.player, tagged);
        GameObject? found = null;
        foreach (var candidate in tagged)
        {
            if (candidate.GetComponent<Role>() == null) continue;
            found = candidate;
            break;
        }
        tagged.Clear();
        return found;
    }

    private static void ZoomIn(Camera camera)
    {
        float size = camera.OrthographicSize;
        size += (PulseSize - size) * ZoomShare;
        camera.OrthographicSize = size;
        if (size <= PulseTurn) GameData.isrestar = true;
    }

    private static void ZoomBackOut(Camera camera)
    {
        float size = camera.OrthographicSize;
        if (size == RestSize) return;
        size += (RestSize - size) * ZoomShare;
        if (size >= RestSnap) size = RestSize;
        camera.OrthographicSize = size;
    }
}
