using System.Globalization;
using Manager.Enums;
using TowerDuelGame.Art;

namespace TowerDuelGame;

/// <summary>
/// The playable characters, one row each: the type the store and the shop know it by, its card's title and
/// price, and its look with the weapon it holds and the shot that weapon fires. The kit paints the characters
/// and their cards from these rows, the shop lays out its character strip in their order and the scene builds
/// one character template per row, so a character is added here and in the art it names, and nowhere else.
/// </summary>
/// <remarks>
/// Rows are numbered from 1 in order: the number is the character's type, stored as the selected character
/// and used, minus one, as the index of its template. Characters get dearer as they get stranger.
/// </remarks>
public static class RoleCatalog
{
    public static readonly IReadOnlyList<RoleEntry> Players =
    [
        Row(1, "RANGER", 0, Palette.Skin, Palette.Green, Palette.Brown, Palette.Orange, Headgear.Cap, BodyBuild.Normal,
            WeaponKind.Slingshot, ShotKind.Ball),
        Row(2, "ARCHER", 500, Palette.Skin, Palette.Teal, Palette.Brown, Palette.Gold, Headgear.Hood, BodyBuild.Slim,
            WeaponKind.Bow, ShotKind.Arrow),
        Row(3, "WIZARD", 800, Palette.Skin, Palette.Purple, Palette.Gold, Palette.Neutral, Headgear.WizardHat,
            BodyBuild.Small, WeaponKind.Staff, ShotKind.Orb),
        Row(4, "ENGINEER", 1200, Palette.DarkSkin, Palette.Orange, Palette.Stone, Palette.Brown, Headgear.HardHat,
            BodyBuild.Stocky, WeaponKind.RayGun, ShotKind.Beam),
        Row(5, "PIRATE", 1600, Palette.Skin, Palette.Red, Palette.Brown, Palette.Night, Headgear.Tricorn, BodyBuild.Normal,
            WeaponKind.Blunderbuss, ShotKind.Fan),
        Row(6, "ROBOT", 2000, Palette.Stone, Palette.Blue, Palette.Stone, Palette.Stone, Headgear.RobotHead,
            BodyBuild.Stocky, WeaponKind.Blaster, ShotKind.Series),
        Row(7, "NINJA", 2500, Palette.Skin, Palette.Night, Palette.Red, Palette.Night, Headgear.Headband, BodyBuild.Slim,
            WeaponKind.StarLauncher, ShotKind.Series),
        Row(8, "VIKING", 3000, Palette.Skin, Palette.Brown, Palette.Stone, Palette.Orange, Headgear.HornedHelmet,
            BodyBuild.Stocky, WeaponKind.HandCannon, ShotKind.Ball),
        Row(9, "KNIGHT", 4000, Palette.Skin, Palette.Stone, Palette.Blue, Palette.Red, Headgear.KnightHelmet,
            BodyBuild.Tall, WeaponKind.Crossbow, ShotKind.Arrow),
        Row(10, "ASTRONAUT", 5000, Palette.DarkSkin, Palette.Snow, Palette.Pink, Palette.Night, Headgear.SpaceHelmet,
            BodyBuild.Normal, WeaponKind.PlasmaRifle, ShotKind.Orb),
    ];

    /// <summary>The enemy on every tower, drawn as the characters are and mirrored to face them.</summary>
    public static readonly RoleLook Enemy = new(ArtNames.EnemyRole, Palette.Green, Palette.Purple, Palette.Brown,
        Palette.Night, Headgear.GoblinEars, BodyBuild.Small, WeaponKind.GoblinCannon, ShotKind.Enemy);

    /// <summary>The row of a character type, or null for a type no character has (0, or past the last row).</summary>
    public static RoleEntry? Find(RoleType type)
    {
        int index = (int)type - 1;
        return index >= 0 && index < Players.Count ? Players[index] : null;
    }

    private static RoleEntry Row(int type, string title, int price, Ramp skin, Ramp outfit, Ramp trim, Ramp hair,
        Headgear headgear, BodyBuild build, WeaponKind weapon, ShotKind shot) =>
        new((RoleType)type, title, price,
            new RoleLook(ArtNames.PlayerRole(type), skin, outfit, trim, hair, headgear, build, weapon, shot));
}

/// <summary>One playable character of <see cref="RoleCatalog"/>.</summary>
/// <param name="Type">Its type: its row number, stored when it is selected.</param>
/// <param name="ShopTitle">What its shop card says.</param>
/// <param name="Price">Gold it costs to unlock; the first is free and owned from the start.</param>
/// <param name="Look">How it is drawn, its role name ("Player" and its number), its weapon and its shot.</param>
public sealed record RoleEntry(RoleType Type, string ShopTitle, int Price, RoleLook Look)
{
    private const string OwnershipKeyPrefix = "role";

    /// <summary>Its row number, the same as its type.</summary>
    public int Number => (int)Type;

    public string RoleName => Look.RoleName;

    public ShotKind Shot => Look.Shot;

    /// <summary>The store key that records it as owned, and its shop article's name: "role" and its number.</summary>
    public string OwnershipKey { get; } = OwnershipKeyPrefix + ((int)Type).ToString(CultureInfo.InvariantCulture);

    /// <summary>The sprite name of its shop card.</summary>
    public string Card { get; } = ArtNames.RoleCard((int)Type);
}
