using System.Diagnostics;

namespace TowerDuel.Tests.Support;

/// <summary>An X server of the test's own with no other client, as a bare Xvfb under a script is.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process _process;

    private XServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    public string Display { get; }

    public static XServer Start(params string[] extraArguments) => StartWithScreen("320x200x24", extraArguments);

    /// <summary>A server whose one screen is <paramref name="screen"/> ("WIDTHxHEIGHTxDEPTH").</summary>
    public static XServer StartWithScreen(string screen, params string[] extraArguments)
    {
        // -displayfd 1: the server picks a free display and writes its number to standard output once
        // it accepts connections; no fixed number can clash with another server on the machine.
        var process = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", .. extraArguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        _ = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it serves");
        }
        return new XServer(process, ":" + line.Result.Trim());
    }

    /// <summary>Kills the server (as the end of a desktop session does) and waits for it to be gone.</summary>
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
