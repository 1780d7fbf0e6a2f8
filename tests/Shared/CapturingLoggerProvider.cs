using Microsoft.Extensions.Logging;

namespace TestSupport.Logging;

/// <summary>Keeps every message logged through it, so tests can read what the game said.</summary>
public sealed class CapturingLoggerProvider : ILoggerProvider
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Just the message texts, in order.</summary>
    public IEnumerable<string> Messages => _entries.Select(e => e.Message);

    public ILogger CreateLogger(string categoryName) => new CapturingLogger(this, categoryName);

    public void Clear() => _entries.Clear();

    public void Dispose() { }

    private sealed class CapturingLogger(CapturingLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner._entries.Add(new LogEntry(logLevel, category, formatter(state, exception)));
    }
}

/// <summary>One captured log message.</summary>
public readonly record struct LogEntry(LogLevel Level, string Category, string Message);
