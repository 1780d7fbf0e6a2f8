namespace Platform.Animation;

// Reading and writing parameters by name. Every parameter of the name and kind is written, in order.
public sealed partial class Animator
{
    public bool SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>Integers are held as floats: exact up to 16,777,216, far beyond any state number.</summary>
    public bool SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public bool SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public bool SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>The value of the first float of that name; 0 when there is none.</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Whether a trigger of that name is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    private bool Set(string name, AnimatorParameterType type, float value)
    {
        bool found = false;
        var parameters = _controller?.Parameters;
        KeepUpWithController();
        for (int i = 0; parameters is not null && i < parameters.Count; i++)
        {
            if (parameters[i].Type != type || parameters[i].Name != name) continue;
            _values[i] = value;
            found = true;
        }
        if (!found) ReportMissing(name, type);
        return found;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        KeepUpWithController();
        int index = _controller?.IndexOf(name, type) ?? -1;
        return index >= 0 ? _values[index] : 0f;
    }
}
