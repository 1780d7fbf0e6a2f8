using System.CommandLine;
using System.CommandLine.Invocation;

namespace TowerDuel;

/// <summary>
/// What --version prints: the game's own version and commit. The library's default names whichever program
/// is running the code, which is not always the game (a test host, for one).
/// </summary>
public sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Full);
        return ExitCodes.Ok;
    }
}
