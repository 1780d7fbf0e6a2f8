namespace Manager.Enums;

/// <summary>Part of the shared vocabulary; nothing in the game takes or stores it yet.</summary>
public enum MoveDir
{
    Idle = 0,
    Up = 1,
    Down = 2,
    Right = 3,
    Left = 4,
    Front = 5,
    Back = 6,
}
