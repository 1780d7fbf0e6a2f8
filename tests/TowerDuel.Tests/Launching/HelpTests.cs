/*
 * Compares the text printed by --help with the rows ReadmeOptions reads from the README, so that
 * neither can gain or lose an option alone. One test compares the sets of option names, the other
 * the placeholder shown for each option that takes a value.
 */
using System.Text.RegularExpressions;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>--help and the README's Options table must describe the same game.</summary>
public sealed partial class HelpTests
{
    [Fact]
    public void Help_exits_zero_and_lists_exactly_the_options_the_readme_documents()
    {
        var documented = ReadmeOptions.Read();
        // Guards against a README reader that finds nothing or too little, which would make the
        // comparison below meaningless.
        Assert.Contains("--help", documented);
        Assert.Contains("--headless", documented);
        Assert.Contains("--version", documented);

        int exit;
        string help;
        using (var console = new ConsoleCapture())
        {
            exit = EntryPoint.Run("--help");
            help = console.Out;
        }

        Assert.Equal(0, exit);
        Assert.Contains("Usage:", help, StringComparison.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match match in LongOption().Matches(help)) listed.Add(match.Value);
        // The difference is taken in both directions, so a failure shows which side lacks the
        // option.
        var undescribed = documented.Except(listed).ToList();
        var undocumented = listed.Except(documented).ToList();
        Assert.Empty(undescribed);
        Assert.Empty(undocumented);
    }

    [Fact]
    public void Help_names_each_value_with_the_readmes_word_for_it()
    {
        string help;
        using (var console = new ConsoleCapture())
        {
            EntryPoint.Run("--help");
            help = console.Out;
        }

        var valued = ReadmeOptions.ReadRows().Where(row => row.Value is not null).ToList();
        Assert.Contains(("--control", "touch|phone|tv"), valued);
        // The row above must appear in the help as "--control <touch|phone|tv>".
        foreach (var (option, value) in valued) Assert.Contains($"{option} <{value}>", help, StringComparison.Ordinal);
        Assert.DoesNotContain("Touch|", help, StringComparison.Ordinal);
    }

    /// <summary>
    /// The lookbehind stops a match from starting inside a word or a longer run of dashes, so
    /// "--data-dir" is found once and whole.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--[a-z][a-z-]*")]
    private static partial Regex LongOption();
}
