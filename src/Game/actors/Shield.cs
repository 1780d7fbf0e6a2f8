using Manager;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>The shield pickup: taken by the player's character or by a wall, it adds one shield item to the stock.</summary>
public class Shield : ItemsManger
{
    private const float LeaveDelay = 0.3f;

    // Boxed once; the receiver does not read it.
    private static readonly object Taken = true;

    /// <summary>
    /// The pickup has paid out. It stays in play for a moment after being taken, and a bounce or a wall in
    /// that moment must not add a second shield to the stored stock.
    /// </summary>
    private bool paid;

    protected override string SetItemName() => SceneNames.ShieldItem;

    protected override void DataInit() => paid = false;

    protected override void BuffEnter(GameObject targetGameObject) => Take();

    protected override void DeBuffEnter(GameObject targetGameObject) { }

    // Floors mean nothing to it: it lies where it lands until someone takes it.
    protected override void OtherCollinderEnter(Collider collision)
    {
        if (collision.CompareTag(GameData.wall)) Take();
    }

    private void Take()
    {
        if (paid) return;
        paid = true;
        EventManager.GetInstance().DispachEvent(EnemEvent.AddShield, Taken);
        Destroy(GameObject, LeaveDelay);
    }
}
