namespace Manager.Enums;

/// <summary>Part of the shared vocabulary; nothing in the game takes or stores it yet.</summary>
public enum RotationDir
{
    right = 0,
    left = 1,
}
