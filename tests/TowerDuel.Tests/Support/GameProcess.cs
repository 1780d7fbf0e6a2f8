using System.Diagnostics;

namespace TowerDuel.Tests.Support;

/// <summary>
/// The built game run as its own process, the way a player or a script starts it, optionally as the
/// unprivileged user "nobody" (for what permissions do: root reads every file whatever its mode).
/// </summary>
public sealed class GameProcess : IDisposable
{
    private const int NobodyId = 65534;
    private static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "TowerDuel.dll");

    private readonly Process _process;
    private readonly Task<string> _error;
    private readonly Task<string> _output;

    private GameProcess(bool asNobody, string[] args, IReadOnlyDictionary<string, string>? environment = null, string? program = null)
    {
        var start = new ProcessStartInfo(asNobody ? "setpriv" : program ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (asNobody)
        {
            foreach (string part in (string[])[$"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "--", "dotnet"]) start.ArgumentList.Add(part);
        }
        if (program is null) start.ArgumentList.Add(GameDll);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // Nothing of the real user's may be touched, whoever runs the tests.
        start.Environment["HOME"] = Path.GetTempPath();
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        _process = Process.Start(start)!;
        _error = _process.StandardError.ReadToEndAsync();
        _output = _process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Everything said on standard output, once the process has ended.</summary>
    public string Output => _output.Result;

    public int Id => _process.Id;

    public static GameProcess Start(params string[] args) => new(asNobody: false, args);

    /// <summary>As <see cref="Start"/>, with these variables set (a display to open the window on, say).</summary>
    public static GameProcess StartWith(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        new(asNobody: false, args, environment);

    /// <summary>The game with its window on the X server <paramref name="display"/> (":12").</summary>
    public static GameProcess StartOn(string display, params string[] args) =>
        StartWith(new Dictionary<string, string> { ["DISPLAY"] = display }, args);

    /// <summary>Another build of the game (a published executable) at <paramref name="executable"/>.</summary>
    public static GameProcess StartBuild(string executable, params string[] args) => new(asNobody: false, args, program: executable);

    /// <summary>As "nobody" when the tests run as root; as the tester otherwise, who is unprivileged already.</summary>
    public static GameProcess StartUnprivileged(params string[] args) => new(Environment.IsPrivilegedProcess, args);

    /// <summary>As <see cref="StartUnprivileged"/>, with these variables set.</summary>
    public static GameProcess StartUnprivilegedWith(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        new(Environment.IsPrivilegedProcess, args, environment);

    /// <summary>Waits for the end and returns the exit code and everything said on standard error.</summary>
    public (int Exit, string Error) WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds} s");
        }
        _process.WaitForExit();
        return (_process.ExitCode, _error.Result);
    }

    /// <summary>
    /// Waits until <paramref name="prefs"/> is on disk: the first frame writes the defaults, so from then on the
    /// game is in its loop (its window up, when it has one). Fails the test when that takes a minute.
    /// </summary>
    public static void WaitForFirstSave(string prefs)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(prefs) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        Assert.True(File.Exists(prefs), "the game never saved its first frame");
    }

    /// <summary>Ends the game at once, as SIGKILL does: nothing of its own runs on the way out.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Why the tests cannot run the game as an unprivileged user here, or null when they can.</summary>
    public static string? WhyNotUnprivileged()
    {
        if (!OperatingSystem.IsLinux()) return "dropping privileges is done with setpriv, on Linux";
        if (!Environment.IsPrivilegedProcess) return null;
        if (!File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv")) return "running as root without setpriv to drop privileges";
        using var probe = Process.Start(new ProcessStartInfo("setpriv", [$"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "--", "test", "-r", GameDll]))!;
        probe.WaitForExit();
        return probe.ExitCode == 0 ? null : "the user nobody cannot read the built game here (the checkout is private to root)";
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}

/// <summary>A test that needs the game run as an unprivileged user; skipped, with the reason, where that cannot be done.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (GameProcess.WhyNotUnprivileged() is string why) Skip = why;
    }
}

/// <summary>A test of what only Linux does (a missing display, named pipes); Windows and macOS always have a desktop.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "only Linux can lack a display or be given a named pipe";
    }
}

/// <summary>Cases written with Linux paths and folder names.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the cases are written with Linux paths and folder names";
    }
}
