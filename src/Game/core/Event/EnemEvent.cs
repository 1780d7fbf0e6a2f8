namespace Manager.Event;

/// <summary>
/// The codes of the event bus, grouped by prefix. The numbers are fixed: they are compared as plain
/// integers in places, so new codes go at the end.
/// </summary>
public enum EnemEvent
{
    Camera_Shake = 0,
    UI_Panel = 1,
    UI_Win = 2,
    UI_Pop = 3,
    Game_Role = 4,
    Game_Item = 5,
    Game_ListGOPAdd = 6,
    Game_ListGOPRemove = 7,
    Game_stae = 8,
    Game_Level = 9,
    Game_RoleController = 10,
    Game_BuyArticle = 11,
    Game_Enemy = 12,
    Game_IncubatorRole = 13,
    Game_IncubatorItem = 14,
    Game_Reward = 15,
    Game_Boo = 16,
    Game_Gold = 17,
    Game_Score = 18,
    Game_MaxScore = 19,
    Game_DoubleGold = 20,
    Game_RoleShield = 21,
    Game_RoleMiss = 22,
    Game_GoldLoss = 23,
    Game_Cloud = 24,
    Role_Attackover = 25,
    AttackOver = 26,
    Role_Shield = 27,
    Bullet_AddNum = 28,
    AddShield = 29,
    ActiveShield = 30,
    SetRoleShotganNum = 31,
    Audio_PlayclipDY = 32,
    Audio_Playclip = 33,
    Audio_BGComprared = 34,
    Audio_Volume = 35,
    Audio_Mute = 36,
}
