using System.Runtime.CompilerServices;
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

    /// <summary>Room for the longest trail plus the piece just dropped, before the oldest goes.</summary>
    private const int PieceRoom = MaxPieces + 1;

    /// <summary>The live trail pieces in a ring, oldest at <see cref="oldest"/>; held in the shot itself, so a shot allocates nothing for them.</summary>
    [InlineArray(PieceRoom)]
    private struct PieceRing
    {
        private GameObject? _piece;
    }

    private PieceRing pieces;
    private int oldest;
    private int pieceCount;

    /// <summary>The trail piece that is cloned.</summary>
    public Template texiao = null!;

    /// <summary>How many trail pieces the shot owns now. The shot takes them along when it goes.</summary>
    public int PieceCount => pieceCount;

    /// <summary>The trail piece <paramref name="index"/>, oldest first.</summary>
    public GameObject Piece(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)pieceCount, nameof(index));
        return pieces[(oldest + index) % PieceRoom]!;
    }

    protected override void Start() =>
        InvokeRepeating(nameof(TeXiao), static (BulletDrug self) => self.TeXiao(), 0f, TrailStep);

    protected override void OnDestroy()
    {
        while (pieceCount > 0) Destroy(TakeOldest());
    }

    private void TeXiao()
    {
        if (pieceCount == 0) Drop();
        if (Distance(Piece(pieceCount - 1)) < PieceSpacing) return;
        Drop();
        if (pieceCount > MaxPieces) Destroy(TakeOldest());
    }

    private void Drop()
    {
        pieces[(oldest + pieceCount) % PieceRoom] = Scene.Clone(texiao, Transform.Position, Transform.WorldAngleZ);
        pieceCount++;
    }

    private GameObject TakeOldest()
    {
        var piece = pieces[oldest]!;
        pieces[oldest] = null;
        oldest = (oldest + 1) % PieceRoom;
        pieceCount--;
        return piece;
    }

    private float Distance(GameObject piece) => System.Numerics.Vector3.Distance(piece.Transform.Position, Transform.Position);
}
