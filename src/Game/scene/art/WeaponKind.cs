namespace TowerDuelGame.Art;

/// <summary>The weapon a character holds; each is drawn pointing along +x with the hand at its grip.</summary>
public enum WeaponKind
{
    Slingshot,
    Bow,
    Staff,
    RayGun,
    Blunderbuss,
    Blaster,
    StarLauncher,
    HandCannon,
    Crossbow,
    PlasmaRifle,
    GoblinCannon,
}
