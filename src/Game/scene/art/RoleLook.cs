namespace TowerDuelGame.Art;

/// <summary>How one character is drawn: colours, proportions, headgear and weapon.</summary>
/// <param name="RoleName">The role name the scene matches ("Player3", "Enemy"); clip names start with it.</param>
/// <param name="Shot">The shot its weapon fires; the scene picks the fire pattern to match.</param>
public sealed record RoleLook(
    string RoleName,
    Ramp Skin,
    Ramp Outfit,
    Ramp Trim,
    Ramp Hair,
    Headgear Headgear,
    BodyBuild Build,
    WeaponKind Weapon,
    ShotKind Shot);
