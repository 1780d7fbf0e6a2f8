namespace Manager.Enums;

/// <summary>
/// State of a character, also written as the animator's "playerStatus" integer. Everything above
/// <see cref="isDie"/> is a special state.
/// </summary>
public enum RoleState
{
    isIdle = 0,
    isMove = 1,
    isJump = 2,
    isDie = 3,
    isAttack = 4,
    state5 = 5,
    state6 = 6,
    state7 = 7,
    state8 = 8,
    state9 = 9,
    state10 = 10,
}
