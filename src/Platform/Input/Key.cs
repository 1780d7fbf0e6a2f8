namespace Platform.Input;

/// <summary>Keys and gamepad buttons the game can ask about, whatever the backend's own codes are.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Tab, Backspace,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The gamepad's first face button: the remote's OK.</summary>
    JoystickButton0,
    /// <summary>The right face button (B on most pads).</summary>
    JoystickButton1,
    /// <summary>The left face button (X on most pads).</summary>
    JoystickButton2,
    /// <summary>The top face button (Y on most pads).</summary>
    JoystickButton3,

    /// <summary>The gamepad's Start (the right one of the two middle buttons).</summary>
    GamepadStart,
    GamepadDpadUp,
    GamepadDpadDown,
    GamepadDpadLeft,
    GamepadDpadRight,

    /// <summary>The left stick pushed most of the way up; the stick reads as four buttons, like a second D-pad.</summary>
    GamepadStickUp,
    GamepadStickDown,
    GamepadStickLeft,
    GamepadStickRight,
}
