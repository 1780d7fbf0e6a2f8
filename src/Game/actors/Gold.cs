using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>
/// A coin thrown out of a killed enemy. It counts whenever it leaves play: picked up, at a wall, or swept
/// away with the field; a coin that lands stops sliding.
/// </summary>
public class Gold : ItemsManger
{
    // Boxed once: a killed enemy throws several coins and each one sends it as it goes.
    private static readonly object SingleGold = 1;
    private static readonly object DoubleGold = 2;
    private static readonly object GameCounter = UIName.UI_Panel_Game;

    /// <summary>
    /// The coin has asked to go. A wall and the player's character can both reach it in one physics step, and
    /// the coin must still count once.
    /// </summary>
    public bool isdestroy;

    protected override string SetItemName() => SceneNames.GoldItem;

    protected override void DataInit() => isdestroy = false;

    protected override void BuffEnter(GameObject targetGameObject) => Leave();

    protected override void DeBuffEnter(GameObject targetGameObject) { }

    protected override void OtherCollinderEnter(Collider collision)
    {
        if (collision.CompareTag(GameData.wall)) Leave();
        // A landed coin keeps only its fall: with the x position held it can neither slide nor roll off.
        if ((collision.CompareTag(GameData.floor) || collision.CompareTag(GameData.conter)) && m_Rigidody != null)
            m_Rigidody.Constraints = RigidBodyConstraints.FreezePositionX;
    }

    protected override void AfterOnDestroy()
    {
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, m_ItemDie));
        bool doubled = GameData.isDoubleGold;
        bus.DispachEvent(EnemEvent.Game_Gold, EventPayload.Pair(doubled ? DoubleGold : SingleGold, GameCounter));
        // The gold won rises from where the coin went, while the run's screen is up to show it.
        if (!GameData.isClears) Scene.FindObjectOfType<FloatingNumbers>()?.PopAtWorld(Transform.Position, doubled ? 2 : 1);
    }

    private void Leave()
    {
        if (isdestroy) return;
        isdestroy = true;
        Destroy(GameObject);
    }
}
