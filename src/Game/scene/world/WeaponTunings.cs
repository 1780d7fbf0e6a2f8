using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The fire pattern and launch values of each weapon the kit draws. Single-shot weapons get patterns two and
/// three, the ray gun the beam, the blunderbuss the fan, and the rapid weapons the series.
/// </summary>
public static class WeaponTunings
{
    // The same pull and nearly the same speed for all, so an aim learnt with one character roughly carries
    // over; the differences give each weapon its feel. The weapon rises by the rise each frame the button is
    // held: at 1.2 degrees (72 a second at 60 frames) the narrowest duel, a tall tower close by, still leaves
    // about four frames to let go in, and most leave eight or more.
    private const float StandardPower = 10f;
    private const float StandardGravity = -10f;
    private const float StandardRise = 1.2f;

    // Every weapon a playable character can hold has a row; the enemy's cannon fires by its own weapon and has none.
    private static readonly Dictionary<WeaponKind, WeaponTuning> ByWeapon = new()
    {
        [WeaponKind.Slingshot] = new(FirePattern.Two, StandardPower, StandardGravity, StandardRise),
        [WeaponKind.Bow] = new(FirePattern.Three, 11f, -12f, StandardRise),
        [WeaponKind.Staff] = new(FirePattern.Two, 9f, -8f, StandardRise),
        [WeaponKind.RayGun] = new(FirePattern.Four, StandardPower, StandardGravity, StandardRise),
        [WeaponKind.Blunderbuss] = new(FirePattern.Five, StandardPower, StandardGravity, StandardRise),
        [WeaponKind.Blaster] = new(FirePattern.Six, StandardPower, StandardGravity, StandardRise),
        [WeaponKind.StarLauncher] = new(FirePattern.Seven, StandardPower, StandardGravity, StandardRise),
        [WeaponKind.HandCannon] = new(FirePattern.Two, 10.5f, -11f, StandardRise),
        [WeaponKind.Crossbow] = new(FirePattern.Three, 12f, -13f, StandardRise),
        [WeaponKind.PlasmaRifle] = new(FirePattern.Seven, 9f, -8f, StandardRise),
    };

    /// <summary>The weapons that have a row.</summary>

    /// <summary>How <paramref name="weapon"/> fires; a weapon without a row is an error, never another weapon's pattern.</summary>
    public static WeaponTuning For(WeaponKind weapon) => ByWeapon.TryGetValue(weapon, out var tuning)
        ? tuning
        : throw new KeyNotFoundException($"No fire pattern is tuned for the weapon {weapon}.");
}
