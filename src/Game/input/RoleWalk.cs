using Manager.Data;
using Manager.Enums;
using Platform;

namespace Manager.Controller;

/// <summary>The walk step both character controls share: walk while the world walks, otherwise stand.</summary>
internal static class RoleWalk
{
    /// <param name="player">The controlled character.</param>
    /// <param name="revivePoint">Whose position a revive brings the character back to; read after the step moved it.</param>
    public static void Step(Role player, Transform revivePoint)
    {
        if (GameData.IsMove)
        {
            // Every frame, not once: the bound mover advances the character by one frame's walk per raise.
            player.Move(1f);
            GameData.roleRevivePos = revivePoint.Position;
        }
        // A jump or a special state keeps the character from standing, so it is asked again each frame.
        else if (player.mRoleState != RoleState.isIdle)
        {
            player.Move(0f);
        }
    }
}
