using System.Collections;
using Microsoft.Extensions.Logging;
using Platform.Routines;

namespace Platform;

// Timed routines, delayed calls and destruction, as a component asks for them.
public abstract partial class Component
{
    /// <summary>
    /// Starts a timed routine under a name; it runs at once up to its first wait. It stops when this
    /// component's object is deactivated or destroyed, or on <see cref="StopRoutines"/>.
    /// </summary>
    public void StartRoutine(string name, IEnumerator body)
    {
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            // Same rule as deactivation: an inactive object runs no routines. Say so instead of failing the frame.
            Log.LogWarning("Routine {Routine} not started: {Object} is inactive", name, GameObject.Name);
            return;
        }
        Scene.Scheduler.Start(this, name, body);
    }

    /// <summary>Stops every routine of this component that has the name.</summary>
    public void StopRoutines(string name) => Scene.Scheduler.Stop(this, name);

    public void StopAllRoutines() => Scene.Scheduler.Stop(this, null);

    public bool IsRoutineRunning(string name) => Scene.Scheduler.IsRunning(this, name);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time; cancel it by name.</summary>
    public void Invoke(string name, Action action, float delay) => Scene.Scheduler.CallLater(this, name, action, delay, 0);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating(string name, Action action, float delay, float every)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(every);
        Scene.Scheduler.CallLater(this, name, action, delay, every);
    }

    /// <summary>
    /// Calls <paramref name="call"/> with this component after <paramref name="delay"/> seconds of game time. A
    /// static lambda (<c>static (Tower self) => self.Godie()</c>) is made once for the whole game, so asking for
    /// the call allocates nothing, however many objects of the type ask.
    /// </summary>
    public void Invoke<TSelf>(string name, Action<TSelf> call, float delay)
        where TSelf : Component
    {
        ThrowUnlessSelf<TSelf>();
        Scene.Scheduler.CallLater(this, name, call, SelfCall<TSelf>.Caller, delay, 0);
    }

    /// <summary>As <see cref="Invoke{TSelf}"/>, and then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating<TSelf>(string name, Action<TSelf> call, float delay, float every)
        where TSelf : Component
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(every);
        ThrowUnlessSelf<TSelf>();
        Scene.Scheduler.CallLater(this, name, call, SelfCall<TSelf>.Caller, delay, every);
    }

    private void ThrowUnlessSelf<TSelf>()
    {
        if (this is not TSelf) throw new ArgumentException($"{GetType().Name} cannot be called as {typeof(TSelf).Name}.");
    }

    public void CancelInvoke(string name) => Scene.Scheduler.Cancel(this, name);

    public bool IsInvoking(string name) => Scene.Scheduler.IsPending(this, name);

    /// <summary>Asks for an object or component to go at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(SceneEntity? entity, float delay = 0f) => Scene.Destroy(entity, delay);
}
