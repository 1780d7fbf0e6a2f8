using Manager.Controller;
using Platform;

namespace TowerDuelGame.World;

/// <summary>
/// The character's remote-control object for the TV mode: cloned by the character, it fires and walks with the
/// remote and is switched off whenever the game takes control away. Made new with each character, as the
/// character itself is.
/// </summary>
public static class RemoteControlTemplate
{
    public static Template Build() => new("RoleController", scene =>
    {
        var remote = scene.CreateObject("RoleController");
        remote.AddComponent<RoleController>();
        remote.AddComponent<TVRoleCro>();
        return remote;
    });
}
