using System.Text.Json;
using Platform.Backends;
using Platform.Prefs;

namespace Platform.Tests.Prefs;

/// <summary>
/// Changes that come close together are written once: a frame's save writes at most once per interval, what
/// came meanwhile waits for the next, and every way out writes what is left.
/// </summary>
public sealed class SavePacingTests
{
    [Fact]
    [Trait("Decision", "saves-paced-one-per-second")]
    public void Changes_within_the_interval_wait_for_the_next_save_and_the_way_out_writes_them_at_once()
    {
        using var folder = new PrefsFolder();
        var store = folder.Open();

        store.SetInt("Gold", 1);
        store.Save();
        Assert.Equal(1, GoldOnDisk(folder));

        // A kill's coins, one frame after another.
        for (int gold = 2; gold <= 5; gold++)
        {
            folder.Clock.Advance(TimeSpan.FromMilliseconds(16));
            store.SetInt("Gold", gold);
            store.Save();
        }
        Assert.Equal(1, GoldOnDisk(folder));
        Assert.True(store.IsDirty);

        folder.Clock.Advance(FilePreferenceStore.SaveInterval);
        store.Save();
        Assert.Equal(5, GoldOnDisk(folder));
        Assert.Equal(2, store.SavesWritten);

        store.SetInt("Gold", 6);
        store.Save();
        Assert.Equal(5, GoldOnDisk(folder));
        Assert.True(store.SaveNow());
        Assert.Equal(6, GoldOnDisk(folder));
    }

    [Fact]
    [Trait("Decision", "saves-paced-one-per-second")]
    public void The_engine_writes_what_is_left_when_it_is_disposed()
    {
        using var folder = new PrefsFolder();
        var store = folder.Open();
        using (var engine = new Engine(new HeadlessBackend(), store))
        {
            engine.Prefs.SetInt("Gold", 10);
            engine.RunFrame();
            engine.Prefs.SetInt("Gold", 11);
            engine.RunFrame();
            Assert.Equal(10, GoldOnDisk(folder));
        }

        Assert.Equal(11, GoldOnDisk(folder));
        Assert.False(store.IsDirty);
    }

    private static int GoldOnDisk(PrefsFolder folder)
    {
        using var saved = JsonDocument.Parse(File.ReadAllBytes(folder.PrefsPath));
        return saved.RootElement.GetProperty("Gold").GetInt32();
    }
}
