using System.Text.RegularExpressions;

namespace TowerDuel.Tests.Decisions;

/// <summary>
/// Reads the entries of docs/decisions.md and the decision traits of every test project's sources.
/// </summary>
/// <remarks>
/// An entry about how a benchmark measures is held by that benchmark, which runs outside the test suite and has no
/// traits: a line "// Decision: id" in its source under bench/ pins it instead.
/// </remarks>
/// <remarks>
/// The pins are found by reading the sources rather than by reflection: the test projects are separate
/// assemblies that this one does not reference, and loading them from their build folders would tie the check to
/// a configuration and a build order. Every project under tests/, new ones included, is read the same way.
/// </remarks>
public static partial class DecisionLinks
{
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>The top-level bullets of decisions.md with their line numbers: each is one entry.</summary>
    public static IReadOnlyList<(int Number, string Text)> ReadEntryLines()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot, "docs", "decisions.md"));
        var entries = new List<(int, string)>();
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith("- ", StringComparison.Ordinal)) entries.Add((i + 1, lines[i]));
        }
        return entries;
    }

    public static IReadOnlySet<string> ReadIds() =>
        ReadEntryLines().Select(line => IdOf(line.Text)).OfType<string>().ToHashSet(StringComparer.Ordinal);

    /// <summary>The id an entry's line starts with ("- **kebab-id**: ..."), or null when it has none.</summary>
    public static string? IdOf(string line)
    {
        var match = EntryId().Match(line);
        return match.Success ? match.Groups[1].Value : null;
    }

    /// <summary>The decision a line of test source pins with its trait, or null.</summary>
    public static string? PinOn(string line)
    {
        if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) return null;
        var match = DecisionTrait().Match(line);
        return match.Success ? match.Groups[1].Value : null;
    }

    /// <summary>The decision a benchmark's source line names ("// Decision: id"), or null.</summary>
    public static string? BenchmarkPinOn(string line)
    {
        var match = BenchmarkMark().Match(line);
        return match.Success ? match.Groups[1].Value : null;
    }

    /// <summary>Every pin in the test and benchmark sources, with the file and line it stands on.</summary>
    public static IReadOnlyList<(string Id, string Place)> ScanPins()
    {
        var pins = new List<(string, string)>();
        Scan("tests", PinOn, pins);
        Scan("bench", BenchmarkPinOn, pins);
        return pins;
    }

    private static void Scan(string folder, Func<string, string?> pinOn, List<(string, string)> pins)
    {
        foreach (string file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot, folder), "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(RepositoryRoot, file);
            if (IsBuildOutput(relative)) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                if (pinOn(lines[i]) is { } id) pins.Add((id, $"{relative}:{i + 1}"));
            }
        }
    }

    private static bool IsBuildOutput(string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TowerDuel.slnx"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException("No TowerDuel.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^- \*\*([a-z0-9]+(?:-[a-z0-9]+)*)\*\*:")]
    private static partial Regex EntryId();

    [GeneratedRegex(@"^\s*// Decision: (\S+)\s*$")]
    private static partial Regex BenchmarkMark();

    [GeneratedRegex(@"Trait\(\s*""Decision""\s*,\s*""([^""]*)""\s*\)")]
    private static partial Regex DecisionTrait();
}
