using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Physics;

/// <summary>
/// What a shot's contacts do, for the player's shots and the enemy's alike: whom it damages, when it ends,
/// whether it asks for an explosion, and how its end is reported to the player's weapon.
/// </summary>
/// <remarks>
/// Every player's shot reports its end exactly once: a laser a moment after its first contact, any other shot
/// as it is destroyed. Shots named "Bullet2" (the enemy's) pass the enemy and the towers and report nothing.
/// </remarks>
public partial class Bullet : ItemsManger
{
    /// <summary>The item name of shots that pass through the enemy and the towers and never report.</summary>
    public const string PassThroughName = "Bullet2";

    /// <summary>A laser lasts this long after its first contact.</summary>
    private const float LaserLinger = 0.9f;

    /// <summary>A laser reports this long after its first contact, while it still lies there.</summary>
    private const float LaserReportDelay = 0.1f;

    private static readonly object Hit = true;
    private static readonly object Missed = false;

    public string bulletName = string.Empty;

    /// <summary>A laser: it ends a while after a contact, reports through <see cref="bute"/> and thins while it touches.</summary>
    public bool isdelaydestroy;

    /// <summary>A <see cref="Ballistic.Line"/> shot ends at once on a wall.</summary>
    public Ballistic _ballistic = Ballistic.Parabolic;

    /// <summary>Hit points taken per hit.</summary>
    public int attackPower;

    /// <summary>Where the explosion is asked for when a shot that is not a laser is destroyed.</summary>
    public Transform? bulletBooPos;

    /// <summary>Played when a shot that hit the enemy is destroyed.</summary>
    public AudioClip? bullethitkill;

    /// <summary>The shot asks for an explosion when it ends.</summary>
    public bool isboom = true;

    /// <summary>The shot hit the enemy.</summary>
    public bool iscomputer;

    /// <summary>The y scale of a laser while it touches something.</summary>
    public float ity = 1f;

    /// <summary>The laser's end report is still to be scheduled.</summary>
    public bool isbute = true;

    protected override void AfterOnDestroy()
    {
        if (isdelaydestroy) return;
        var bus = EventManager.GetInstance();
        if (isboom) bus.DispachEvent(EnemEvent.Game_Boo, bulletBooPos!.Position);
        if (ItemName == PassThroughName) return;
        if (iscomputer)
        {
            bus.DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, bullethitkill));
            bus.DispachEvent(EnemEvent.AttackOver, Hit);
        }
        else bus.DispachEvent(EnemEvent.AttackOver, Missed);
    }

    protected override void DataInit()
    {
        attackPower = 1;
        isbute = true;
        isboom = true;
    }

    protected override string SetItemName() => bulletName;

    protected override void BuffEnter(GameObject targetGameObject) { }

    /// <summary>A hit on the player's character.</summary>
    protected override void DeBuffEnter(GameObject targetGameObject)
    {
        targetGameObject.GetComponent<Role>()!.SubHP(attackPower);
        Destroy(GameObject);
    }

    /// <summary>A laser thins while it keeps touching, to about 0.7 of its height over its 0.9 s.</summary>
    protected override void OnContactStay(Contact contact)
    {
        if (!isdelaydestroy) return;
        ity -= Time.FixedDeltaTime / 3f;
        Transform.LocalScale = new System.Numerics.Vector3(1f, ity, 1f);
    }

    /// <summary>Ends the shot: a laser after it has lain a while, any other at the end of this frame.</summary>
    private void EndShot()
    {
        if (isdelaydestroy) DesDely();
        else Destroy(GameObject);
    }

    private void DesDely() => Destroy(GameObject, LaserLinger);

    /// <summary>The laser's end report, once per laser; asked for by name a moment after its first contact.</summary>
    private void bute()
    {
        var bus = EventManager.GetInstance();
        if (isboom) bus.DispachEvent(EnemEvent.Game_Boo, GameData.booPostion);
        bus.DispachEvent(EnemEvent.AttackOver, iscomputer ? Hit : Missed);
    }
}
