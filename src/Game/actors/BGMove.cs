using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.UI;
using Platform;

/// <summary>
/// One of the pair of menu background images, scrolling left in screen units: always on the title screen,
/// and on the game screen while the character walks. The image that has scrolled a full width off wraps
/// behind its brother.
/// </summary>
public class BGMove : Component
{
    private const string ManagerName = "GameManager";

    public UIManger? _uimanger;

    public GameObject? brother;

    /// <summary>The width of one image: the distance it scrolls before it wraps.</summary>
    public float offset = 1980f;

    /// <summary>Scroll speed, screen units per second.</summary>
    public float moveSpeed;

    protected override void Start() => _uimanger = Scene.Find(ManagerName)!.GetComponent<UIManger>();

    protected override void Update()
    {
        var shown = _uimanger!.m_ThisUIName;
        if (shown == UIName.UI_Panel_Login && Time.TimeScale == 1f) Step();
        if (shown == UIName.UI_Panel_Game && GameData.IsMove && Time.TimeScale == 1f) Step();
    }

    // One fixed step's worth per frame, not the frame's length: the scene's scroll speeds are set for that.
    private void Step()
    {
        var position = Transform.LocalPosition;
        if (position.X <= -offset && position.X < 0f)
            Transform.LocalPosition = new Vector3(brother!.Transform.LocalPosition.X + offset, position.Y, position.Z);
        position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X - moveSpeed * Time.FixedDeltaTime, position.Y, 0f);
    }
}
