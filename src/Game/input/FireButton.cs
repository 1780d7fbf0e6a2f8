using Manager.Data;
using Manager.Enums;
using Platform.Input;

namespace Manager.Controller;

/// <summary>
/// The button that aims and fires the player's weapon: the primary pointer button (a touch presses it too) and,
/// on a TV box, the remote's OK as well: the gamepad's lower face button, Enter, Space, P, or the extra OK key
/// the scene names.
/// </summary>
/// <remarks>
/// Held while any of them is down; released in the frame the last of them comes up, so letting go of the mouse
/// while OK is still down does not fire twice.
/// </remarks>
public static class FireButton
{
    public static bool IsHeld(InputState input, Key extraOk = Key.None) =>
        input.GetMouseButton(0) || (RemoteMode && RemoteOkHeld(input, extraOk));

    public static bool IsReleased(InputState input, Key extraOk = Key.None) =>
        WasHeld(input, extraOk) && !IsHeld(input, extraOk);

    private static bool RemoteMode => GameData.roleConEnem == RoleConEnem.TV;

    private static bool RemoteOkHeld(InputState input, Key extraOk) =>
        RemoteKeys.AnyHeld(input, RemoteKeys.Ok) || (extraOk != Key.None && input.GetKey(extraOk));

    private static bool WasHeld(InputState input, Key extraOk)
    {
        bool pointer = (input.GetMouseButton(0) && !input.GetMouseButtonDown(0)) || input.GetMouseButtonUp(0);
        if (pointer || !RemoteMode) return pointer;
        return RemoteKeys.AnyWasHeld(input, RemoteKeys.Ok) || (extraOk != Key.None && KeyWasHeld(input, extraOk));
    }

    private static bool KeyWasHeld(InputState input, Key key) =>
        (input.GetKey(key) && !input.GetKeyDown(key)) || input.GetKeyUp(key);
}
