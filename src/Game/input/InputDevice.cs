using Platform.Input;

namespace Manager.Controller;

/// <summary>
/// Which of the remote's devices the player is using: the keyboard until a gamepad button or direction is
/// pressed, the gamepad from then until a key of the keyboard is. The hints on screen name the keys of this one.
/// </summary>
public static class InputDevice
{
    /// <summary>True once the gamepad was the last device pressed.</summary>
    public static bool GamepadInUse { get; private set; }

    /// <summary>Looks at this frame's presses; called once a frame by the UI manager, which is always running.</summary>
    public static void Track(InputState input)
    {
        if (RemoteKeys.AnyPressed(input, RemoteKeys.Gamepad)) GamepadInUse = true;
        else if (input.AnyKeyDown) GamepadInUse = false;
    }

    /// <summary>Back to the keyboard, as at launch.</summary>
    public static void Reset() => GamepadInUse = false;
}
