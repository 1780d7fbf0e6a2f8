namespace Platform.Routines;

/// <summary>A call asked for by name, due after a delay of game time, once or repeating.</summary>
/// <remarks>The scheduler reuses finished calls for new ones: nothing outside it ever holds one.</remarks>
internal sealed class DelayedCall
{
    private Action? _action;
    // A callback that takes its component, and what makes that call: see Component.Invoke<TSelf>.
    private Delegate? _selfCall;
    private Action<Delegate, Component>? _caller;

    public Component Owner { get; private set; } = null!;
    public string Name { get; private set; } = "";
    public double DueAt { get; set; }

    /// <summary>Zero for a single call.</summary>
    public double RepeatEvery { get; private set; }

    public bool IsCancelled { get; set; }

    public void Set(Component owner, string name, Action action, double dueAt, double repeatEvery)
    {
        Set(owner, name, dueAt, repeatEvery);
        _action = action;
    }

    public void Set(Component owner, string name, Delegate selfCall, Action<Delegate, Component> caller, double dueAt, double repeatEvery)
    {
        Set(owner, name, dueAt, repeatEvery);
        _selfCall = selfCall;
        _caller = caller;
    }

    public void Run()
    {
        if (_action is not null) _action();
        else _caller!(_selfCall!, Owner);
    }

    /// <summary>Lets go of what the finished call referred to, so a parked call keeps nothing alive.</summary>
    public void Clear()
    {
        Owner = null!;
        _action = null;
        _selfCall = null;
        _caller = null;
        Name = "";
    }

    private void Set(Component owner, string name, double dueAt, double repeatEvery)
    {
        Owner = owner;
        Name = name;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
        IsCancelled = false;
        _action = null;
        _selfCall = null;
        _caller = null;
    }
}
