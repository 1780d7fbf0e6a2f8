using Manager.Data;
using Platform;

namespace Game.Tests.Combat;

/// <summary>
/// Stands in for the character's controls: on every frame in which the player may fire it raises the bound
/// fire pattern, as the touch control does while a touch is held and once more at its release.
/// </summary>
internal sealed class StandInFireControl : Component
{
    public Action? Fire { get; set; }

    protected override void Update()
    {
        if (GameData.isAttack) Fire?.Invoke();
    }
}
