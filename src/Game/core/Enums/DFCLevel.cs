namespace Manager.Enums;

/// <summary>Difficulty grade. Grades start at 1: 0 is deliberately no grade at all.</summary>
public enum DFCLevel
{
    level1 = 1,
    level2 = 2,
    level3 = 3,
    level4 = 4,
    level5 = 5,
}
