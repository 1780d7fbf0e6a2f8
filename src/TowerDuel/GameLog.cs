using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;
using Microsoft.Extensions.Options;

namespace TowerDuel;

/// <summary>
/// The game's log: every line on standard error, in one shape ("12:04:31 warn TowerDuel: message"), so
/// standard output stays clean for scripts and a line is easy to grep.
/// </summary>
public static class GameLog
{
    public const string FormatterName = "tower-duel";

    public static ILoggerFactory Create(bool verbose) => LoggerFactory.Create(builder =>
    {
        builder
            .SetMinimumLevel(verbose ? LogLevel.Debug : LogLevel.Information)
            .AddConsole(console =>
            {
                console.FormatterName = FormatterName;
                console.LogToStandardErrorThreshold = LogLevel.Trace;
            });
        // The formatter is added as a service of its own: the library's helper for it would also bind its
        // options from configuration by reflection, which the game has none of and a trimmed build cannot keep.
        builder.Services.TryAddEnumerable(ServiceDescriptor.Singleton<ConsoleFormatter, LineFormatter>());
    });

    /// <summary>Writes one line per message (an exception follows on the lines after it).</summary>
    public sealed class LineFormatter(IOptionsMonitor<ConsoleFormatterOptions> options) : ConsoleFormatter(FormatterName)
    {
        private readonly IOptionsMonitor<ConsoleFormatterOptions> _options = options;

        public override void Write<TState>(in LogEntry<TState> logEntry, IExternalScopeProvider? scopeProvider, TextWriter textWriter)
        {
            string message = logEntry.Formatter(logEntry.State, logEntry.Exception);
            if (message.Length == 0 && logEntry.Exception is null) return;
            bool utc = _options.CurrentValue.UseUtcTimestamp;
            var now = utc ? DateTimeOffset.UtcNow : DateTimeOffset.Now;
            textWriter.Write(now.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            textWriter.Write(' ');
            textWriter.Write(LevelWord(logEntry.LogLevel));
            textWriter.Write(' ');
            textWriter.Write(logEntry.Category);
            textWriter.Write(": ");
            textWriter.Write(message.ReplaceLineEndings(" "));
            textWriter.Write('\n');
            if (logEntry.Exception is { } exception) textWriter.Write(exception.ToString() + "\n");
        }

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
}
