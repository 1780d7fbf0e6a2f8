using System.Collections;

namespace Platform.Routines;

/// <summary>
/// A running timed routine: an iterator owned by a component, resumed by the scheduler between frames. The
/// scheduler keeps finished ones for the next routine started, so nobody outside it holds one.
/// </summary>
internal sealed class Routine
{
    public Component Owner { get; private set; } = null!;

    public string Name { get; private set; } = "";

    /// <summary>False once it has run to its end or was stopped.</summary>
    public bool IsRunning { get; set; }

    public IEnumerator Body { get; private set; } = null!;

    /// <summary>The routine does not resume before this frame.</summary>
    public int ResumeFrame { get; set; }

    public double ResumeAt { get; set; }

    public bool WaitsInRealTime { get; set; }

    public void Set(Component owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        Body = body;
        IsRunning = true;
        ResumeFrame = 0;
        ResumeAt = 0;
        WaitsInRealTime = false;
    }

    /// <summary>Lets go of what the finished routine ran, so a kept one holds on to nothing.</summary>
    public void Clear()
    {
        Owner = null!;
        Name = "";
        Body = null!;
        IsRunning = false;
    }
}
