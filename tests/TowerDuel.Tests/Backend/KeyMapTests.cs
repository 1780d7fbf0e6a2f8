/*
 * Checks the lookup tables that tie the engine's keys to raylib's keyboard keys and gamepad
 * buttons. The forward table is indexed by engine key and yields a keyboard key; the reverse table
 * is built from it, is indexed by keyboard code and yields an engine key. Sample pairs pin single
 * entries in both directions, while the remaining tests walk the whole enum and the pair lists to
 * show that the mapping is one to one. Both tables are plain arrays indexed by enum values, so
 * they also rely on the engine's keys being numbered from zero without gaps.
 */
using Platform.Input;
using Platform.Raylib;
using Raylib_cs;

namespace TowerDuel.Tests.Backend;

/// <summary>The desktop's keys and gamepad buttons, as the window backend reads them for the engine's keys.</summary>
public sealed class KeyMapTests
{
    /// <summary>
    /// Built once and shared by the test cases, which only read from it.
    /// </summary>
    private static readonly KeyboardKey[] Keyboard = KeyMap.BuildKeyboardTable();

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.D, KeyboardKey.D)]
    [InlineData(Key.E, KeyboardKey.E)]
    [InlineData(Key.P, KeyboardKey.P)]
    [InlineData(Key.Q, KeyboardKey.Q)]
    [InlineData(Key.S, KeyboardKey.S)]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha5, KeyboardKey.Five)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.Enter, KeyboardKey.Enter)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Tab, KeyboardKey.Tab)]
    [InlineData(Key.Backspace, KeyboardKey.Backspace)]
    [InlineData(Key.UpArrow, KeyboardKey.Up)]
    [InlineData(Key.DownArrow, KeyboardKey.Down)]
    [InlineData(Key.LeftArrow, KeyboardKey.Left)]
    [InlineData(Key.RightArrow, KeyboardKey.Right)]
    [InlineData(Key.LeftShift, KeyboardKey.LeftShift)]
    [InlineData(Key.RightShift, KeyboardKey.RightShift)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    public void A_key_is_read_from_the_keyboard_key_of_its_name_and_a_press_of_that_key_is_reported_as_it(Key key, KeyboardKey code)
    {
        // The engine key's number is the array index, so a wrong number in the enum would show up
        // here as another key's entry.
        Assert.Equal(code, Keyboard[(int)key]);
        Assert.Equal(key, KeyMap.BuildReverseKeyboardTable(Keyboard)[(int)code]);
    }

    [Theory]
    [InlineData(Key.JoystickButton0, GamepadButton.RightFaceDown)]
    [InlineData(Key.JoystickButton1, GamepadButton.RightFaceRight)]
    [InlineData(Key.JoystickButton2, GamepadButton.RightFaceLeft)]
    [InlineData(Key.JoystickButton3, GamepadButton.RightFaceUp)]
    [InlineData(Key.GamepadStart, GamepadButton.MiddleRight)]
    [InlineData(Key.GamepadDpadUp, GamepadButton.LeftFaceUp)]
    [InlineData(Key.GamepadDpadDown, GamepadButton.LeftFaceDown)]
    [InlineData(Key.GamepadDpadLeft, GamepadButton.LeftFaceLeft)]
    [InlineData(Key.GamepadDpadRight, GamepadButton.LeftFaceRight)]
    public void A_gamepad_key_is_read_from_the_button_in_its_place_on_the_pad(Key key, GamepadButton button)
    {
        // Single fails on no match as well as on two, so this also proves that the key is listed
        // exactly once.
        Assert.Equal(button, Assert.Single(KeyMap.GamepadButtons, pair => pair.Key == key).Button);
        // A gamepad key still has a slot in the keyboard table, because that table covers the
        // whole enum; Null there marks it as having no keyboard key.
        Assert.Equal(KeyboardKey.Null, Keyboard[(int)key]);
    }

    [Fact]
    public void Every_key_has_exactly_one_source_and_no_key_or_button_stands_for_two()
    {
        // The stick directions are counted by hand because they come from neither pair list. If
        // one were added to a list as well, its count would become 2 and the test would fail.
        Key[] stick = [Key.GamepadStickUp, Key.GamepadStickDown, Key.GamepadStickLeft, Key.GamepadStickRight];
        foreach (var key in Enum.GetValues<Key>())
        {
            int sources = KeyMap.KeyboardKeys.Count(pair => pair.Key == key)
                + KeyMap.GamepadButtons.Count(pair => pair.Key == key)
                + (stick.Contains(key) ? 1 : 0);
            // None must have no source at all; any other key with 0 could never be pressed, and
            // one with 2 would answer to two inputs.
            Assert.True(sources == (key == Key.None ? 0 : 1), $"{key} is read from {sources} places");
        }

        // The loop above counts sources per engine key; this looks from the other side. Two engine
        // keys sharing one code would leave fewer distinct codes than pairs.
        Assert.Equal(KeyMap.KeyboardKeys.Length, KeyMap.KeyboardKeys.Select(pair => pair.Code).Distinct().Count());
        Assert.Equal(KeyMap.GamepadButtons.Length, KeyMap.GamepadButtons.Select(pair => pair.Button).Distinct().Count());
        Assert.DoesNotContain(KeyMap.KeyboardKeys, pair => pair.Code == KeyboardKey.Null);
    }

    [Fact]
    public void A_keyboard_key_the_game_does_not_know_is_reported_as_none()
    {
        var reverse = KeyMap.BuildReverseKeyboardTable(Keyboard);

        foreach (var code in new[] { KeyboardKey.Home, KeyboardKey.Delete, KeyboardKey.Kp5, KeyboardKey.Apostrophe })
        {
            Assert.True((int)code >= reverse.Length || reverse[(int)code] == Key.None, $"{code} is read as {reverse[(int)code]}");
        }
    }

    [Fact]
    public void The_engine_s_keys_run_from_none_without_gaps_as_the_tables_indexed_by_them_need()
    {
        var keys = Enum.GetValues<Key>();
        // GetValues returns the values in ascending order, so a gap or a repeated number breaks
        // the match: with 0, 1, 3 the index 2 would hold 3.
        for (int i = 0; i < keys.Length; i++) Assert.Equal(i, (int)keys[i]);
        Assert.Equal(keys.Length, Keyboard.Length);
    }
}
