using System.Numerics;
using Manager.Data;
using Manager.Interfaces;
using Platform;
using Platform.Input;
using Platform.UI;

namespace Manager.Controller;

/// <summary>
/// The touch control of the player's character, on the character's own object: a finger on the field raises
/// the character's <see cref="Role.attack"/> on every frame it is held and once more when it lifts, and a finger
/// on a button is left to the UI. It also walks the character while the world walks.
/// </summary>
/// <remarks>
/// The weapon bound to <see cref="Role.attack"/> aims while the button is held and fires on the release, so the
/// release raise matters as much as the held ones. A touch that wanders between the field and the UI is judged
/// by where it has been: once it has been on the field, lifting it anywhere fires; one that never left the UI
/// fires nothing.
/// </remarks>
public class RoleCon : Component, IRoleControl
{
    /// <summary>The controlled character, handed over by the character itself.</summary>
    public Role? m_player;

    /// <summary>The current touch is, or was last seen, over a UI element.</summary>
    public bool ISui;

    /// <summary>The current touch has been on the field since the last release.</summary>
    public bool ISGame;

    public void SetPlayer<T>(T player) where T : Role => m_player = player;

    /// <summary>True when a UI element is under the screen point (virtual pixels, y down).</summary>
    public bool IsPointerOverUIObject(Vector2 screenPosition) => UiPointer.IsOverUi(Scene, screenPosition);

    protected override void Update()
    {
        // The character always hands itself over before this first runs; with none there is nothing to drive.
        if (m_player == null) return;
        var input = Input;
        // Only the first finger aims; while the fire window is shut the touches are not looked at at all.
        if (GameData.isAttack && input.TouchCount > 0) ReadTouch(m_player, input.GetTouch(0));
        RoleWalk.Step(m_player, Transform);
    }

    private void ReadTouch(Role player, Touch touch)
    {
        // A cancelled touch counts as still held, as do began, moved and stationary.
        bool lifted = touch.Phase == TouchPhase.Ended;
        if (IsPointerOverUIObject(touch.Position))
        {
            if (!lifted)
            {
                ISui = true;
            }
            else if (ISGame)
            {
                player.attack.Invoke(null);
                ISGame = false;
            }
        }
        else if (!lifted)
        {
            ISui = false;
            ISGame = true;
            player.attack.Invoke(null);
        }
        // A touch that has been on the field fires wherever it lifts: it may cross a button on the way and come
        // back in the very frame it lifts. Left unfired, the aim would hang on and the next tap on a button
        // would fire it.
        else if (!ISui || ISGame)
        {
            player.attack.Invoke(null);
            ISGame = false;
        }
    }
}
