using Manager.Interfaces;
using Platform;

namespace Manager;

/// <summary>
/// How a player's character gets its touch control in the built-in touch mode. The touch control lives with
/// the input code, which the characters do not see; whoever builds the scene says here how to add one.
/// </summary>
public static class RoleControls
{
    /// <summary>Adds the touch control to a character's object and returns it; unset, the character gets none.</summary>
    public static Func<GameObject, IRoleControl>? AddTouchControl { get; set; }

    /// <summary>Forgets the wiring, so each scene states its own.</summary>
    internal static void Reset() => AddTouchControl = null;
}
