namespace Manager.Interfaces;

/// <summary>
/// A control component that drives a player's character: the touch control on the character itself and the
/// remote control on its own object. The character hands itself over once, before the control's first frame.
/// </summary>
public interface IRoleControl
{
    void SetPlayer<T>(T player) where T : Role;
}
