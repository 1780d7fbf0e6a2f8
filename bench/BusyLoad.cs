using System.Diagnostics;

namespace TowerDuel.Bench;

/// <summary>Processes that do nothing but spin, to load the machine as other programs would; gone on dispose.</summary>
public sealed class BusyLoad : IDisposable
{
    private readonly List<Process> _spinners = [];

    private BusyLoad()
    {
    }

    public static BusyLoad Start(int processes)
    {
        var load = new BusyLoad();
        for (int i = 0; i < processes; i++)
        {
            load._spinners.Add(Process.Start(new ProcessStartInfo("sh", ["-c", "while :; do :; done"]) { UseShellExecute = false })!);
        }
        return load;
    }

    public void Dispose()
    {
        foreach (var spinner in _spinners)
        {
            if (!spinner.HasExited) spinner.Kill();
            spinner.WaitForExit();
            spinner.Dispose();
        }
    }
}
