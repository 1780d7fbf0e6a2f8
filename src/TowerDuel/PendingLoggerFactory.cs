using Microsoft.Extensions.Logging;

namespace TowerDuel;

/// <summary>
/// The log while it is still being set up on a worker (the console logger takes longer to make than the
/// window takes to open): loggers handed out now wait for the real ones only when they are first used.
/// </summary>
internal sealed class PendingLoggerFactory(Task<ILoggerFactory> pending) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new PendingLogger(pending, categoryName);

    public void AddProvider(ILoggerProvider provider) => pending.Result.AddProvider(provider);

    /// <summary>Disposes the real factory, which writes out whatever is still queued.</summary>
    public void Dispose() => pending.Result.Dispose();

    private sealed class PendingLogger(Task<ILoggerFactory> pending, string category) : ILogger
    {
        // Two threads racing here would each make an equal logger for the category; either one will do.
        private ILogger? _logger;

        private ILogger Logger => _logger ??= pending.Result.CreateLogger(category);

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Logger.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => Logger.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => Logger.Log(logLevel, eventId, state, exception, formatter);
    }
}
