namespace Manager.Enums;

/// <summary>The state of a run; the numbers are sent over the bus and compared as integers.</summary>
public enum GameState
{
    Loading = 0,
    Pause = 1,
    Playing = 2,
    Victory = 3,
    GameOver = 4,
    Refresh = 5,
}
