/*
 * Checks the text that loggers made by GameLog.Create write into a StringWriter. Each test creates
 * the logs in a using block, writes through one or more categories, and reads the writer only once
 * the block has disposed the logs. Between them the tests cover the shape of a line, the level
 * filter together with exception text, and parallel writers.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace TowerDuel.Tests.Launching;

/// <summary>The game's own log writer: one line per message in the one shape, whatever the message holds.</summary>
public sealed class GameLogTests
{
    [Theory]
    [Trait("Decision", "log-line-format")]
    [InlineData(LogLevel.Debug, "dbug")]
    [InlineData(LogLevel.Information, "info")]
    [InlineData(LogLevel.Warning, "warn")]
    [InlineData(LogLevel.Error, "fail")]
    [InlineData(LogLevel.Critical, "crit")]
    public void A_message_is_one_line_with_time_level_and_category_and_its_own_line_breaks_become_spaces(LogLevel level, string word)
    {
        var output = new StringWriter();
        using (var logs = GameLog.Create(verbose: true, output))
        {
            logs.CreateLogger("Platform.Raylib").Log(level, "first\nsecond\r\nthird");
        }

        // The \r\n counts as one break and gives one space, not two. Unlike $, \z does not match
        // before a final newline, so the output must be this line and exactly one \n.
        Assert.Matches(new Regex($@"^\d\d:\d\d:\d\d {word} Platform\.Raylib: first second third\n\z"), output.ToString());
    }

    [Fact]
    [Trait("Decision", "log-line-format")]
    public void Debug_lines_show_only_when_verbose_and_an_exception_follows_its_line()
    {
        var output = new StringWriter();
        using (var logs = GameLog.Create(verbose: false, output))
        {
            var log = logs.CreateLogger("TowerDuel");
            log.LogDebug("hidden");
            log.LogError(new InvalidOperationException("the cause"), "It failed");
        }

        // The error can be on the first line only if the debug message wrote nothing at all.
        string[] lines = output.ToString().Split('\n');
        Assert.Matches(@"^\d\d:\d\d:\d\d fail TowerDuel: It failed$", lines[0]);
        Assert.StartsWith("System.InvalidOperationException: the cause", lines[1], StringComparison.Ordinal);
        Assert.DoesNotContain("hidden", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_written_from_many_threads_never_run_into_each_other()
    {
        var output = new StringWriter();
        using (var logs = GameLog.Create(verbose: false, output))
        {
            // The 400 messages share four categories, T0 to T3, so writes compete both within a
            // category and across categories.
            Parallel.For(0, 400, i => logs.CreateLogger("T" + (i % 4)).LogInformation("message {Number} ends here", i));
        }

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(400, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d info T\d: message \d+ ends here$", line));
    }
}
