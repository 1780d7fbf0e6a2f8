namespace Manager.Enums;

/// <summary>Part of the shared vocabulary; nothing in the game takes or stores it yet.</summary>
public enum RoleJumpDir
{
    isJumpRight = 0,
    isJumpLeft = 1,
    isIdle = 2,
}
