using System.Text.Json;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// Short headless runs through the program's own entry point, in a temporary data folder. The file is saved only
/// after a frame that changed something: what the game writes on a first start it must not write again on the next,
/// and whatever the file already held (even entries this build does not understand) must come through.
/// </summary>
public sealed class HeadlessRunTests
{
    [Fact]
    [Trait("Decision", "gallery-keeps-out-of-data-folder")]
    public void The_gallery_run_exits_zero_and_leaves_the_data_folder_alone()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");

        Assert.Equal(0, RunHeadless(dataDir, "--gallery"));

        // The gallery sets no preference, so there is nothing to save and no folder to make.
        Assert.False(Directory.Exists(dataDir), "the gallery made the data folder though it saves nothing");
    }

    [Fact]
    public void A_game_run_exits_zero_and_leaves_at_most_a_well_formed_prefs_file()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");

        Assert.Equal(0, RunHeadless(dataDir));

        string[] files = Directory.Exists(dataDir) ? Directory.GetFiles(dataDir) : [];
        Assert.All(files, file => Assert.Contains(Path.GetFileName(file), (string[])[DataFolder.PrefsFileName, DataFolderLock.FileName]));
        foreach (string file in files.Where(f => Path.GetFileName(f) == DataFolder.PrefsFileName)) AssertIntegersOnly(file);
    }

    [Fact]
    public void A_second_run_with_nothing_new_does_not_rewrite_the_file()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        string prefs = Path.Combine(dataDir, DataFolder.PrefsFileName);
        Assert.Equal(0, RunHeadless(dataDir));
        if (!File.Exists(prefs))
        {
            // Nothing was worth saving the first time; the second run must agree.
            Assert.Equal(0, RunHeadless(dataDir));
            Assert.False(File.Exists(prefs));
            return;
        }
        string before = File.ReadAllText(prefs);
        // Back-date the file so that a rewrite, even of the same bytes, shows in its time stamp.
        var stamp = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(prefs, stamp);

        Assert.Equal(0, RunHeadless(dataDir));

        Assert.Equal(before, File.ReadAllText(prefs));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(prefs));
    }

    [Fact]
    [Trait("Decision", "prefs-odd-entries-kept")]
    public void A_run_keeps_what_the_file_already_held()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        Directory.CreateDirectory(dataDir);
        string prefs = Path.Combine(dataDir, DataFolder.PrefsFileName);
        // Keys this build has never heard of, one of them not even a number: a later version's, or hand-edited.
        File.WriteAllText(prefs, "{ \"zz_unknown_count\": 250, \"zz_from_a_later_version\": \"kept\" }\n");

        Assert.Equal(0, RunHeadless(dataDir));

        using var document = JsonDocument.Parse(File.ReadAllBytes(prefs));
        Assert.Equal(250, document.RootElement.GetProperty("zz_unknown_count").GetInt32());
        Assert.Equal("kept", document.RootElement.GetProperty("zz_from_a_later_version").GetString());
        Assert.Equal([prefs, Path.Combine(dataDir, DataFolderLock.FileName)], Directory.GetFiles(dataDir).Order(StringComparer.Ordinal));
    }

    private static int RunHeadless(string dataDir, params string[] more)
    {
        using var console = new ConsoleCapture();
        int exit = EntryPoint.Run(["--headless", "--frames", "3", "--data-dir", dataDir, .. more]);
        // Standard output stays clean for scripts: the log goes to standard error.
        Assert.Equal("", console.Out);
        return exit;
    }

    private static void AssertIntegersOnly(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        foreach (var entry in document.RootElement.EnumerateObject()) Assert.True(entry.Value.TryGetInt32(out _), $"{entry.Name} is not a whole number");
    }
}
