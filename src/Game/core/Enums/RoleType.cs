namespace Manager.Enums;

/// <summary>
/// The ten playable characters. Stored under "RoleType" and used (minus one) as an index into the character
/// templates, which is why there is no 0.
/// </summary>
public enum RoleType
{
    Role1 = 1,
    Role2 = 2,
    Role3 = 3,
    Role4 = 4,
    Role5 = 5,
    Role6 = 6,
    Role7 = 7,
    Role8 = 8,
    Role9 = 9,
    Role10 = 10,
}
