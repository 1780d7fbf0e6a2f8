using System.Collections;

namespace Platform.Routines;

/// <summary>
/// Runs the scene's timed routines, delayed calls and delayed destructions between the frame calls and the
/// after-frame calls. Everything waits in game time unless it asked for real time, so a time scale of 0
/// freezes waits and delayed calls while next-frame routines still step.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Routine> _routines = [];
    private readonly Stack<Routine> _spareRoutines = new();
    private readonly List<DelayedCall> _calls = [];
    private readonly Stack<DelayedCall> _spareCalls = new();
    private readonly List<(SceneEntity Entity, int Life, double DueAt)> _destructions = [];
    private readonly GameTime _time;

    // Game time adds up frame lengths in floating point; a wait of 0.1 s after five 0.02 s frames is due.
    private const double Tolerance = 1e-6;

    // Records made up front for the routines a scene runs side by side (a power-up's timer, the music's fade
    // and the one taking over from it, a spawn delay), so the first moment that many run at once, which may
    // come long into play, allocates nothing either.
    private const int StockedRoutines = 8;

    internal Scheduler(GameTime time)
    {
        _time = time;
        for (int i = 0; i < StockedRoutines; i++) _spareRoutines.Push(new Routine());
    }

    public int RunningRoutineCount => _routines.Count;

    internal void Start(Component owner, string name, IEnumerator body)
    {
        if (!_spareRoutines.TryPop(out var routine)) routine = new Routine();
        routine.Set(owner, name, body);
        // Like any coroutine, the first stretch runs at once, up to its first wait.
        if (Step(routine)) _routines.Add(routine);
        else Spare(routine);
    }

    internal void Stop(Component owner, string? name)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && (name is null || routine.Name == name)) routine.IsRunning = false;
        }
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var routine in _routines)
        {
            if (routine.IsRunning && routine.Owner == owner && routine.Name == name) return true;
        }
        return false;
    }

    internal void CallLater(Component owner, string name, Action action, double delay, double repeatEvery)
    {
        var call = TakeCall();
        call.Set(owner, name, action, DueAfter(delay), repeatEvery);
        _calls.Add(call);
    }

    internal void CallLater(Component owner, string name, Delegate selfCall, Action<Delegate, Component> caller, double delay, double repeatEvery)
    {
        var call = TakeCall();
        call.Set(owner, name, selfCall, caller, DueAfter(delay), repeatEvery);
        _calls.Add(call);
    }

    private DelayedCall TakeCall() => _spareCalls.TryPop(out var call) ? call : new DelayedCall();

    private double DueAfter(double delay) => _time.Time + Math.Max(0, delay);

    internal void Cancel(Component owner, string? name)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name)) call.IsCancelled = true;
        }
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var call in _calls)
        {
            if (!call.IsCancelled && call.Owner == owner && call.Name == name) return true;
        }
        return false;
    }

    internal void DestroyLater(SceneEntity entity, double delay) => _destructions.Add((entity, entity.Life, _time.Time + delay));

    /// <summary>Resumes due routines, then makes due delayed calls, then asks for due destructions.</summary>
    internal void Run(Scene scene)
    {
        ResumeRoutines();
        MakeDueCalls();
        RequestDueDestructions(scene);
    }

    private void ResumeRoutines()
    {
        // Routines started while resuming wait for a later frame: the count is read once.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || !IsDue(routine)) continue;
            Step(routine);
        }
        // Finished routines are kept for the next ones started, so routines in play allocate nothing here.
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning) _routines[kept++] = routine;
            else Spare(routine);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Spare(Routine routine)
    {
        if (routine.Body is TimedSteps.Runner runner) runner.GoBack();
        routine.Clear();
        _spareRoutines.Push(routine);
    }

    private bool IsDue(Routine routine)
    {
        if (_time.FrameCount < routine.ResumeFrame) return false;
        double now = routine.WaitsInRealTime ? _time.RealTimeSinceStartup : _time.Time;
        return now + Tolerance >= routine.ResumeAt;
    }

    /// <summary>Runs a routine to its next wait; false when it has finished.</summary>
    private bool Step(Routine routine)
    {
        if (!routine.Body.MoveNext())
        {
            routine.IsRunning = false;
            return false;
        }
        if (!routine.IsRunning) return false;
        routine.ResumeFrame = _time.FrameCount + 1;
        switch (routine.Body.Current)
        {
            case Wait wait:
                routine.WaitsInRealTime = wait.IsRealTime;
                routine.ResumeAt = (wait.IsRealTime ? _time.RealTimeSinceStartup : _time.Time) + wait.Duration;
                break;
            default:
                routine.WaitsInRealTime = false;
                routine.ResumeAt = double.NegativeInfinity;
                break;
        }
        return true;
    }

    private void MakeDueCalls()
    {
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || call.DueAt > _time.Time + Tolerance) continue;
            if (call.RepeatEvery > 0) call.DueAt += call.RepeatEvery;
            else call.IsCancelled = true;
            call.Run();
        }
        // Finished calls are kept for the next ones asked for, so delayed calls in play allocate nothing.
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (!call.IsCancelled)
            {
                _calls[kept++] = call;
                continue;
            }
            call.Clear();
            _spareCalls.Push(call);
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    private void RequestDueDestructions(Scene scene)
    {
        for (int i = 0; i < _destructions.Count; i++)
        {
            var (entity, life, dueAt) = _destructions[i];
            if (dueAt > _time.Time + Tolerance) continue;
            // A part destroyed early and reused since is a new thing: the old request was for its last life.
            if (entity.Life == life) scene.Destroy(entity);
            _destructions.RemoveAt(i--);
        }
    }

    /// <summary>Drops everything a destroyed component owned.</summary>
    internal void Forget(Component owner)
    {
        Stop(owner, null);
        Cancel(owner, null);
    }
}
