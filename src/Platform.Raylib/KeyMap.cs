using Platform.Input;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Which raylib key or gamepad button stands for each of the engine's keys.</summary>
/// <remarks>
/// Every key is paired with its raylib code by name, one pair each, so adding or moving a key in either
/// enumeration cannot shift a run of keys onto their neighbours' codes.
/// </remarks>
internal static class KeyMap
{
    /// <summary>The keys on a keyboard, each with the raylib key that reports it.</summary>
    public static (Key Key, KeyboardKey Code)[] KeyboardKeys { get; } =
    [
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D),
        (Key.E, KeyboardKey.E), (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L),
        (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N), (Key.O, KeyboardKey.O), (Key.P, KeyboardKey.P),
        (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X),
        (Key.Y, KeyboardKey.Y), (Key.Z, KeyboardKey.Z),
        (Key.Alpha0, KeyboardKey.Zero), (Key.Alpha1, KeyboardKey.One), (Key.Alpha2, KeyboardKey.Two),
        (Key.Alpha3, KeyboardKey.Three), (Key.Alpha4, KeyboardKey.Four), (Key.Alpha5, KeyboardKey.Five),
        (Key.Alpha6, KeyboardKey.Six), (Key.Alpha7, KeyboardKey.Seven), (Key.Alpha8, KeyboardKey.Eight),
        (Key.Alpha9, KeyboardKey.Nine),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.UpArrow, KeyboardKey.Up),
        (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3),
        (Key.F4, KeyboardKey.F4), (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6),
        (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8), (Key.F9, KeyboardKey.F9),
        (Key.F10, KeyboardKey.F10), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
    ];

    /// <summary>Keyboard keys, indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> where the key is a gamepad's.</summary>
    public static KeyboardKey[] BuildKeyboardTable()
    {
        var table = new KeyboardKey[Enum.GetValues<Key>().Length];
        foreach (var (key, code) in KeyboardKeys) table[(int)key] = code;
        return table;
    }

    /// <summary>The engine's key for each raylib keyboard code; <see cref="Key.None"/> for keys the game does not know.</summary>
    public static Key[] BuildReverseKeyboardTable(KeyboardKey[] keyboard)
    {
        int largest = 0;
        foreach (var code in keyboard) largest = Math.Max(largest, (int)code);
        var reverse = new Key[largest + 1];
        for (int key = 1; key < keyboard.Length; key++)
        {
            if (keyboard[key] != KeyboardKey.Null) reverse[(int)keyboard[key]] = (Key)key;
        }
        return reverse;
    }

    /// <summary>
    /// Gamepad buttons in the usual joystick numbering: 0 is the bottom face button (the remote's OK), then
    /// right, left and top; then Start and the D-pad.
    /// </summary>
    public static (Key Key, GamepadButton Button)[] GamepadButtons { get; } =
    [
        (Key.JoystickButton0, GamepadButton.RightFaceDown),
        (Key.JoystickButton1, GamepadButton.RightFaceRight),
        (Key.JoystickButton2, GamepadButton.RightFaceLeft),
        (Key.JoystickButton3, GamepadButton.RightFaceUp),
        (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadDpadUp, GamepadButton.LeftFaceUp),
        (Key.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadDpadLeft, GamepadButton.LeftFaceLeft),
        (Key.GamepadDpadRight, GamepadButton.LeftFaceRight),
    ];
}
