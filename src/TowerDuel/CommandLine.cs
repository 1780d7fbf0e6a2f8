using System.CommandLine;
using System.CommandLine.Parsing;

namespace TowerDuel;

/// <summary>The game's options, parsed by the platform's command-line library.</summary>
/// <remarks>
/// Every option is one row of <see cref="Rows"/>: its name, the word the help shows for its value, what it
/// means, and where it lands in <see cref="LaunchOptions"/>. Each bad value gets one line that names the
/// option and what it takes; rules between options live in <see cref="LaunchRules"/>.
/// </remarks>
public static class CommandLine
{
    /// <summary>Builds the command; <paramref name="run"/> gets the parsed options and returns the exit code.</summary>
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var rows = Rows();
        var root = new RootCommand("Tower Duel: a side-view arcade duel shooter.");
        // The library brings its own --version, which names whatever program hosts the code; ours is a row.
        foreach (var builtIn in root.Options.OfType<VersionOption>().ToArray()) root.Options.Remove(builtIn);
        foreach (var row in rows) root.Options.Add(row.Option);
        root.Validators.Add(command =>
        {
            LaunchOptions options;
            try
            {
                options = Bind(rows, command);
            }
            catch (InvalidOperationException)
            {
                return; // a value that did not parse has said so already; one line per mistake is enough
            }
            if (LaunchRules.Problem(options) is string problem) command.AddError(problem);
        });
        root.SetAction(parse => run(Bind(rows, parse.CommandResult)));
        return root;
    }

    /// <summary>
    /// Parses and runs: what the options ask for, or on a mistake its lines and then the usage, all of it on
    /// <paramref name="error"/> so that standard output stays what a script asked for.
    /// </summary>
    public static int Run(RootCommand root, string[] args, TextWriter output, TextWriter error)
    {
        var parsed = root.Parse(args);
        return parsed.Invoke(new InvocationConfiguration { Output = parsed.Errors.Count > 0 ? error : output, Error = error });
    }

    private static OptionRow[] Rows() =>
    [
        Flag("--headless", "Run without a window (no drawing, no sound); needs --frames or --replay.", (o, v) => o with { Headless = v }),
        WholeNumber("--frames", least: 0, "Stop after N frames.", (o, v) => o with { Frames = v }),
        Text("--screenshot", "FILE", "a file name", "Save a PNG of the last frame to FILE (needs the window and --frames).", (o, v) => o with { ScreenshotPath = v }),
        Text("--data-dir", "DIR", "a folder", "Keep preferences in DIR instead of the usual data folder.", (o, v) => o with { DataDir = v }),
        Control(),
        WholeNumber("--seed", least: null, "Seed the game's random numbers, for a repeatable run.", (o, v) => o with { Seed = v }),
        Flag("--fullscreen", "Start in fullscreen (F11 toggles).", (o, v) => o with { Fullscreen = v }),
        Flag("--mute", "Play no sound.", (o, v) => o with { Mute = v }),
        Flag("--physics-debug", "Outline every collider.", (o, v) => o with { PhysicsDebug = v }),
        Flag("--verbose", "Log the details too (debug level).", (o, v) => o with { Verbose = v }),
        Flag("--gallery", "Show the kit gallery (every sprite, clip and sound) instead of the game.", (o, v) => o with { Gallery = v }),
        WholeNumber("--gallery-page", least: 1, "Open the gallery at page N (with --gallery).", (o, v) => o with { GalleryPage = v }),
        Text("--record", "FILE", "a file name", "Write this session to FILE, to play it again exactly with --replay.", (o, v) => o with { RecordPath = v }),
        Text("--replay", "FILE", "a file name", "Play the session recorded in FILE (in the window, or as fast as it goes with --headless).", (o, v) => o with { ReplayPath = v }),
        Version(),
    ];

    private static LaunchOptions Bind(OptionRow[] rows, SymbolResult parsed)
    {
        var options = new LaunchOptions();
        foreach (var row in rows) options = row.Apply(parsed, options);
        return options;
    }

    private static OptionRow Flag(string name, string description, Func<LaunchOptions, bool, LaunchOptions> apply)
    {
        var option = new Option<bool>(name) { Description = description };
        return new OptionRow(option, (parsed, options) => apply(options, parsed.GetValue(option)));
    }

    private static OptionRow WholeNumber(string name, int? least, string description, Func<LaunchOptions, int?, LaunchOptions> apply)
    {
        string takes = least is int floor ? $"a whole number, {floor} or more" : "a whole number";
        var option = new Option<int?>(name)
        {
            Description = description,
            HelpName = "N",
            CustomParser = result =>
            {
                string token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (int.TryParse(token, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value)
                    && (least is null || value >= least))
                {
                    return value;
                }
                result.AddError($"{name} takes {takes}, not \"{token}\".");
                return null;
            },
        };
        return new OptionRow(option, (parsed, options) => apply(options, parsed.GetValue(option)));
    }

    private static OptionRow Text(string name, string helpName, string takes, string description, Func<LaunchOptions, string?, LaunchOptions> apply)
    {
        var option = new Option<string?>(name)
        {
            Description = description,
            HelpName = helpName,
            CustomParser = result =>
            {
                string token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (!string.IsNullOrWhiteSpace(token)) return token;
                result.AddError($"{name} takes {takes}, and it was empty.");
                return null;
            },
        };
        return new OptionRow(option, (parsed, options) => apply(options, parsed.GetValue(option)));
    }

    private static OptionRow Control()
    {
        var option = new Option<ControlMode>("--control")
        {
            Description = "How the game is driven: touch (the default), phone or tv.",
            HelpName = "touch|phone|tv",
            CustomParser = result =>
            {
                string token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                switch (token.ToLowerInvariant())
                {
                    case "touch": return ControlMode.Touch;
                    case "phone": return ControlMode.Phone;
                    case "tv": return ControlMode.Tv;
                }
                result.AddError($"--control takes touch, phone or tv, not \"{token}\".");
                return ControlMode.Touch;
            },
        };
        return new OptionRow(option, (parsed, options) => options with { Control = parsed.GetValue(option) });
    }

    // Its action prints and ends the run before any other row is read, so it changes no launch option.
    private static OptionRow Version() =>
        new(new VersionOption { Description = "Print the game's version and the commit it was built from.", Action = new VersionAction() },
            (_, options) => options);

    /// <summary>One option and how its parsed value changes the launch options.</summary>
    private sealed record OptionRow(Option Option, Func<SymbolResult, LaunchOptions, LaunchOptions> Apply);
}
