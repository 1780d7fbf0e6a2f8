using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>
/// The platform the enemy stands on. Once let go it rides until it reaches a wall, leaves play half a second
/// later and asks for the next tower as it goes.
/// </summary>
public class Tower : ItemsManger
{
    /// <summary>Lets the tower pass the wall a little before it goes.</summary>
    private const float GodieDelay = 0.5f;

    protected override string SetItemName() => SceneNames.TowerItem;

    protected override void DataInit() { }

    protected override void BuffEnter(GameObject targetGameObject) { }

    protected override void DeBuffEnter(GameObject targetGameObject) { }

    // Once its enemy is dead the tower's collider is a trigger, and the wall arrives here as a trigger entry.
    protected override void OtherCollinderEnter(Collider collision)
    {
        if (collision.CompareTag(GameData.wall)) Invoke(nameof(Godie), static (Tower self) => self.Godie(), GodieDelay);
    }

    /// <summary>
    /// Runs every frame while in <see cref="ItemState.isDie"/>, but the object goes at the end of the first
    /// such frame, so the next tower is asked for once. A tower swept away with the field asks for none.
    /// </summary>
    protected override void Die()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_IncubatorItem, null);
        Destroy(GameObject);
    }

    private void Godie() => SetItemState(ItemState.isDie);
}
