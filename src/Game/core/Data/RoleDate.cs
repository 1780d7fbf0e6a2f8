using Platform;

namespace Manager.Data;

/// <summary>
/// Tuning data on every character's object, and the two tags that tell the player's character from the
/// enemy. Partial so the characters' own data can join it beside the character code.
/// </summary>
public partial class RoleDate : Component
{
    /// <summary>Tag of the player's character.</summary>
    public static string player => "Player";

    /// <summary>Tag of the enemy character.</summary>
    public static string computer => "Computer";
}
