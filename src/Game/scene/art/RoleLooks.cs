/*
 * Holds the fixed table of character designs that RoleArtPainter and the painters it calls turn
 * into clips, weapon and debris. Each entry combines colour ramps from Palette with a headgear, a
 * build, a weapon and a shot. The entries are plain data: poses and facing are given to the
 * painter separately.
 */
namespace TowerDuelGame.Assets.Art;

/// <summary>The ten playable characters and the enemy, each distinct in headgear, build, colours and weapon.</summary>
public static class RoleLooks
{
    /// <summary>
    /// The four ramps go in the order skin, outfit, trim, hair; they share one type, so a swapped
    /// pair still compiles and only shows in the art. Trim colours the legs and belt. Names must
    /// stay unique because the clip names are built from them.
    /// </summary>
    public static readonly IReadOnlyList<RoleLook> Players =
    [
        new("Player1", Palette.Skin, Palette.Green, Palette.Brown, Palette.Orange, Headgear.Cap, BodyBuild.Normal,
            WeaponKind.Slingshot, ShotKind.Ball),
        new("Player2", Palette.Skin, Palette.Teal, Palette.Brown, Palette.Gold, Headgear.Hood, BodyBuild.Slim,
            WeaponKind.Bow, ShotKind.Arrow),
        new("Player3", Palette.Skin, Palette.Purple, Palette.Gold, Palette.Neutral, Headgear.WizardHat,
            BodyBuild.Small, WeaponKind.Staff, ShotKind.Orb),
        new("Player4", Palette.DarkSkin, Palette.Orange, Palette.Stone, Palette.Brown, Headgear.HardHat,
            BodyBuild.Stocky, WeaponKind.RayGun, ShotKind.Beam),
        new("Player5", Palette.Skin, Palette.Red, Palette.Brown, Palette.Night, Headgear.Tricorn, BodyBuild.Normal,
            WeaponKind.Blunderbuss, ShotKind.Fan),
        new("Player6", Palette.Stone, Palette.Blue, Palette.Stone, Palette.Stone, Headgear.RobotHead,
            BodyBuild.Stocky, WeaponKind.Blaster, ShotKind.Series),
        new("Player7", Palette.Skin, Palette.Night, Palette.Red, Palette.Night, Headgear.Headband, BodyBuild.Slim,
            WeaponKind.StarLauncher, ShotKind.Series),
        new("Player8", Palette.Skin, Palette.Brown, Palette.Stone, Palette.Orange, Headgear.HornedHelmet,
            BodyBuild.Stocky, WeaponKind.HandCannon, ShotKind.Ball),
        new("Player9", Palette.Skin, Palette.Stone, Palette.Blue, Palette.Red, Headgear.KnightHelmet,
            BodyBuild.Tall, WeaponKind.Crossbow, ShotKind.Arrow),
        new("Player10", Palette.DarkSkin, Palette.Snow, Palette.Pink, Palette.Night, Headgear.SpaceHelmet,
            BodyBuild.Normal, WeaponKind.PlasmaRifle, ShotKind.Orb),
    ];

    /// <summary>
    /// Kept out of Players, so a loop over that list does not meet the enemy.
    /// </summary>
    public static readonly RoleLook Enemy = new("Enemy", Palette.Green, Palette.Purple, Palette.Brown,
        Palette.Night, Headgear.GoblinEars, BodyBuild.Small, WeaponKind.GoblinCannon, ShotKind.Enemy);
}
