namespace Platform.Animation;

/// <summary>
/// The shared description of an animation state machine: parameters in order, states with their clips,
/// transitions between them and from any state. Many animators (every clone of a character) use one.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly List<AnimationClip> _clips = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>Parameters in the order they were declared; a name may appear once per kind.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Checked before the current state's own transitions, in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>Every clip the states play, each once, in the order first used.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Where an animator starts: the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Bumped when parameters change, so conditions find theirs again.</summary>
    internal int Version { get; private set; }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        foreach (var existing in _parameters)
        {
            if (existing.Name == name && existing.Type == type) throw new ArgumentException($"The controller already has a {type} parameter '{name}'.", nameof(name));
        }
        var parameter = new AnimatorParameter(name, type, defaultValue);
        _parameters.Add(parameter);
        Version++;
        return parameter;
    }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        DefaultState ??= state;
        if (clip is not null && !_clips.Contains(clip)) _clips.Add(clip);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name) return state;
        }
        return null;
    }

    /// <summary>True when a state plays a clip of exactly this name.</summary>
    public bool HasClip(string clipName)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == clipName) return true;
        }
        return false;
    }

    /// <summary>The first parameter of this name and kind, or -1.</summary>
    internal int IndexOf(string name, AnimatorParameterType type)
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name == name && _parameters[i].Type == type) return i;
        }
        return -1;
    }

    public override string ToString() => Name;
}
