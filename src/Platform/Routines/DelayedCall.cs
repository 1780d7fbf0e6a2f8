namespace Platform.Routines;

/// <summary>A call asked for by name, due after a delay of game time, once or repeating.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Component owner, string name, Action action, double dueAt, double repeatEvery)
    {
        Owner = owner;
        Name = name;
        Action = action;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
    }

    public Component Owner { get; }
    public string Name { get; }
    public Action Action { get; }
    public double DueAt { get; set; }

    /// <summary>Zero for a single call.</summary>
    public double RepeatEvery { get; }

    public bool IsCancelled { get; set; }
}
