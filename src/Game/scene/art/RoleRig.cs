using System.Numerics;

namespace TowerDuelGame.Art;

/// <summary>
/// Where a character's parts go, in world units: the weapon's grip relative to the character's feet (its pivot),
/// and the muzzle relative to the grip with the weapon at rest. The scene places the weapon child and its fire
/// point from these, and makes solid what the standing figure and the weapon at rest show.
/// </summary>
/// <param name="Figure">The standing figure's opaque pixels, relative to the feet.</param>
/// <param name="Weapon">The weapon's opaque pixels at rest in the hand, relative to the feet.</param>
public sealed record RoleRig(string RoleName, Vector2 WeaponMount, Vector2 Muzzle, ShotKind Shot, SolidBox Figure,
    SolidBox Weapon);
