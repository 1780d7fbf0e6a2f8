using Platform.Input;

namespace Manager.Controller;

/// <summary>
/// What the remote's keys are on a keyboard and on a gamepad. A TV remote's arrows are the arrow keys or
/// W, S, A, D, the gamepad's D-pad or its left stick; its OK is the gamepad's lower face button, Enter, Space
/// or P; its back key is Escape or the gamepad's right face button.
/// </summary>
public static class RemoteKeys
{
    internal static readonly Key[] Up = [Key.UpArrow, Key.W, Key.GamepadDpadUp, Key.GamepadStickUp];
    internal static readonly Key[] Down = [Key.DownArrow, Key.S, Key.GamepadDpadDown, Key.GamepadStickDown];
    internal static readonly Key[] Left = [Key.LeftArrow, Key.A, Key.GamepadDpadLeft, Key.GamepadStickLeft];
    internal static readonly Key[] Right = [Key.RightArrow, Key.D, Key.GamepadDpadRight, Key.GamepadStickRight];
    internal static readonly Key[] Back = [Key.Escape, Key.JoystickButton1];

    /// <summary>
    /// OK: the gamepad's lower face button, and on a keyboard Enter and Space, the keys a desktop player reaches
    /// for, besides P.
    /// </summary>
    internal static readonly Key[] Ok = [Key.JoystickButton0, Key.Enter, Key.Space, Key.P];

    /// <summary>Every button and direction of the gamepad: pressing one of them makes the hints name the gamepad's buttons.</summary>
    internal static readonly Key[] Gamepad =
    [
        Key.JoystickButton0, Key.JoystickButton1, Key.JoystickButton2, Key.JoystickButton3, Key.GamepadStart,
        Key.GamepadDpadUp, Key.GamepadDpadDown, Key.GamepadDpadLeft, Key.GamepadDpadRight,
        Key.GamepadStickUp, Key.GamepadStickDown, Key.GamepadStickLeft, Key.GamepadStickRight,
    ];

    /// <summary>The gamepad's Start: pauses and resumes a run.</summary>
    public const Key Pause = Key.GamepadStart;

    /// <summary>Raises the shield during a run, as the HUD's shield button does: Q, or the gamepad's left face button.</summary>
    internal static readonly Key[] Shield = [Key.Q, Key.JoystickButton2];

    /// <summary>Arms the shotgun during a run, as the HUD's shotgun button does: E, or the gamepad's top face button.</summary>
    internal static readonly Key[] Shotgun = [Key.E, Key.JoystickButton3];

    public static bool AnyReleased(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.GetKeyUp(key)) return true;
        }
        return false;
    }

    public static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.GetKey(key)) return true;
        }
        return false;
    }

    /// <summary>Held in this frame or the one before, so let go in this frame counts: what a release needs to have been.</summary>
    public static bool AnyWasHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if ((input.GetKey(key) && !input.GetKeyDown(key)) || input.GetKeyUp(key)) return true;
        }
        return false;
    }

    public static bool AnyPressed(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.GetKeyDown(key)) return true;
        }
        return false;
    }
}
