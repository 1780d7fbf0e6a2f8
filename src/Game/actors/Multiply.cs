using Manager;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>The double-gold pickup: double gold starts when it leaves play, however it goes.</summary>
public class Multiply : ItemsManger
{
    /// <summary>Long enough for the pickup to be seen taken before it goes.</summary>
    private const float LeaveDelay = 0.3f;

    protected override string SetItemName() => SceneNames.MultiplyItem;

    protected override void DataInit() { }

    // A second request while the first is pending changes nothing: an object goes once.
    protected override void BuffEnter(GameObject targetGameObject) => Destroy(GameObject, LeaveDelay);

    protected override void DeBuffEnter(GameObject targetGameObject) { }

    protected override void OtherCollinderEnter(Collider collision)
    {
        if (collision.CompareTag(GameData.wall)) Destroy(GameObject, LeaveDelay);
        if ((collision.CompareTag(GameData.floor) || collision.CompareTag(GameData.conter)) && m_Rigidody != null)
            m_Rigidody.Constraints = RigidBodyConstraints.FreezePositionX;
    }

    protected override void AfterOnDestroy() => EventManager.GetInstance().DispachEvent(EnemEvent.Game_DoubleGold, null);
}
