using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Graphics;
using TowerDuelGame.Art;
using TowerDuelGame.World;

/// <summary>
/// While a duel stands, widens the view just enough that the whole tower is in sight beside the character:
/// at the farther duels the tower would otherwise run off the right edge. The left edge stays where it is, so
/// the character (and its raised shield) keeps its place on screen; only the picture is shifted, never the
/// camera, so the walls, the catch surface and the place of the next tower stand where they always did.
/// </summary>
/// <remarks>
/// Once the walk resumes the camera's zoom pulse carries on from whatever size this left. The ease counts game
/// time, so it holds while paused, and nothing here touches a shot, a death or the walk.
/// </remarks>
public sealed class DuelFraming : Component
{
    /// <summary>Room kept between the tower's back wall and the right edge of the view: its outline stays whole, and the first duel of a run keeps the usual view.</summary>
    public const float BackMargin = 0.03f;

    /// <summary>Share of the gap to the framed size closed per second of game time.</summary>
    private const float EaseRate = 4f;

    /// <summary>The widest the view opens: the tower of the farthest duel with its margin.</summary>
    public const float MaxSize = 6.1f;

    private static readonly float TowerWidth = TowerPainter.Width / ArtScale.WorldPixelsPerUnit;

    public Camera? _camera;

    // Reused for the lookup by tag, so finding the enemy allocates nothing.
    private readonly List<GameObject> tagged = [];
    private GameObject? m_enemy;

    protected override void Start() => _camera ??= GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        if (!GameData.IsMove)
        {
            if (m_enemy == null || !m_enemy.ActiveInHierarchy) m_enemy = FindEnemy();
            if (m_enemy == null) _camera.OrthographicSize = WorldPlaces.ViewHalfHeight;
            else EaseTowards(_camera, FramedSize(m_enemy.Transform.Position.X));
        }
        else m_enemy = null;
        // The left edge stays put whatever the size: a wider view reaches further right only.
        float wider = MathF.Max(0f, _camera.OrthographicSize - WorldPlaces.ViewHalfHeight);
        _camera.ViewOffset = new Vector2(wider * _camera.Aspect, 0f);
    }

    /// <summary>The size whose view, from the usual left edge, reaches past the tower's back wall by the margin.</summary>
    public float FramedSize(float enemyX)
    {
        float leftEdge = Transform.Position.X - WorldPlaces.HalfViewWidth;
        float backWall = enemyX - TowerPainter.EnemyFromFrontEdge + TowerWidth + BackMargin;
        float size = (backWall - leftEdge) / 2f / WorldPlaces.ViewAspect;
        return Math.Clamp(size, WorldPlaces.ViewHalfHeight, MaxSize);
    }

    private void EaseTowards(Camera camera, float goal)
    {
        float size = camera.OrthographicSize;
        if (size == goal) return;
        size += (goal - size) * MathF.Min(1f, EaseRate * Time.DeltaTime);
        if (MathF.Abs(goal - size) < 0.005f) size = goal;
        camera.OrthographicSize = size;
    }

    private GameObject? FindEnemy()
    {
        tagged.Clear();
        Scene.FindObjectsWithTag(RoleDate.computer, tagged);
        GameObject? found = tagged.Count > 0 ? tagged[0] : null;
        tagged.Clear();
        return found;
    }
}
