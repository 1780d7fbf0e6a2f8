using Platform.Input;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Which raylib key or gamepad button stands for each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>Keyboard keys, indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> where the key is a gamepad's.</summary>
    public static KeyboardKey[] BuildKeyboardTable()
    {
        var table = new KeyboardKey[Enum.GetValues<Key>().Length];
        for (Key key = Key.A; key <= Key.Z; key++) table[(int)key] = KeyboardKey.A + (key - Key.A);
        for (Key key = Key.Alpha0; key <= Key.Alpha9; key++) table[(int)key] = KeyboardKey.Zero + (key - Key.Alpha0);
        for (Key key = Key.F1; key <= Key.F12; key++) table[(int)key] = KeyboardKey.F1 + (key - Key.F1);
        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Escape] = KeyboardKey.Escape;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.UpArrow] = KeyboardKey.Up;
        table[(int)Key.DownArrow] = KeyboardKey.Down;
        table[(int)Key.LeftArrow] = KeyboardKey.Left;
        table[(int)Key.RightArrow] = KeyboardKey.Right;
        table[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        table[(int)Key.RightShift] = KeyboardKey.RightShift;
        table[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        table[(int)Key.RightControl] = KeyboardKey.RightControl;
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
