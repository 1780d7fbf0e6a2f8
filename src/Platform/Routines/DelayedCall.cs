namespace Platform.Routines;

/// <summary>A call asked for by name, due after a delay of game time, once or repeating.</summary>
/// <remarks>The scheduler reuses finished calls for new ones: nothing outside it ever holds one.</remarks>
internal sealed class DelayedCall
{
    public DelayedCall(Component owner, string name, Action action, double dueAt, double repeatEvery) =>
        Set(owner, name, action, dueAt, repeatEvery);

    public Component Owner { get; private set; } = null!;
    public string Name { get; private set; } = "";
    public Action Action { get; private set; } = null!;
    public double DueAt { get; set; }

    /// <summary>Zero for a single call.</summary>
    public double RepeatEvery { get; private set; }

    public bool IsCancelled { get; set; }

    public void Set(Component owner, string name, Action action, double dueAt, double repeatEvery)
    {
        Owner = owner;
        Name = name;
        Action = action;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
        IsCancelled = false;
    }

    /// <summary>Lets go of what the finished call referred to, so a parked call keeps nothing alive.</summary>
    public void Clear()
    {
        Owner = null!;
        Action = null!;
        Name = "";
    }
}
