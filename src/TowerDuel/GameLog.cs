using Microsoft.Extensions.Logging;

namespace TowerDuel;

/// <summary>
/// The game's log: every line on standard error, in one shape ("12:04:31 warn TowerDuel: message"), so
/// standard output stays clean for scripts and a line is easy to grep. A provider of its own rather than
/// the console logger's formatter machinery, which binds its options from configuration by reflection
/// and so cannot be trimmed or compiled ahead.
/// </summary>
public static class GameLog
{
    public static ILoggerFactory Create(bool verbose) => Create(verbose, Console.Error);

    /// <param name="output">Where the lines go; the game passes standard error.</param>
    public static ILoggerFactory Create(bool verbose, TextWriter output) => LoggerFactory.Create(builder => builder
        .SetMinimumLevel(verbose ? LogLevel.Debug : LogLevel.Information)
        .AddProvider(new LineProvider(output)));

    /// <summary>Hands out one writer per category; all of them share one lock, so lines never interleave.</summary>
    public sealed class LineProvider(TextWriter output) : ILoggerProvider
    {
        private readonly TextWriter _output = output;
        private readonly Lock _writing = new();

        public ILogger CreateLogger(string categoryName) => new LineLogger(categoryName, this);

        public void Dispose() => _output.Flush();

        /// <summary>Writes one line per message (an exception follows on the lines after it).</summary>
        internal void Write(string category, LogLevel level, string message, Exception? exception)
        {
            if (message.Length == 0 && exception is null) return;
            string line = Line(DateTimeOffset.Now, level, category, message);
            lock (_writing)
            {
                _output.Write(line);
                if (exception is not null) _output.Write(exception.ToString() + "\n");
                _output.Flush();
            }
        }

        /// <summary>"21:04:31 warn TowerDuel: message" and a line feed; a message's own line breaks become spaces.</summary>
        public static string Line(DateTimeOffset time, LogLevel level, string category, string message) =>
            string.Concat(
                time.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), " ",
                LevelWord(level), " ", category, ": ", message.ReplaceLineEndings(" "), "\n");

        private static string LevelWord(LogLevel level) => level switch
        {
            LogLevel.Trace => "trce",
            LogLevel.Debug => "dbug",
            LogLevel.Information => "info",
            LogLevel.Warning => "warn",
            LogLevel.Error => "fail",
            LogLevel.Critical => "crit",
            _ => "none",
        };
    }

    private sealed class LineLogger(string category, LineProvider provider) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            provider.Write(category, logLevel, formatter(state, exception), exception);
        }
    }
}
