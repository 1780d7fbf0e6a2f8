using Manager.Enums;
using Manager.Event;
using Microsoft.Extensions.Logging;

namespace TowerDuel;

/// <summary>
/// With the log's details on (--verbose), a debug line for every screen, window and pop-up the game shows,
/// so a maintainer reading a player's log can follow where the session went.
/// </summary>
internal sealed class ScreenLog(ILogger log) : IEventHandler
{
    public static void ListenIfVerbose(ILogger log)
    {
        if (!log.IsEnabled(LogLevel.Debug)) return;
        var listener = new ScreenLog(log);
        var bus = EventManager.GetInstance();
        bus.AddEventListener(EnemEvent.UI_Panel, listener);
        bus.AddEventListener(EnemEvent.UI_Win, listener);
        bus.AddEventListener(EnemEvent.UI_Pop, listener);
    }

    public void OnEvent(EnemEvent type, object? data)
    {
        string kind = type switch
        {
            EnemEvent.UI_Panel => "Screen",
            EnemEvent.UI_Win => "Window",
            _ => "Pop-up",
        };
        log.LogDebug("{Kind}: {Name}", kind, data is UIName name ? name.ToString() : "none");
    }
}
