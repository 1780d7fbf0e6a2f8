namespace Manager.Enums;

/// <summary>How a bullet flies.</summary>
public enum Ballistic
{
    Parabolic = 0,
    Line = 1,
}
