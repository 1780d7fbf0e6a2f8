using Platform.Input;
using Raylib_cs;

namespace Platform.Raylib.Input;

/// <summary>The first gamepad's buttons, D-pad and left stick, reported as the engine's keys.</summary>
/// <remarks>
/// The pad is sampled once a frame by raylib, so unlike the keyboard and mouse it has no presses between
/// frames to catch: a button let go before the sample was never seen by the window library either.
/// </remarks>
internal sealed class GamepadReader
{
    private const int Pad = 0;

    private StickButtons _stick;

    public void Report(InputState input)
    {
        bool available = Raylib_cs.Raylib.IsGamepadAvailable(Pad);
        foreach (var (key, button) in KeyMap.GamepadButtons)
        {
            input.ReportKey(key, available && Raylib_cs.Raylib.IsGamepadButtonDown(Pad, button));
        }

        if (available) _stick.Update(Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        else _stick.Update(0f, 0f);
        input.ReportKey(Key.GamepadStickUp, _stick.Up);
        input.ReportKey(Key.GamepadStickDown, _stick.Down);
        input.ReportKey(Key.GamepadStickLeft, _stick.Left);
        input.ReportKey(Key.GamepadStickRight, _stick.Right);
    }
}
