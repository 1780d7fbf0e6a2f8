namespace Manager.Enums;

/// <summary>Every screen: panels fill the screen, windows open over a panel, pop-ups inside a window.</summary>
public enum UIName
{
    UI_Panel_Login = 0,
    UI_Panel_Shop = 1,
    UI_Panel_Game = 2,
    /// <summary>No window: sending it closes every window.</summary>
    UI_Win_Null = 3,
    UI_Win_Exit = 4,
    UI_Win_Pause = 5,
    UI_Win_GameOver = 6,
    UI_Win_Shop = 7,
    UI_Win_Voice = 8,
    UI_Win_NoGold = 9,
    UI_Pop_Role = 10,
    UI_Pop_Gold = 11,
    UI_Pop_Item = 12,
}
