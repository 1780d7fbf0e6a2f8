using Microsoft.Extensions.Logging;
using Platform.Backends;

namespace TowerDuel;

/// <summary>Opens the desktop window backend.</summary>
public static class DesktopBackendFactory
{
    public static IBackend Create(LaunchOptions options, ILoggerFactory logs) =>
        throw new DisplayUnavailableException("The desktop window is not built yet.");
}
