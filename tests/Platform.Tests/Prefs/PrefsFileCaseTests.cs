/*
 * Opens the store on prefs.json entries in odd states and checks that nothing a player had is
 * lost. Entries that cannot be read must stay untouched while saving is switched off; files that
 * can be read must keep their usable values, with the original bytes copied aside when a save
 * drops something. A case name picks what Make builds and what IsStill later looks for, so both
 * switches must know the same names. The cases rely on Unix devices and commands.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Platform.Tests.Prefs;

/// <summary>
/// The store opened on real prefs.json files in the states players and their tools leave them in. The store is
/// used the way the game uses it: an absent key is written with its default, then something changes and is saved.
/// </summary>
public sealed class PrefsFileCaseTests
{
    public static TheoryData<string> EntriesThatCannotBeRead => new()
    {
        "a folder named prefs.json",
        "a named pipe",
        "a link that points at itself",
        "a link to an endless device",
        "a link to a device that ends at once",
        "a sparse file of 3 GiB",
    };

    [Theory]
    [Trait("Decision", "unreadable-prefs-left-alone")]
    [MemberData(nameof(EntriesThatCannotBeRead))]
    public async Task A_file_that_cannot_be_read_is_never_moved_nor_replaced_and_the_session_is_not_saved(string kind)
    {
        using var folder = new PrefsFolder();
        Make(kind, folder.PrefsPath);

        // A pipe opened the ordinary way waits for a writer for ever; the store must not.
        var opening = Task.Run(folder.Open);
        // WhenAny gives back whichever task ends first, so a store that hangs fails here after 20
        // seconds instead of stalling the run. The await below then yields the store or rethrows
        // what its constructor threw.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))));
        var store = await opening;

        Assert.NotNull(store.SavingProblem);
        Assert.True(store.SavingDisabled, kind);
        Assert.Contains(folder.Warnings, w => w.Contains("could not be read") && w.Contains("not saved"));
        PlayAsTheGameDoes(store);
        store.Save();
        Assert.False(store.SaveNow(), $"{kind}: the way out reported the session as saved");

        // An empty list rules out a copy, a moved-aside file and a leftover temporary file alike.
        Assert.Empty(folder.Others());
        Assert.True(IsStill(kind, folder.PrefsPath), $"{kind} was replaced");
    }

    /// <summary>
    /// Gold is 0 where the store finds no usable number: the key then counts as absent and the game
    /// writes its default. Of two Gold entries the last one decides, so text after 100 gives 0 and
    /// 100 after text gives 100.
    /// </summary>
    public static TheoryData<string, string, int, string?> OddButReadableFiles => new()
    {
        // content, Gold after the game's first save, the key a warning must name (null: nothing to warn of)
        { "a byte order mark", "\uFEFF{\"Gold\": 100}", 100, null },
        { "gold as text", "{\"Gold\": \"1234\"}", 0, "Gold" },
        { "gold as a fraction", "{\"Gold\": 12.5}", 0, "Gold" },
        { "gold as a truth value", "{\"Gold\": true}", 0, "Gold" },
        { "gold as null", "{\"Gold\": null}", 0, "Gold" },
        { "gold twice, text last", "{\"Gold\": 100, \"Gold\": \"x\"}", 0, "Gold" },
        { "gold twice, number last", "{\"Gold\": \"x\", \"Gold\": 100}", 100, "Gold" },
        { "an unknown entry too big to carry", "{\"Gold\": 5, \"Note\": \"" + new string('n', 70_000) + "\"}", 5, "Note" },
    };

    [Theory]
    [Trait("Decision", "huge-unknown-entry-dropped")]
    [Trait("Decision", "wrong-kind-takes-default")]
    [MemberData(nameof(OddButReadableFiles))]
    public void A_readable_file_keeps_its_progress_and_anything_the_save_drops_is_kept_beside_first(string kind, string content, int gold, string? warnedKey)
    {
        using var folder = new PrefsFolder();
        // The encoder adds no byte order mark of its own, so only the row that spells one out has
        // it, and the copy can be compared byte for byte.
        byte[] original = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(content);
        File.WriteAllBytes(folder.PrefsPath, original);

        var store = folder.Open();
        Assert.Null(store.SavingProblem);
        PlayAsTheGameDoes(store);
        store.Save();

        Assert.False(store.IsDirty, kind);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(folder.PrefsPath));
        // Enumerating shows doubled names, which GetProperty would hide by returning one of them;
        // so this proves that the save wrote Gold once.
        var golds = saved.RootElement.EnumerateObject().Where(p => p.Name == "Gold").ToList();
        Assert.Equal(gold, Assert.Single(golds).Value.GetInt32());
        Assert.Equal(1, saved.RootElement.GetProperty("Score").GetInt32());
        Assert.Equal(gold, folder.Open().GetInt("Gold"));

        if (warnedKey is null)
        {
            Assert.Empty(folder.Warnings);
            Assert.Empty(folder.Others());
            return;
        }
        Assert.Contains(folder.Warnings, w => w.Contains($"\"{warnedKey}\""));
        string copy = Assert.Single(folder.Others());
        Assert.Equal("prefs.json.corrupt-20261223T053000Z", copy);
        // Equal bytes show that the copy was taken from the file before the save replaced it.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Folder, copy)));
        Assert.False(saved.RootElement.TryGetProperty("Note", out _), "the oversized entry was written back");
    }

    [Fact]
    [Trait("Decision", "corrupt-copy-naming")]
    public void The_file_as_it_was_is_copied_aside_once_not_at_every_save()
    {
        using var folder = new PrefsFolder();
        // Gold as text is what the save drops, which calls for a copy; Shield is a plain number
        // and must outlast both saves.
        File.WriteAllText(folder.PrefsPath, "{\"Gold\": \"lots\", \"Shield\": 2}");
        var store = folder.Open();
        PlayAsTheGameDoes(store);
        store.Save();
        // Moving the clock keeps the second save from being held back by the pacing, and would
        // give a second copy a different stamp and so a name of its own.
        folder.Clock.Advance(TimeSpan.FromSeconds(5));
        store.SetInt("Score", 2);
        store.Save();

        Assert.Single(folder.Others());
        Assert.Equal(2, folder.Open().GetInt("Shield"));
    }

    /// <summary>
    /// Gold is set only when absent, so a value the store could read is kept. Score is set each
    /// time, which leaves something to save.
    /// </summary>
    private static void PlayAsTheGameDoes(Platform.Prefs.FilePreferenceStore store)
    {
        if (!store.HasKey("Gold")) store.SetInt("Gold", 0);
        store.SetInt("Score", 1);
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "a folder named prefs.json":
                Directory.CreateDirectory(path);
                // IsStill reads this text back, so a folder emptied or made anew would be noticed.
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "a named pipe":
                PrefsFolder.MakeFifo(path);
                break;
            case "a link that points at itself":
                // The target is the link's own name, taken relative to its folder, so following it
                // never reaches a file.
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to a device that ends at once":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "a sparse file of 3 GiB":
                // SetLength gives the file its size without writing data, so it need not fill the
                // disk. 3L << 30 is 3221225472 bytes, more than an int can count.
                using (var file = File.Create(path)) file.SetLength(3L << 30);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// LinkTarget reads the link without following it, so no device is opened. An unknown name
    /// gives false and fails the test.
    /// </summary>
    private static bool IsStill(string kind, string path) => kind switch
    {
        "a folder named prefs.json" => File.ReadAllText(Path.Combine(path, "inside.txt")) == "kept",
        "a named pipe" => IsFifo(path),
        "a link that points at itself" => new FileInfo(path).LinkTarget == Path.GetFileName(path),
        "a link to an endless device" => new FileInfo(path).LinkTarget == "/dev/zero",
        "a link to a device that ends at once" => new FileInfo(path).LinkTarget == "/dev/null",
        "a sparse file of 3 GiB" => new FileInfo(path).Length == 3L << 30,
        _ => false,
    };

    /// <summary>
    /// The test command answers through its exit code, 0 for a named pipe, and does not open the
    /// pipe, which could block.
    /// </summary>
    private static bool IsFifo(string path)
    {
        using var test = Process.Start("test", ["-p", path]);
        test.WaitForExit();
        return test.ExitCode == 0;
    }
}
