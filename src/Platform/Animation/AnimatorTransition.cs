namespace Platform.Animation;

/// <summary>
/// A move to another state, taken when all its conditions hold and, with an exit time, once the current
/// state's normalized time has reached it. The move is immediate: the new state starts at time 0.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalized time of the current state from which the transition may be taken; none when null.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to. Off, so a held condition does not restart it every frame.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition and returns the transition, so conditions read as one sentence.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Sets an exit time and returns the transition.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
