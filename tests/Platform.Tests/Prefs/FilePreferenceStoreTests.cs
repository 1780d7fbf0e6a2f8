/*
 * Runs FilePreferenceStore against real files in a temporary folder and checks what it keeps,
 * moves aside, clamps or refuses to lose. A test usually writes or saves prefs.json, then opens
 * another store on the same path, so that only the file links the two. xUnit builds a new instance
 * per test, so the folder and captured log are not shared, and Dispose removes the folder. The
 * last test hands the writing to a child process and kills it part way.
 */
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Platform.Prefs;
using TestSupport.Logging;

namespace Platform.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;
    private readonly CapturingLoggerProvider _logs = new();
    private readonly ILogger _log;

    public FilePreferenceStoreTests() => _log = LoggerFactory.Create(b => b.AddProvider(_logs)).CreateLogger("test");

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// The clock is new at each call but starts at the same instant, so the time stamp in a
    /// moved-aside name can be predicted and two opens compete for one name.
    /// </summary>
    private FilePreferenceStore Open() => new(PrefsPath, _log, new ManualClock());

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_saving_leaves_no_temporary_file()
    {
        var store = Open();
        Assert.False(store.HasKey("Gold"));
        Assert.Equal(3, store.GetInt("Shield", 3));
        store.SetInt("Gold", 120);
        store.SetInt("role1", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        var reopened = Open();
        Assert.Equal(120, reopened.GetInt("Gold"));
        Assert.True(reopened.HasKey("role1"));
        // Comparing the whole listing with one path is what shows that no temporary file stayed
        // behind.
        Assert.Equal([PrefsPath], Directory.GetFiles(_folder));
    }

    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "truncated", "{\"Gold\": 12, \"Sco" },
        { "garbage", "\u0001\u0002 not json at all" },
        { "not an object", "[1, 2, 3]" },
        { "empty", "" },
    };

    [Theory]
    [Trait("Decision", "corrupt-copy-naming")]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_with_a_warning_and_the_game_starts_from_defaults(string kind, string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = Open();

        Assert.False(store.HasKey("Gold"), kind);
        string aside = Path.Combine(_folder, "prefs.json.corrupt-20261223T053000Z");
        Assert.Equal(aside, store.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(_logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("moved aside"));

        // The save after the move must make a new prefs.json and leave the copy moved aside as it
        // was.
        store.SetInt("Gold", 5);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(5, Open().GetInt("Gold"));
    }

    [Fact]
    [Trait("Decision", "corrupt-copy-naming")]
    public void A_second_unreadable_file_in_the_same_second_does_not_overwrite_the_first_one_moved_aside()
    {
        File.WriteAllText(PrefsPath, "first");
        // Opening is enough to move the file away, which frees the path for the second one; the
        // store itself is not needed.
        Open();
        File.WriteAllText(PrefsPath, "second");
        var store = Open();
        Assert.Equal("first", File.ReadAllText(Path.Combine(_folder, "prefs.json.corrupt-20261223T053000Z")));
        // The plain stamped name is already taken, so the second name has to be read from the
        // store.
        Assert.Equal("second", File.ReadAllText(store.MovedAsidePath!));
    }

    [Fact]
    [Trait("Decision", "prefs-odd-entries-kept")]
    public void Numbers_beyond_32_bits_are_clamped_and_values_it_does_not_understand_are_kept()
    {
        File.WriteAllText(PrefsPath, """
            {"Gold": 123456789012, "Score": -99999999999, "MaxScore": 12, "Name": "ann", "Ratio": 0.5, "Nested": {"a": [1]}}
            """);
        var store = Open();
        // 123456789012 is above 2147483647 and -99999999999 is below -2147483648, so each comes
        // back as the nearest end of the int range.
        Assert.Equal(int.MaxValue, store.GetInt("Gold"));
        Assert.Equal(int.MinValue, store.GetInt("Score"));
        Assert.False(store.HasKey("Name"));
        Assert.False(store.HasKey("Ratio"));
        Assert.Null(store.MovedAsidePath);

        // A real change is needed to make the save rewrite the file; the text, the fraction and
        // the nested object must come through that rewrite although the store does not offer them
        // as keys.
        store.SetInt("MaxScore", 13);
        store.Save();
        using var saved = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal("ann", saved.RootElement.GetProperty("Name").GetString());
        Assert.Equal(0.5, saved.RootElement.GetProperty("Ratio").GetDouble());
        Assert.Equal(1, saved.RootElement.GetProperty("Nested").GetProperty("a")[0].GetInt32());
        Assert.Equal(13, saved.RootElement.GetProperty("MaxScore").GetInt32());
    }

    [Fact]
    public void A_save_that_fails_keeps_the_changes_and_warns_once()
    {
        // The path treats prefs.json as a folder. Nothing stands there yet when the store is
        // built; the next line puts a plain file in the way, so the folder cannot be made.
        var store = new FilePreferenceStore(Path.Combine(_folder, "prefs.json", "inside-a-file.json"), _log);
        File.WriteAllText(PrefsPath, "{}"); // a file where the folder should be
        store.SetInt("Gold", 1);
        store.Save();
        store.SetInt("Gold", 2);
        store.Save();
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("Gold"));
        Assert.Single(_logs.Entries, e => e.Message.StartsWith("Could not save"));
    }

    [Fact]
    public void A_kill_in_the_middle_of_saving_always_leaves_a_file_that_parses()
    {
        string child = Path.Combine(AppContext.BaseDirectory, "PrefsSaveLoop.dll");
        // The fixed seed repeats the same delays in each run, though where a kill lands in a save
        // still varies.
        var random = new System.Random(5);
        for (int round = 0; round < 8; round++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", [child, PrefsPath]) { RedirectStandardOutput = true })!;
            // Waiting for this line keeps the child's start-up time out of the delay below.
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(20, 150));
            process.Kill();
            // Kill does not wait for the end; without this the child could still be writing, or
            // count as alive, when the file is read and the store opened.
            process.WaitForExit();

            using var document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
            int gold = document.RootElement.GetProperty("Gold").GetInt32();
            // The two values must come from one save: with Gold at 40, role19 must be 59. A file
            // mixed from two saves could parse and still fail here.
            Assert.Equal(gold + 19, document.RootElement.GetProperty("role19").GetInt32());
            var store = Open();
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(gold, store.GetInt("Gold"));
            // The killed saver's temporary file, if the kill left one, is gone once the next copy starts.
            Assert.Equal([PrefsPath], Directory.GetFiles(_folder));
        }
    }
}
