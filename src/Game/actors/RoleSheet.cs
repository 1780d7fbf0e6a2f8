using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>
/// The full player's character, one per playable character number: it answers the outcome of its volleys,
/// raises and loses its shield, and dies with a camera shake and debris.
/// </summary>
public class RoleSheet : Role
{
    /// <summary>Hit points while the shield is up; it breaks when they fall to <see cref="ShieldBreakHP"/>.</summary>
    private const int ShieldHP = 3;
    private const int ShieldBreakHP = 1;

    /// <summary>The character's number; its role name is "Player" followed by it.</summary>
    public int roleInt;

    /// <summary>The shield around the character, shown while it is up.</summary>
    public GameObject? shield;

    /// <summary>Death debris: the first two are left where the character died.</summary>
    public Template[] pixs = [];

    private const int DebrisPieces = 2;

    // One hit point, or the shield's three when the shield went up before this first frame (a shield button
    // pressed in the frame the character came in): the bubble is up, so it must also soak the hits.
    protected override void DataInit() => roledate.HP = shield != null && shield.ActiveSelf ? ShieldHP : 1;

    // Formed once per number for the whole game, so a new character of a number met before allocates nothing.
    private static readonly Dictionary<int, string> RoleNames = [];

    protected override string SetRoleName()
    {
        if (!RoleNames.TryGetValue(roleInt, out var name))
        {
            name = SceneNames.PlayerRole + roleInt.ToString(System.Globalization.CultureInfo.InvariantCulture);
            RoleNames.Add(roleInt, name);
        }
        return name;
    }

    /// <summary>Bumping into things changes nothing for this character.</summary>
    protected override void OnContactBegin(Contact contact) { }

    protected override void PlayerAddEventListener()
    {
        var bus = EventManager.GetInstance();
        bus.AddEventListener(EnemEvent.Role_Attackover, this);
        bus.AddEventListener(EnemEvent.Role_Shield, this);
    }

    protected override void PlayerReceEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Role_Shield && data is true) RaiseShield();
        else if (type == EnemEvent.Role_Attackover && data is bool hit) VolleyOver(hit);
    }

    /// <summary>
    /// Takes damage. A raised shield soaks hits down to its last hit point, then breaks; every hit on it lets the
    /// player fire again. Only a character tagged "Player" reports its death.
    /// </summary>
    public override void SubHP(int enemyATK)
    {
        if (isGod) return;
        roledate.HP -= enemyATK;
        if (shield != null && shield.ActiveSelf)
        {
            if (roledate.HP <= ShieldBreakHP)
            {
                shield.SetActive(false);
                EventManager.GetInstance().DispachEvent(EnemEvent.ActiveShield, null);
                GameData.hasShield = false;
            }
            GameData.isAttack = true;
        }
        if (roledate.HP > 0) return;
        roledate.HP = 0;
        if (!isLive) return;
        isLive = false;
        if (!CompareTag(RoleDate.player)) return;
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, roledate.m_RoleDie));
        bus.DispachEvent(EnemEvent.Game_stae, GameState.GameOver);
        bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair(RoleName, RoleState.isDie));
    }

    /// <summary>Only a death leaves effects: clearing the field or leaving the game takes the character quietly.</summary>
    protected override void AfterOnDestroy()
    {
        if (mRoleState != RoleState.isDie) return;
        EventManager.GetInstance().DispachEvent(EnemEvent.Camera_Shake, null);
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        var spawner = Incubator.GetInstance();
        // Its two debris pieces; a template given fewer leaves what it has rather than failing in its own removal.
        for (int i = 0; i < pixs.Length && i < DebrisPieces; i++)
        {
            if (pixs[i] is { } piece) spawner.GameObj_Incubator(piece, at, null);
        }
    }

    private void RaiseShield()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_RoleShield, null);
        if (shield != null) shield.SetActive(true);
        roledate.HP = ShieldHP;
        GameData.hasShield = true;
    }

    private void VolleyOver(bool hit)
    {
        if (hit)
        {
            // The enemy is down: walk on to the next tower, with the camera's zoom pulse ready again.
            GameData.isMove = true;
            GameData.isrestar = false;
            return;
        }
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_Enemy, GameObject);
        bus.DispachEvent(EnemEvent.Game_RoleMiss, null);
    }
}
