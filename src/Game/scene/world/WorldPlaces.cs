using System.Numerics;

namespace TowerDuelGame.World;

/// <summary>
/// Where the world's fixed parts stand, in world units. A run always starts at the same place: the camera at
/// the origin, the character on the floor left of the middle, the first tower ahead of it.
/// </summary>
/// <remarks>
/// The camera shows 10 units from y −5 to 5 and 5.625 units across. The floor's walking surface sits low so
/// the arcs of the shots have room above; towers stand so that their enemies are above the character but
/// their coins still land inside the view.
/// </remarks>
public static class WorldPlaces
{
    /// <summary>The camera's start; <c>CameraMove</c> keeps it at this height and only moves it along x.</summary>
    public static readonly Vector3 CameraStart = new(0f, 0f, -10f);

    /// <summary>The walking surface: characters stand with their feet on it, the floor art hangs from it.</summary>
    public const float FloorTop = -3.2f;

    /// <summary>
    /// The character's spawn point, left of the middle so the tower of a duel fits beside it, and far enough
    /// from the view's left edge for the raised shield bubble to show whole. The camera keeps this lead.
    /// </summary>
    public static readonly Vector3 RoleSpawn = new(-1.95f, FloorTop, 0f);

    /// <summary>
    /// The first tower of a run (its front edge): close enough for the first duel, which starts without a walk,
    /// and wholly in view.
    /// </summary>
    public static readonly Vector3 FirstTower = new(1f, FloorTop + 2.6f, 0f);

    /// <summary>
    /// Where every later tower goes up (its front edge), relative to the camera: just past the right edge of the
    /// view, so the tower walks into sight, and as far on as keeps the walk between duels its length. The deck is
    /// then raised by the drawn tower height (−2 to 1): from 0.9 units over the walking surface, still a tower
    /// beside the character, to 3.9, which the closest duel can still reach with an aimed shot.
    /// </summary>
    public static readonly Vector3 NextTowerFromCamera = new(3.2f, FloorTop + 2.9f, 0f);

    /// <summary>Half the height of the view: the camera's orthographic size.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>The view's width over its height, the portrait column of the screen.</summary>
    public const float ViewAspect = 0.5625f;

    /// <summary>Half the width of the view.</summary>
    public const float HalfViewWidth = ViewHalfHeight * ViewAspect;

    /// <summary>Width of one scenery piece; pieces of a layer stand this far apart.</summary>
    public const float PieceWidth = 19f;

    /// <summary>How many pieces each scenery layer has: enough that the view never sees past the last one.</summary>
    public const int PiecesPerLayer = 3;
}
