namespace TowerDuel.Tests.Support;

/// <summary>The options the README's Options table documents, read from the README itself so there is one list.</summary>
public static class ReadmeOptions
{
    public static IReadOnlyList<string> Read() => ReadRows().Select(row => row.Option).ToList();

    /// <summary>Each documented option with the word for its value ("N", "FILE", "touch|phone|tv"), or null for a switch.</summary>
    public static IReadOnlyList<(string Option, string? Value)> ReadRows()
    {
        var lines = File.ReadAllLines(FindReadme());
        int heading = Array.IndexOf(lines, "## Options");
        if (heading < 0) throw new InvalidOperationException("README.md has no \"## Options\" section.");

        var options = new List<(string, string?)>();
        for (int i = heading + 1; i < lines.Length && !lines[i].StartsWith("## ", StringComparison.Ordinal); i++)
        {
            // Rows look like "| `--frames N` | meaning |": the option is the first word inside the backticks and the
            // word for its value the rest; a bar inside a table cell is written "\|".
            string line = lines[i];
            if (!line.StartsWith("| `", StringComparison.Ordinal)) continue;
            int end = line.IndexOf('`', 3);
            string cell = line[3..end].Replace("\\|", "|");
            int space = cell.IndexOf(' ');
            options.Add(space < 0 ? (cell, null) : (cell[..space], cell[(space + 1)..]));
        }
        return options;
    }

    /// <summary>The README beside the solution, found by walking up from where the tests were built.</summary>
    private static string FindReadme()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TowerDuel.slnx"))) return Path.Combine(folder.FullName, "README.md");
        }
        throw new FileNotFoundException("No TowerDuel.slnx above " + AppContext.BaseDirectory);
    }
}
