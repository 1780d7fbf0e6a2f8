using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Manager.UI;

/// <summary>
/// What every screen that starts a run sends the game flow, in this order: a fresh field, the first level,
/// play, and the selected character. The title's start button and the shop's select button both use it.
/// </summary>
internal static class RunStart
{
    // Boxed once; every listener of a dispatch shares the payload and only reads it.
    private static readonly object InitLevel = GameLevel.InitGameLevel;
    private static readonly object NextLevel = GameLevel.StartNextGameLevel;
    private static readonly object PlayingState = GameState.Playing;

    /// <summary>Sends the run's start; the caller has already switched to the game panel.</summary>
    public static void Send()
    {
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_Level, InitLevel);
        bus.DispachEvent(EnemEvent.Game_Level, NextLevel);
        bus.DispachEvent(EnemEvent.Game_stae, PlayingState);
        bus.DispachEvent(EnemEvent.Game_IncubatorRole, (int)GameData.Roletype);
        // Clearing the old field raises the flag that silences removal sounds; a run that started with it
        // raised would stay silent.
        GameData.isClears = false;
    }
}
