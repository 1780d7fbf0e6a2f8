using Platform;

/// <summary>
/// A launched shot that drops a trail: every 0.02 s a piece is left where the shot stands, once it has moved
/// far enough from the last one, and only the newest pieces are kept.
/// </summary>
public class BulletDrug : BallisticFlight
{
    /// <summary>Pieces closer than this to the last one are not dropped, so a slow shot leaves a sparse trail.</summary>
    private const float PieceSpacing = 0.18f;

    /// <summary>A trail longer than this loses its oldest piece.</summary>
    private const int MaxPieces = 8;

    private const float TrailStep = 0.02f;

    // Made once and kept through reuse, so a new shot's trail allocates no delegate.
    [KeptOnReuse]
    private Action? teXiaoCall;

    /// <summary>The live trail pieces, oldest first. The shot owns them and takes them along when it goes.</summary>
    /// <remarks>Kept through reuse: it is emptied when the shot goes and when the next one starts.</remarks>
    [KeptOnReuse]
    public List<GameObject> list = null!;

    /// <summary>The trail piece that is cloned.</summary>
    public Template texiao = null!;

    protected override void Start()
    {
        list ??= new List<GameObject>(MaxPieces + 1);
        list.Clear();
        InvokeRepeating(nameof(TeXiao), teXiaoCall ??= TeXiao, 0f, TrailStep);
    }

    protected override void OnDestroy()
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++) Destroy(list[i]);
        list.Clear();
    }

    private void TeXiao()
    {
        if (list.Count == 0) Drop();
        if (Distance(list[^1]) < PieceSpacing) return;
        Drop();
        if (list.Count > MaxPieces)
        {
            Destroy(list[0]);
            list.RemoveAt(0);
        }
    }

    private void Drop() => list.Add(Scene.Clone(texiao, Transform.Position, Transform.WorldAngleZ));

    private float Distance(GameObject piece) => System.Numerics.Vector3.Distance(piece.Transform.Position, Transform.Position);
}
