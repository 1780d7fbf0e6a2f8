using System.Numerics;
using Manager.Data;
using Manager.Event;
using Platform;

namespace Manager;

// The event table: each code this controller registered for becomes a call of one of its operations.
public partial class GameManger
{
    /// <summary>
    /// Turns a bus event into the matching operation. A payload of the wrong shape for its code is a
    /// sender's mistake and is ignored, as are codes this controller does not handle.
    /// </summary>
    public virtual void OnEvent(EnemEvent type, object? data)
    {
        switch (type)
        {
            case EnemEvent.Game_ListGOPAdd:
                if (data is GameObject added) AddObject(added);
                break;
            case EnemEvent.Game_ListGOPRemove:
                if (data is GameObject removed) RemoveObject(removed);
                break;
            case EnemEvent.Game_stae:
                GameStateSetting(data);
                break;
            case EnemEvent.Game_Level:
                GamelevelSetting(data);
                break;
            case EnemEvent.Game_BuyArticle:
                if (data is string articleName) GetArticle(articleName);
                break;
            case EnemEvent.Game_IncubatorRole:
                // The payload names the selected character, but the spawn reads the stored choice itself.
                RunIncRoleStart();
                break;
            case EnemEvent.Game_IncubatorItem:
                // The next frame's level routine puts the next tower up.
                GameData.isCreateItem = true;
                break;
            case EnemEvent.Game_Reward:
                if (data is GameObject enemy) CreateReward(enemy);
                break;
            case EnemEvent.Game_Boo:
                if (data is Vector3 point) CreateBoo(point);
                break;
            case EnemEvent.Game_Gold:
                ChangeSetGold(data);
                break;
            case EnemEvent.Game_Score:
                if (data is int points) SetScore(points);
                break;
            case EnemEvent.Game_MaxScore:
                SetMaxScore();
                break;
            case EnemEvent.Game_DoubleGold:
                SetDoubleGold();
                break;
            case EnemEvent.Game_RoleShield:
                SetRoleShield();
                break;
            case EnemEvent.Game_RoleMiss:
                SetRoleMiss();
                break;
            case EnemEvent.Game_GoldLoss:
                SetGoldLoss();
                break;
            case EnemEvent.AddShield:
                AddShieldNum();
                break;
            case EnemEvent.ActiveShield:
                ActiveShield();
                break;
            case EnemEvent.SetRoleShotganNum:
                SetRoleShotganNum();
                break;
        }
    }
}
