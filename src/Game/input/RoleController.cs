using Manager.Data;
using Manager.Interfaces;
using Platform;
using Platform.UI;

namespace Manager.Controller;

/// <summary>
/// The remote control of the player's character, on its own object made from the character's remote-control
/// template: while a run is on it raises the character's <see cref="Role.attack"/> on every frame the player may
/// fire, and walks the character while the world walks.
/// </summary>
/// <remarks>
/// There is no finger to follow on a TV box, so the raise does not wait for one: the weapon it is bound to looks
/// at the fire button itself (<see cref="FireButton"/>). The object is switched off with the game's controls, and
/// goes when the character goes.
/// </remarks>
public class RoleController : Component, IRoleControl
{
    /// <summary>The controlled character, handed over by the character when it makes this object.</summary>
    public Role? m_player;

    public void SetPlayer<T>(T player) where T : Role => m_player = player;

    protected override void Update()
    {
        if (!GameData.isGameStart || m_player == null) return;
        if (GameData.isAttack)
        {
            // A pointer resting on a button holds the whole step, the walk included.
            if (UiPointer.IsOverUi(Scene, Input.PointerPosition)) return;
            m_player.attack.Invoke(null);
        }
        RoleWalk.Step(m_player, m_player.Transform);
    }
}
