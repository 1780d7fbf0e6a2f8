namespace Game.Tests.Combat;

/// <summary>Binds a test's stand-in fire control to a weapon's pattern by its number, as a character template does.</summary>
internal static class WeaponBinding
{
    public static Action<Attack, StandInFireControl> To(int pattern) => (weapon, control) => control.Fire = pattern switch
    {
        1 => weapon.AttackToOne,
        2 => weapon.AttackToTwo,
        3 => weapon.AttackToThree,
        4 => weapon.AttackToFour,
        5 => weapon.AttackToFive,
        6 => weapon.AttackToSix,
        7 => weapon.AttackToSeven,
        _ => throw new ArgumentOutOfRangeException(nameof(pattern)),
    };
}
