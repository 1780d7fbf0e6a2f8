/*
 * Keeps the two option objects in fields because AddTo registers them and Read looks the values up
 * by the same instances. AddTo must therefore run on the root command before the parse whose
 * result is given to Read.
 */
using System.CommandLine;

namespace TowerDuel.Replays;

/// <summary>The command line's two replay options, kept beside the rest of the replay code.</summary>
public sealed class ReplayOptions
{
    private readonly Option<string?> _record = new("--record") { Description = "Write this session to FILE, to play it again exactly with --replay." };
    private readonly Option<string?> _replay = new("--replay") { Description = "Play the session recorded in FILE (in the window, or as fast as it goes with --headless)." };

    public void AddTo(RootCommand root)
    {
        root.Options.Add(_record);
        root.Options.Add(_replay);
        root.Validators.Add(result =>
        {
            if (result.GetValue(_record) is not null && result.GetValue(_replay) is not null)
            {
                result.AddError("--record and --replay cannot be used together.");
            }
        });
    }

    /// <summary>
    /// Returns a changed copy and replaces both paths, so an option that was not given comes out as
    /// null.
    /// </summary>
    public LaunchOptions Read(ParseResult parse, LaunchOptions options) => options with
    {
        RecordPath = parse.GetValue(_record),
        ReplayPath = parse.GetValue(_replay),
    };
}
