using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Window;

/// <summary>
/// A window smaller than the virtual screen shows the picture shrunk by averaging, read back from the X server as
/// the player sees it. Point sampling can only pick colours the full-size picture has; averaging mixes the pixels
/// under each window pixel, so the edges of strokes and sprites take colours of their own.
/// </summary>
public sealed class SmallWindowPictureTests
{
    [XvfbFact]
    [Trait("Decision", "small-window-averaged")]
    public void A_small_window_mixes_the_pixels_it_shrinks_where_the_full_size_window_shows_them_as_painted()
    {
        using var server = XServer.StartWithScreen("1280x720x24");
        using var temp = new TempFolder();

        var full = new HashSet<uint>(Title(server, temp, 1280, 720));
        Assert.True(full.Count > 8, $"the full-size title shows only {full.Count} colours");

        var small = Title(server, temp, 533, 300);
        int mixed = small.Count(colour => !full.Contains(colour));

        Assert.True(mixed > small.Length / 20,
            $"only {mixed} of {small.Length} pixels of the small window have a colour the full-size picture lacks");
    }

    /// <summary>The title in a window of that size, once the game has shown it for a moment.</summary>
    private static uint[] Title(XServer server, TempFolder temp, int width, int height)
    {
        string data = temp.Combine($"data-{width}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "window.json"),
            $"{{\"x\": 0, \"y\": 0, \"width\": {width}, \"height\": {height}, \"fullscreen\": false}}");

        using var game = GameProcess.StartOn(server.Display, "--data-dir", data, "--mute");
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(250);
            if (ScreenGrab.Read(server.Display, 0, 0, width, height) is { } shown && shown.Distinct().Count() > 8)
            {
                // The title has come up; let its first fades settle before looking.
                Thread.Sleep(1500);
                return ScreenGrab.Read(server.Display, 0, 0, width, height)!;
            }
        }
        throw new TimeoutException($"no title showed in a {width} x {height} window within a minute");
    }
}
