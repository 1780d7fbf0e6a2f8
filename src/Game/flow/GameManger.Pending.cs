using System.Numerics;
using Platform;

namespace Manager;

// Operations of the encounter, scoring and game-over concerns of this class, which the state machine and
// the event table call. Declared here so those callers are wired once and for all; an operation without a
// body yet compiles to nothing at its call sites. Whoever writes one takes its line out of this file and
// gives it its full signature (public; Revive is also virtual) next to its body.
public partial class GameManger
{
    // Encounters: the object list, spawning, the level routine, the background sets.
    partial void AddObject(GameObject gameobject);
    partial void RemoveObject(GameObject gameobject);
    partial void ClearAllGameObject();
    partial void ChangeBG(int num);
    partial void InvokeGameLevel(int m_Gamelevel);

    /// <summary>Starts the timed routine "IncRoleStart" that brings in the character and the first tower.</summary>
    partial void RunIncRoleStart();

    // Score, gold, rewards and power-ups.
    partial void CreateReward(GameObject obj);
    partial void CreateBoo(Vector3 pos);
    partial void ChangeSetGold(object? data);
    partial void SetScore(int scorenum);
    partial void SetMaxScore();
    partial void SetDoubleGold();
    partial void SetRoleShield();
    partial void SetRoleMiss();
    partial void SetGoldLoss();
    partial void AddShieldNum();
    partial void ActiveShield();
    partial void SetRoleShotganNum();

    // Game over, revive and the shop.
    partial void GetArticle(string _articlename);
    partial void Revive();
    partial void ScoreSummary();
    partial void SetGameOver();
    partial void GameoverWait();
}
