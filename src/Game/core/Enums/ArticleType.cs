namespace Manager.Enums;

/// <summary>What a shop article sells.</summary>
public enum ArticleType
{
    /// <summary>A pack of gold: the price is the amount received.</summary>
    Gold = 0,
    /// <summary>A playable character, unlocked for good.</summary>
    Role = 1,
    /// <summary>One shield, shotgun or revive item.</summary>
    Item = 2,
}
