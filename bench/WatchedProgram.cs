using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TowerDuel.Bench;

/// <summary>
/// A window program the suites launch and watch from outside, as the system sees it: when its first frame
/// is on screen (its own log line says so), its resident memory and CPU time, its window on the X display
/// (driven with xdotool as a player would), and a polite SIGTERM at the end. Linux only.
/// </summary>
public sealed partial class WatchedProgram : IDisposable
{
    private static readonly TimeSpan LaunchTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly Queue<string> _lastLines = new();
    private readonly TaskCompletionSource<double> _shown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string? _window;

    private WatchedProgram(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.ErrorDataReceived += (_, line) => Heard(line.Data);
        _process.OutputDataReceived += (_, line) => Heard(line.Data);
    }

    public string Name => Path.GetFileName(_process.StartInfo.FileName);

    /// <summary>Milliseconds from the process's start to its first frame on screen, as it said.</summary>
    public double FirstFrameMs => _shown.Task.Result;

    /// <summary>Starts the program and returns once its first frame is on screen.</summary>
    public static WatchedProgram Launch(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var watched = new WatchedProgram(program, arguments, environment);
        watched._process.Start();
        watched._process.BeginErrorReadLine();
        watched._process.BeginOutputReadLine();
        if (!watched._shown.Task.Wait(LaunchTimeout))
        {
            string ended = watched._process.HasExited ? $"it exited with {watched._process.ExitCode}" : "it was still running";
            watched.Dispose();
            throw new TimeoutException($"{watched.Name} showed no first frame within {LaunchTimeout.TotalSeconds} s ({ended}); "
                + $"its last lines:{Environment.NewLine}{watched.LastLines()}");
        }
        return watched;
    }

    /// <summary>Resident memory now, MiB (VmRSS).</summary>
    public double ResidentMiB()
    {
        foreach (string line in File.ReadLines($"/proc/{_process.Id}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        throw new InvalidOperationException($"{Name} has no VmRSS line");
    }

    /// <summary>CPU seconds the whole process (every thread) has used so far, user and system.</summary>
    public double CpuSeconds()
    {
        string stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        // The command name in parentheses may hold spaces; the fields after it are plain.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / (double)ClockTicksPerSecond;
    }

    /// <summary>Gives the window the keyboard focus.</summary>
    public void Focus() => Xdotool("windowfocus", "--sync", Window());

    /// <summary>Takes the focus away to the screen's root window, as clicking another program would.</summary>
    public static void FocusNothing() => Xdotool("windowfocus", RootWindow());

    /// <summary>A click at a point of the window, in its pixels, with a real pause between press and release.</summary>
    public void Click(int x, int y, int holdMs = 60)
    {
        Xdotool("mousemove", "--window", Window(), x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdotool("mousedown", "1");
        Thread.Sleep(holdMs);
        Xdotool("mouseup", "1");
    }

    /// <summary>Asks the program to end (SIGTERM) and waits for it; returns its exit code.</summary>
    public int Stop()
    {
        if (!_process.HasExited) Kill(_process.Id, 15);
        if (!_process.WaitForExit(LaunchTimeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Name} did not end within {LaunchTimeout.TotalSeconds} s of SIGTERM");
        }
        return _process.ExitCode;
    }

    /// <summary>Waits for the program to end by itself; returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Name} did not end within {timeout.TotalSeconds} s");
        }
        return _process.ExitCode;
    }

    public string LastLines()
    {
        lock (_lastLines) return string.Join(Environment.NewLine, _lastLines);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Heard(string? line)
    {
        if (line is null) return;
        lock (_lastLines)
        {
            _lastLines.Enqueue(line);
            if (_lastLines.Count > 8) _lastLines.Dequeue();
        }
        if (FirstFrameLine().Match(line) is { Success: true } found)
        {
            _shown.TrySetResult(double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture));
        }
    }

    private string Window()
    {
        if (_window is not null) return _window;
        // The window library names the process on its window; the last one listed is the top-level window.
        string found = Xdotool("search", "--sync", "--pid", _process.Id.ToString(CultureInfo.InvariantCulture));
        _window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        return _window;
    }

    private static string RootWindow()
    {
        string info = Run("xwininfo", "-root");
        return RootWindowLine().Match(info).Groups[1].Value;
    }

    private static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {process.StandardError.ReadToEnd()}");
        }
        return output;
    }

    // Linux's USER_HZ, the unit of /proc's CPU times, is 100 on every architecture the game ships for.
    private const int ClockTicksPerSecond = 100;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [GeneratedRegex(@"First frame on screen (\d+) ms after launch", RegexOptions.CultureInvariant)]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Window id: (0x[0-9a-fA-F]+)", RegexOptions.CultureInvariant)]
    private static partial Regex RootWindowLine();
}
