using Microsoft.Extensions.Logging;
using Platform.Graphics;

namespace Platform.Animation;

/// <summary>
/// Plays a controller's state machine on its object and puts the current frame on the object's
/// <see cref="SpriteRenderer"/>. Parameters are set by name; transitions are checked once per frame, after
/// the frame calls (so values set in them count the same frame), then time moves on.
/// </summary>
/// <remarks>
/// Setting a parameter sets every parameter of that name and kind and says whether there was one; a name
/// that exists only with another kind is left alone (reported at debug level). Switching the object off and
/// on again starts over in the default state; parameters keep their values.
/// </remarks>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    // Filled afresh from the controller's defaults whenever the controller is set.
    [KeptOnReuse]
    private float[] _values = [];
    private AnimatorState? _state;
    private float _normalizedTime;
    private SpriteRenderer? _renderer;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetParameters();
            if (IsActiveAndEnabled) EnterDefaultState();
        }
    }

    /// <summary>Multiplies every state's playback speed; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    public int ParameterCount => _controller?.Parameters.Count ?? 0;

    public AnimatorParameter GetParameter(int index) => _controller!.Parameters[index];

    /// <summary>The current state on layer 0, the only layer there is.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        if (_state is null) return new AnimatorStateInfo("", 0f, 0f, false);
        return new AnimatorStateInfo(_state.Name, _normalizedTime, _state.Length, _state.Clip?.Loop ?? false);
    }

    /// <summary>Jumps straight to a state by name, at a normalized time; false when the controller has none of that name.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state is null) return false;
        Enter(state, normalizedTime);
        return true;
    }

    protected internal override void Awake()
    {
        if (_values.Length != ParameterCount) ResetParameters();
    }

    protected internal override void OnEnable() => EnterDefaultState();

    protected internal override void LateUpdate()
    {
        if (_state is null) return;
        KeepUpWithController();
        var next = FindTransition();
        if (next is not null) Enter(next.Destination, 0f);
        _normalizedTime += Time.DeltaTime * CurrentSpeed() / _state.Length;
        ShowFrame();
    }

    private void EnterDefaultState()
    {
        if (_controller?.DefaultState is { } state) Enter(state, 0f);
        else _state = null;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _normalizedTime = normalizedTime;
        ShowFrame();
    }

    private float CurrentSpeed()
    {
        float speed = Speed * _state!.Speed;
        if (_state.SpeedParameter is { } name)
        {
            int index = _controller!.IndexOf(name, AnimatorParameterType.Float);
            if (index >= 0) speed *= _values[index];
        }
        return speed;
    }

    private void ShowFrame()
    {
        if (_state?.Clip is not { } clip) return;
        if (_renderer is null || _renderer.IsDestroyed) _renderer = GetComponent<SpriteRenderer>();
        if (_renderer is not null) _renderer.Sprite = clip.FrameAt(_normalizedTime);
    }

    private AnimatorTransition? FindTransition()
    {
        // Index loops: a foreach over these read-only lists would box an enumerator every frame.
        var anyState = _controller!.AnyStateTransitions;
        for (int i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (transition.Destination == _state && !transition.CanTransitionToSelf) continue;
            if (Holds(transition)) return Take(transition);
        }
        var own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i])) return Take(own[i]);
        }
        return null;
    }

    private bool Holds(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && _normalizedTime < exitTime) return false;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i])) return false;
        }
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        int index = condition.ParameterIndex(_controller!);
        if (index < 0) return false;
        float value = _values[index];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers the transition used: a trigger starts one transition only.</summary>
    private AnimatorTransition Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = conditions[i].ParameterIndex(_controller!);
            if (index >= 0 && _controller!.Parameters[index].Type == AnimatorParameterType.Trigger) _values[index] = 0f;
        }
        return transition;
    }

    private void ResetParameters()
    {
        var parameters = _controller?.Parameters;
        int count = parameters?.Count ?? 0;
        if (_values.Length != count) _values = count == 0 ? [] : new float[count];
        for (int i = 0; i < _values.Length; i++)
        {
            var parameter = parameters![i];
            _values[i] = parameter.Type switch
            {
                AnimatorParameterType.Int => MathF.Truncate(parameter.DefaultValue),
                AnimatorParameterType.Bool or AnimatorParameterType.Trigger => parameter.DefaultValue != 0f ? 1f : 0f,
                _ => parameter.DefaultValue,
            };
        }
    }

    /// <summary>A parameter added to a shared controller after this animator began joins at its default value.</summary>
    private void KeepUpWithController()
    {
        int count = ParameterCount;
        if (_values.Length == count) return;
        var kept = _values;
        ResetParameters();
        Array.Copy(kept, _values, Math.Min(kept.Length, _values.Length));
    }

    private void ReportMissing(string name, AnimatorParameterType type) =>
        Log.LogDebug("Animator on {Object} has no {Type} parameter {Parameter}", Name, type, name);
}
