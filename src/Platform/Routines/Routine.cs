using System.Collections;

namespace Platform.Routines;

/// <summary>A running timed routine: an iterator owned by a component, resumed by the scheduler between frames.</summary>
public sealed class Routine
{
    internal Routine(Component owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    internal static Routine Finished(Component owner, string name) =>
        new(owner, name, Array.Empty<object>().GetEnumerator()) { IsRunning = false };

    public Component Owner { get; }

    public string Name { get; }

    /// <summary>False once it has run to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    /// <summary>The routine does not resume before this frame.</summary>
    internal int ResumeFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal bool WaitsInRealTime { get; set; }
}
