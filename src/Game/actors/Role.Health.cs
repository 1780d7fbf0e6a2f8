using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Physics;

namespace Manager;

// Damage and death.
public abstract partial class Role
{

    /// <summary>Takes damage. The first time the hit points reach 0 the character dies and says so.</summary>
    public virtual void SubHP(int enemyATK)
    {
        if (isGod) return;
        roledate.HP -= enemyATK;
        if (roledate.HP > 0) return;
        roledate.HP = 0;
        if (!isLive) return;
        isLive = false;
        var bus = EventManager.GetInstance();
        if (CompareTag(RoleDate.player))
        {
            bus.DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, roledate.m_RoleDie));
            bus.DispachEvent(EnemEvent.Game_stae, GameState.GameOver);
        }
        bus.DispachEvent(EnemEvent.Game_Role, EventPayload.Pair(RoleName, RoleState.isDie));
    }

    /// <summary>The death step, run on every frame while the character is dead.</summary>
    /// <remarks>
    /// The character leaves at the end of its first death step, whatever its animator shows. Waiting for a die
    /// state that has already played to its end would leave a dead body in the field for good, and the enemy's
    /// death step (next tower, reward) would then run again on every frame.
    /// </remarks>
    protected virtual void Die()
    {
        var body = GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
        if (isBofang)
        {
            isBofang = false;
            if (roledate.m_RoleDie != null)
            {
                EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, roledate.m_RoleDie));
            }
        }
        Destroy(GameObject);
    }
}
