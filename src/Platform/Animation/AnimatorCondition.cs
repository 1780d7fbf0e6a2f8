namespace Platform.Animation;

/// <summary>
/// One test a transition makes on a parameter. It finds its parameter by name and by a kind that suits its
/// mode, so a float and an integer of the same name never get confused; with no such parameter it never holds.
/// </summary>
public sealed class AnimatorCondition
{
    private int _resolvedVersion = -1;
    private int _index = -1;

    internal AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    /// <summary>The index of the parameter tested in the controller's list, or -1 when it has none that fits.</summary>
    internal int ParameterIndex(AnimatorController controller)
    {
        if (_resolvedVersion != controller.Version)
        {
            _index = Resolve(controller);
            _resolvedVersion = controller.Version;
        }
        return _index;
    }

    private int Resolve(AnimatorController controller)
    {
        switch (Mode)
        {
            case AnimatorConditionMode.If:
            case AnimatorConditionMode.IfNot:
                return First(controller, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
            case AnimatorConditionMode.Equals:
            case AnimatorConditionMode.NotEqual:
                int integer = First(controller, AnimatorParameterType.Int, AnimatorParameterType.Int);
                return integer >= 0 ? integer : First(controller, AnimatorParameterType.Float, AnimatorParameterType.Float);
            default:
                return First(controller, AnimatorParameterType.Int, AnimatorParameterType.Float);
        }
    }

    private int First(AnimatorController controller, AnimatorParameterType a, AnimatorParameterType b)
    {
        var parameters = controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == Parameter && (parameters[i].Type == a || parameters[i].Type == b)) return i;
        }
        return -1;
    }
}
