using Manager.Event;
using Platform;

namespace Manager.Controller;

/// <summary>
/// Switches the character's remote-control object on and off with the game's control of the character, so
/// the remote neither fires nor walks while the game has taken control away.
/// </summary>
/// <remarks>
/// It keeps listening while its object is off (that is how it comes back on), and leaves the bus only when the
/// object goes with its character.
/// </remarks>
public class TVRoleCro : Component, IEventHandler
{
    public void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.Game_RoleController || data is not bool active || IsDestroyed) return;
        GameObject.SetActive(active);
    }

    protected override void Awake() => EventManager.GetInstance().AddEventListener(EnemEvent.Game_RoleController, this);

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);
}
