using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Physics;

/// <summary>
/// The character on a tower. It fires back when the player's volley misses; its death decides where the next
/// tower stands, lets the current one go, asks for the reward, and leaves debris and a point of score.
/// </summary>
public class Enemy : Role
{
    /// <summary>Distances to the next tower, both ends included.</summary>
    private const int MinDistance = 2;
    private const int MaxDistance = 4;

    /// <summary>Heights of the next tower, both ends included.</summary>
    private const int MinTowerHeight = -2;
    private const int MaxTowerHeight = 1;

    /// <summary>Death debris: the first two are left where the enemy died.</summary>
    public Template[] pixs = [];

    private const int DebrisPieces = 2;

    protected override void DataInit() => roledate.HP = 1;

    protected override string SetRoleName() => SceneNames.EnemyRole;

    /// <summary>Bumping into things changes nothing for the enemy.</summary>
    protected override void OnContactBegin(Contact contact) { }

    protected override void ComputerAddEventListener() =>
        EventManager.GetInstance().AddEventListener(EnemEvent.Game_Enemy, this);

    /// <summary>The player missed: fire at the player's character that the payload names.</summary>
    protected override void ComputerReceEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Game_Enemy) attack.Invoke(data as GameObject);
    }

    protected override void Die()
    {
        // The next tower always stands somewhere new: a different distance and a different height.
        GameData.distent = DrawOtherThan(MinDistance, MaxDistance, GameData.distent);
        GameData.towerHight = DrawOtherThan(MinTowerHeight, MaxTowerHeight, GameData.towerHight);
        if (GameManger.tower != null)
        {
            // The old tower carries nothing any more and stops blocking the walk.
            var collider = GameManger.tower.GetComponent<Collider>();
            if (collider != null) collider.IsTrigger = true;
            GameManger.tower = null;
        }
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Reward, GameObject);
        base.Die();
    }

    /// <summary>Only a death scores and leaves debris: clearing the field takes the enemy quietly.</summary>
    protected override void AfterOnDestroy()
    {
        if (mRoleState != RoleState.isDie) return;
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Score, 1);
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        var spawner = Incubator.GetInstance();
        // Its two debris pieces; a template given fewer leaves what it has rather than failing in its own removal.
        for (int i = 0; i < pixs.Length && i < DebrisPieces; i++)
        {
            if (pixs[i] is { } piece) spawner.GameObj_Incubator(piece, at, null);
        }
    }

    private int DrawOtherThan(int min, int max, int current)
    {
        int drawn;
        do drawn = Random.Range(min, max + 1);
        while (drawn == current);
        return drawn;
    }
}
