/*
 * Holds docs/decisions.md and the pins in the sources to each other, working on the real files of
 * the repository. DecisionLinks reads both sides from disk; the facts then compare the ids of the
 * entries with the ids of the pins, once in each direction. ReadIds drops an entry whose id cannot
 * be read, so the check on the entries' form is what makes such a line visible. The theories feed
 * single lines to the three parsers the facts depend on.
 */
namespace TowerDuel.Tests.Decisions;

/// <summary>
/// docs/decisions.md and the tests that pin its entries stay in step: every entry has an id, every id a test names
/// is an entry, and every entry is pinned by at least one test.
/// </summary>
public sealed class DecisionLinkTests
{
    [Fact]
    public void Every_entry_starts_with_an_id_of_its_own()
    {
        var lines = DecisionLinks.ReadEntryLines();

        // With no entries at all, both checks below would pass without having looked at anything.
        Assert.NotEmpty(lines);
        var withoutId = lines.Where(line => DecisionLinks.IdOf(line.Text) is null)
            .Select(line => $"decisions.md:{line.Number}: {line.Text}").ToList();
        Assert.True(withoutId.Count == 0,
            "Each entry starts \"- **kebab-id**: \". These do not:\n" + string.Join('\n', withoutId));

        // Reached only when each line has an id, so no group stands for null. ReadIds folds
        // repeats into a set, which leaves this as the place where a repeat shows.
        var repeated = lines.GroupBy(line => DecisionLinks.IdOf(line.Text)).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key} (lines {string.Join(", ", group.Select(line => line.Number))})").ToList();
        Assert.True(repeated.Count == 0, "Ids used by more than one entry:\n" + string.Join('\n', repeated));
    }

    [Fact]
    public void Every_id_a_test_names_is_an_entry()
    {
        var entries = DecisionLinks.ReadIds();

        // The trait's pattern takes any text between the quotes, so a pin with capitals or spaces
        // is still found and reported here, with its file and line.
        var unknown = DecisionLinks.ScanPins().Where(pin => !entries.Contains(pin.Id))
            .Select(pin => $"{pin.Place}: \"{pin.Id}\"").ToList();

        Assert.True(unknown.Count == 0,
            "These tests name a decision that docs/decisions.md does not have:\n" + string.Join('\n', unknown));
    }

    [Fact]
    public void Every_entry_is_pinned_by_a_test()
    {
        var pinned = DecisionLinks.ScanPins().Select(pin => pin.Id).ToHashSet(StringComparer.Ordinal);

        var loose = DecisionLinks.ReadIds().Where(id => !pinned.Contains(id)).ToList();

        Assert.True(loose.Count == 0,
            "No test carries [Trait(\"Decision\", id)] for these entries of docs/decisions.md:\n"
            + string.Join('\n', loose));
    }

    [Theory]
    [InlineData("- **shop-shortcuts-wait**: The shop's shortcuts wait.", "shop-shortcuts-wait")]
    [InlineData("- **a1-b2**: Short.", "a1-b2")]
    [InlineData("- The shop's shortcuts wait.", null)]
    [InlineData("- **Shop-Shortcuts**: Capitals are not kebab case.", null)]
    [InlineData("- **shop shortcuts**: Neither are spaces.", null)]
    [InlineData("- **shop-shortcuts-**: Nor a trailing dash.", null)]
    [InlineData("- **shop-shortcuts** The colon is missing.", null)]
    public void An_id_is_bold_kebab_case_followed_by_a_colon(string line, string? id)
    {
        Assert.Equal(id, DecisionLinks.IdOf(line));
    }

    /// <summary>
    /// The samples escape their quotes, and the backslash before "Decision" keeps ScanPins from
    /// taking these very lines for pins when it reads this source. Raw strings would turn them into
    /// pins.
    /// </summary>
    [Theory]
    [InlineData("    [Trait(\"Decision\", \"shop-shortcuts-wait\")]", "shop-shortcuts-wait")]
    [InlineData("    [Fact, Trait(\"Decision\", \"a-b\")]", "a-b")]
    [InlineData("    [Trait( \"Decision\" , \"a-b\" )]", "a-b")]
    [InlineData("    [Trait(\"Category\", \"slow\")]", null)]
    [InlineData("    // [Trait(\"Decision\", \"in-a-comment\")]", null)]
    public void A_pin_is_read_from_the_trait_on_a_test(string line, string? id)
    {
        Assert.Equal(id, DecisionLinks.PinOn(line));
    }

    /// <summary>
    /// The mark must fill its line: spaces around it are allowed, code before it is not.
    /// </summary>
    [Theory]
    [InlineData("// Decision: physics-bench-warm-world", "physics-bench-warm-world")]
    [InlineData("    // Decision: a-b  ", "a-b")]
    [InlineData("// Decisions are hard", null)]
    [InlineData("var x = 1; // Decision: a-b", null)]
    public void A_benchmark_pins_an_entry_by_a_line_of_its_own(string line, string? id)
    {
        Assert.Equal(id, DecisionLinks.BenchmarkPinOn(line));
    }
}
