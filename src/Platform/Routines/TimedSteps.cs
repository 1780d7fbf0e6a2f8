using System.Collections;

namespace Platform.Routines;

/// <summary>
/// A routine body made of calls, waits and per-frame steps, written once and run as often as it is asked
/// for without allocating: where an iterator method makes a new iterator on every call, <see cref="Start"/>
/// hands out a kept runner, which goes back when the scheduler is done with its routine (run to its end or
/// stopped). Runs of the same steps may overlap; each has its own runner.
/// </summary>
/// <example>
/// <code>
/// blink = new TimedSteps().Call(Show).Wait(0.5).Call(Hide);
/// StartRoutine("blink", blink.Start());
/// </code>
/// </example>
public sealed class TimedSteps
{
    private enum Kind { Call, Wait, EachFrame }

    private readonly List<(Kind Kind, Action? Call, Func<bool>? Step, Wait? Wait)> _steps = [];
    private readonly Stack<Runner> _spare = new();

    /// <summary>Calls <paramref name="call"/>, then goes straight on to the next step.</summary>
    public TimedSteps Call(Action call)
    {
        _steps.Add((Kind.Call, call, null, null));
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, as <c>yield return Wait.Seconds(seconds)</c> does.</summary>
    public TimedSteps Wait(double seconds)
    {
        _steps.Add((Kind.Wait, null, null, Platform.Routines.Wait.Seconds(seconds)));
        return this;
    }

    /// <summary>
    /// Calls <paramref name="step"/> now and again every next frame for as long as it returns true, as a
    /// <c>while</c> loop ending in <c>yield return null</c> does; when it returns false, goes straight on.
    /// </summary>
    public TimedSteps EachFrameWhile(Func<bool> step)
    {
        _steps.Add((Kind.EachFrame, null, step, null));
        return this;
    }

    /// <summary>A run of the steps from the first, for <see cref="Component.StartRoutine"/>.</summary>
    public IEnumerator Start()
    {
        var runner = _spare.TryPop(out var kept) ? kept : new Runner(this);
        runner.Rewind();
        return runner;
    }

    /// <summary>One run of the steps: where it stands, and what it waits on.</summary>
    internal sealed class Runner(TimedSteps steps) : IEnumerator
    {
        private int _next;
        private bool _kept;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            while (_next < steps._steps.Count)
            {
                var (kind, call, step, wait) = steps._steps[_next];
                switch (kind)
                {
                    case Kind.Call:
                        _next++;
                        call!();
                        break;
                    case Kind.Wait:
                        _next++;
                        Current = wait;
                        return true;
                    default:
                        if (step!())
                        {
                            Current = null;
                            return true;
                        }
                        _next++;
                        break;
                }
            }
            Current = null;
            return false;
        }

        public void Reset()
        {
            _next = 0;
            Current = null;
        }

        /// <summary>From the first step again, for a new run out of the kept ones.</summary>
        internal void Rewind()
        {
            Reset();
            _kept = false;
        }

        /// <summary>The scheduler is done with it: it waits for the next run. Said twice, it is kept once.</summary>
        internal void GoBack()
        {
            if (_kept) return;
            _kept = true;
            steps._spare.Push(this);
        }
    }
}
