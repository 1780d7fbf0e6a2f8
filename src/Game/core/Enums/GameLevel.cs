namespace Manager.Enums;

/// <summary>Commands for the level counter.</summary>
public enum GameLevel
{
    SetLastGameLevel = 0,
    StartNextGameLevel = 1,
    InitGameLevel = 2,
    ContinueThisGameLevel = 3,
}
