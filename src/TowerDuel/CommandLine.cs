using System.CommandLine;
using TowerDuel.Replays;

namespace TowerDuel;

/// <summary>The game's options, parsed by the platform's command-line library.</summary>
public static class CommandLine
{
    /// <summary>Builds the command; <paramref name="run"/> gets the parsed options and returns the exit code.</summary>
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (no drawing, no sound)." };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to FILE (needs the window)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences in DIR instead of the usual data folder." };
        var control = new Option<ControlMode>("--control") { Description = "How the game is driven: touch, phone or tv.", DefaultValueFactory = _ => ControlMode.Touch };
        var seed = new Option<int?>("--seed") { Description = "Seed the game's random numbers, for a repeatable run." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 toggles)." };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var physicsDebug = new Option<bool>("--physics-debug") { Description = "Outline every collider." };
        var gallery = new Option<bool>("--gallery") { Description = "Show the kit gallery (every sprite, clip and sound) instead of the game." };
        var galleryPage = new Option<int?>("--gallery-page") { Description = "Open the gallery at page N (with --gallery)." };

        frames.Validators.Add(result => RequireAtLeast(result, 0, "--frames must be 0 or more."));
        galleryPage.Validators.Add(result => RequireAtLeast(result, 1, "--gallery-page must be 1 or more."));

        var root = new RootCommand("Tower Duel: a side-view arcade duel shooter.")
        {
            headless, frames, screenshot, dataDir, control, seed, fullscreen, mute, physicsDebug, gallery, galleryPage,
        };
        var replays = new ReplayOptions();
        replays.AddTo(root);
        VersionAction.ApplyTo(root);
        root.SetAction(parse => run(replays.Read(parse, new LaunchOptions
        {
            Headless = parse.GetValue(headless),
            Frames = parse.GetValue(frames),
            ScreenshotPath = parse.GetValue(screenshot),
            DataDir = parse.GetValue(dataDir),
            Control = parse.GetValue(control),
            Seed = parse.GetValue(seed),
            Fullscreen = parse.GetValue(fullscreen),
            Mute = parse.GetValue(mute),
            PhysicsDebug = parse.GetValue(physicsDebug),
            Gallery = parse.GetValue(gallery),
            GalleryPage = parse.GetValue(galleryPage),
        })));
        return root;
    }

    // A word where a number belongs is the parser's own error to report; reading it as a number here would throw.
    private static void RequireAtLeast(System.CommandLine.Parsing.OptionResult result, int least, string message)
    {
        if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out int value) && value < least)
        {
            result.AddError(message);
        }
    }
}
