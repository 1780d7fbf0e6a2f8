using Platform.Raylib;

namespace TowerDuel.Tests.Window;

/// <summary>A remembered window comes back only where it still fits a screen that exists now.</summary>
public sealed class WindowRestoreTests
{
    private static readonly ScreenArea Left = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Right = new(1920, 0, 1280, 1024);

    public static TheoryData<string, WindowPlacement, ScreenArea[], RestoredWindow> Cases => new()
    {
        { "on the first screen", new(100, 80, 1000, 600, false), [Left, Right], new(1000, 600, 100, 80, false) },
        { "on the second screen", new(2000, 50, 1100, 700, true), [Left, Right], new(1100, 700, 2000, 50, true) },
        { "exactly filling a screen", new(0, 0, 1920, 1080, false), [Left], new(1920, 1080, 0, 0, false) },
        // The second monitor was unplugged: the size still fits, the place no longer exists.
        { "its screen is gone", new(2000, 50, 1100, 700, false), [Left], new(1100, 700, null, null, false) },
        { "hanging over an edge", new(1500, 100, 1000, 600, false), [Left], new(1000, 600, null, null, false) },
        // Larger than any screen now: the default size, but fullscreen is still honoured.
        { "too big for the screen now", new(0, 0, 2560, 1440, true), [Left], new(1280, 720, null, null, true) },
        { "smaller than the window allows", new(10, 10, 100, 50, false), [Left], new(1280, 720, null, null, false) },
        { "no screen reported", new(10, 10, 800, 450, false), [], new(800, 450, null, null, false) },
        // Corners at the end of the number range: summed in 32 bits they wrap round onto the screen.
        { "huge, cornered where the sums wrap", new(int.MaxValue - 100, int.MaxValue - 100, 40000, 40000, false), [Left], new(1280, 720, null, null, false) },
        { "cornered where the sum across wraps", new(int.MaxValue - 500, 10, 1000, 600, false), [Left], new(1000, 600, null, null, false) },
    };

    [Theory]
    [Trait("Decision", "window-restore-fits")]
    [MemberData(nameof(Cases))]
    public void Restores_what_still_fits(string situation, WindowPlacement saved, ScreenArea[] screens, RestoredWindow expected)
    {
        var restored = WindowRestore.Choose(saved, screens, current: Left, defaultWidth: 1280, defaultHeight: 720, minWidth: 320, minHeight: 180);

        Assert.True(expected == restored, $"{situation}: expected {expected}, got {restored}");
    }
}
