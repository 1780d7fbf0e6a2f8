using Manager;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>The shield pickup: taken by the player's character or by a wall, it adds one shield item to the stock.</summary>
/// <remarks>
/// It stays in play for a moment after it is taken, and every taking contact in that moment adds a shield
/// again: the player's character and then a wall within the moment add two. Leaving is asked for each time,
/// but an object leaves once.
/// </remarks>
public class Shield : ItemsManger
{
    private const float LeaveDelay = 0.3f;

    // Boxed once; the receiver does not read it.
    private static readonly object Taken = true;

    protected override string SetItemName() => SceneNames.ShieldItem;

    protected override void DataInit() { }

    protected override void BuffEnter(GameObject targetGameObject) => Take();

    protected override void DeBuffEnter(GameObject targetGameObject) { }

    // Floors mean nothing to it: it lies where it lands until someone takes it.
    protected override void OtherCollinderEnter(Collider collision)
    {
        if (collision.CompareTag(GameData.wall)) Take();
    }

    private void Take()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.AddShield, Taken);
        Destroy(GameObject, LeaveDelay);
    }
}
