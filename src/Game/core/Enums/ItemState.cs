namespace Manager.Enums;

/// <summary>
/// State of an item, also written as the animator's "ItemStatus" integer, so the numbers are part of the
/// animation set-up and must not move.
/// </summary>
public enum ItemState
{
    isIdle = 0,
    isMove = 1,
    isUsing = 2,
    isStoring = 3,
    /// <summary>Leaving play: the item keeps running its removal every frame until it is gone.</summary>
    isDie = 4,
    // Spare states for item-specific animations.
    state5 = 5,
    state6 = 6,
    state7 = 7,
    state8 = 8,
    state9 = 9,
    state10 = 10,
    /// <summary>Background pieces return to their starting layout. Kept far from the spare states on purpose.</summary>
    backgroundInit = 100,
}
