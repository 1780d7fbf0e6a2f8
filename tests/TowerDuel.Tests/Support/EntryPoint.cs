using System.Reflection;

namespace TowerDuel.Tests.Support;

/// <summary>Runs the executable's own Main in this process, exactly as the program's command line would.</summary>
public static class EntryPoint
{
    public static int Run(params string[] args)
    {
        var main = typeof(CommandLine).Assembly.EntryPoint ?? throw new InvalidOperationException("The game's assembly has no entry point.");
        try
        {
            return (int)main.Invoke(null, [args])!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Let the test see the game's own exception, not the reflection wrapper round it.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
