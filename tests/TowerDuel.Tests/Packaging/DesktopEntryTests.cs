using TowerDuel.Packaging;

namespace TowerDuel.Tests.Packaging;

/// <summary>The Linux desktop entry names the binary and icon that the release build really puts beside it.</summary>
public sealed class DesktopEntryTests
{
    private static Dictionary<string, string> ReadEntry([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        string path = Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "packaging", "linux", "tower-duel.desktop");
        var lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        return lines.Skip(1).Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);
    }

    [Fact]
    public void The_entry_starts_the_published_binary_with_the_shipped_icon()
    {
        var entry = ReadEntry();

        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Tower Duel", entry["Name"]);
        Assert.Equal("false", entry["Terminal"]);
        // The binary is named after the executable's assembly; the icon by the PNG's name without its extension.
        Assert.Equal(typeof(CommandLine).Assembly.GetName().Name, entry["Exec"]);
        Assert.Equal(Path.GetFileNameWithoutExtension(IconFiles.PngName), entry["Icon"]);
        Assert.EndsWith(";", entry["Categories"]);
    }
}
