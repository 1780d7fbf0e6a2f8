using System.Runtime.CompilerServices;

namespace TowerDuel.Tests.Support;

/// <summary>
/// Points the kit cache of every game these tests run, in this process or a child, at a folder of the test
/// run's own, so no test reads or replaces the cache of whoever runs them.
/// </summary>
internal static class IsolatedCache
{
    [ModuleInitializer]
    internal static void Use()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tower-duel-tests-cache-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", folder);
        // A kit file is about 18 MB: it goes with the test run that made it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        };
    }
}
