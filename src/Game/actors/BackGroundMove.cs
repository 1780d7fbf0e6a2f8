using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.Interfaces;
using Platform;

/// <summary>
/// One of a pair of background pieces that leap-frog each other to keep up with the walking camera. The
/// world never moves: a piece the camera has left far behind jumps ahead of its brother, and one far ahead
/// jumps behind it.
/// </summary>
/// <remarks>
/// A piece is scenery, not a thing in play: it is not announced to the list of objects in play, has no
/// parts to fetch and no contacts. It keeps the item's name broadcasts so a new run can send every piece
/// ("Back") back to where the scene placed it.
/// </remarks>
public class BackGroundMove : ItemsManger, IMove
{
    /// <summary>How far from the camera a piece may get before it jumps.</summary>
    public const float offset = 30f;

    /// <summary>The spacing of the two pieces of a pair, which is also the length of a piece's jump past its brother.</summary>
    private const float BrotherSpacing = 19f;

    public GameObject? cameraMain;

    /// <summary>Where the scene placed the piece, local to its parent; a new run puts it back here.</summary>
    public Vector3 trans;

    public GameObject? brother;

    protected override string SetItemName() => SceneNames.BackItem;

    protected override void Start() { }

    protected override void Update()
    {
        if (mItemState != ItemState.backgroundInit) return;
        Transform.LocalPosition = trans;
        mItemState = ItemState.isIdle;
    }

    // After the frame's updates, so the piece measures against the camera where this frame leaves it.
    protected override void LateUpdate()
    {
        if (GameData.IsMove) Move(animaSpeed);
    }

    protected override void OnDestroy()
    {
        AfterOnDestroy();
        EventManager.GetInstance().RemoveEventListener(this);
    }

    protected override void DataInit() { }

    protected override void BuffEnter(GameObject targetGameObject) { }

    protected override void DeBuffEnter(GameObject targetGameObject) { }

    /// <summary>Jumps past the brother when the camera is <see cref="offset"/> or more away; the argument is not used.</summary>
    public virtual void Move(float m_AnimaSpeed)
    {
        var position = Transform.Position;
        float camera = cameraMain!.Transform.Position.X;
        if (MathF.Abs(position.X - camera) < offset) return;
        float brotherX = brother!.Transform.Position.X;
        if (position.X < camera) Transform.Position = new Vector3(brotherX + BrotherSpacing, position.Y, position.Z);
        else if (position.X > camera) Transform.Position = new Vector3(brotherX - BrotherSpacing, position.Y, position.Z);
    }
}
