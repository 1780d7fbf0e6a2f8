using Manager.Event;
using Platform;

/// <summary>
/// Scatters an explosion's debris: one random piece per frame for the first 10 to 19 frames, made at the
/// effect's centre as its children, and the whole effect with its pieces gone 1.2 s after it began.
/// </summary>
public class BooPix : Component
{
    private const int FewestPieces = 10;
    private const int MostPieces = 19;
    private const float Lifetime = 1.2f;

    /// <summary>The debris piece templates to pick from.</summary>
    public Template[] pixs = [];

    /// <summary>Pieces still to scatter.</summary>
    public int _boonum;

    protected override void Start()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPAdd, GameObject);
        _boonum = Random.Range(FewestPieces, MostPieces + 1);
        Invoke(nameof(Godie), static (BooPix self) => self.Godie(), Lifetime);
    }

    protected override void Update()
    {
        if (_boonum <= 0) return;
        _boonum--;
        var piece = pixs[Random.Range(0, pixs.Length)];
        Scene.Clone(piece, Transform.Position, Transform.WorldAngleZ, Transform);
    }

    protected override void OnDestroy() => EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPRemove, GameObject);

    /// <summary>The pieces are children, so they go with the effect.</summary>
    private void Godie() => Destroy(GameObject);
}
