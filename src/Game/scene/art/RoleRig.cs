using System.Numerics;

namespace TowerDuelGame.Assets.Art;

/// <summary>
/// Where a character's parts go, in world units: the weapon's grip relative to the character's feet (its pivot),
/// and the muzzle relative to the grip with the weapon at rest. The scene places the weapon child and its fire
/// point from these.
/// </summary>
public sealed record RoleRig(string RoleName, Vector2 WeaponMount, Vector2 Muzzle, ShotKind Shot);
