using Game.Tests.Support;
using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Platform;
using Platform.Input;

namespace Game.Tests.Input;

/// <summary>The button that aims and fires: the pointer everywhere, the remote's OK keys only on a TV box.</summary>
public sealed class FireButtonTests : IDisposable
{
    private readonly GameTestScene _game = new(GameTime.FixedStep);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Frames separated by spaces; in each, what is held: M the pointer, P, J joystick button 0, E Enter, S Space, X the
    /// key X, - nothing.
    /// Returns for every frame whether the button counts as held (1) and whether it was let go (1).
    /// </summary>
    private (string Held, string Released) Run(RoleConEnem mode, string frames, Key extraOk = Key.None)
    {
        GameData.roleConEnem = mode;
        var input = _game.Engine.Input;
        var backend = _game.Backend;
        string held = string.Empty, released = string.Empty;
        foreach (var frame in frames.Split(' '))
        {
            backend.PointerHeld = frame.Contains('M');
            Set(Key.P, frame.Contains('P'));
            Set(Key.JoystickButton0, frame.Contains('J'));
            Set(Key.Enter, frame.Contains('E'));
            Set(Key.Space, frame.Contains('S'));
            Set(Key.X, frame.Contains('X'));
            _game.RunFrames(1);
            held += FireButton.IsHeld(input, extraOk) ? '1' : '0';
            released += FireButton.IsReleased(input, extraOk) ? '1' : '0';
        }
        return (held, released);

        void Set(Key key, bool down)
        {
            if (down) backend.HoldKey(key);
            else backend.ReleaseKey(key);
        }
    }

    [Theory]
    [InlineData(RoleConEnem.TV, "P P -", "110", "001")]
    [InlineData(RoleConEnem.TV, "J -", "10", "01")]
    [InlineData(RoleConEnem.TV, "M M -", "110", "001")]
    [InlineData(RoleConEnem.TV, "MP P -", "110", "001")]     // letting go of the mouse while OK is down is no release
    [InlineData(RoleConEnem.TV, "P J -", "110", "001")]      // one OK handed to the other keeps the aim
    [InlineData(RoleConEnem.TV, "X -", "00", "00")]          // another key is OK only when the scene names it
    [InlineData(RoleConEnem.Null, "P J -", "000", "000")]    // the touch control answers the finger alone
    [InlineData(RoleConEnem.Null, "M -", "10", "01")]
    [InlineData(RoleConEnem.Phone, "MP P -", "100", "010")]
    public void Held_while_any_of_its_buttons_is_down_and_released_when_the_last_comes_up(
        RoleConEnem mode, string frames, string held, string released)
    {
        Assert.Equal((held, released), Run(mode, frames));
    }

    [Fact]
    public void The_extra_OK_key_the_scene_names_counts_on_a_TV_box()
    {
        Assert.Equal(("110", "001"), Run(RoleConEnem.TV, "X X -", Key.X));
    }

    [Theory]
    [Trait("Decision", "ok-enter-space")]
    [InlineData(RoleConEnem.TV, "E E -", "110", "001")]
    [InlineData(RoleConEnem.TV, "S S -", "110", "001")]
    [InlineData(RoleConEnem.TV, "E S -", "110", "001")]      // Enter handed to Space keeps the aim
    [InlineData(RoleConEnem.Null, "E S -", "000", "000")]    // the touch control answers the finger alone
    public void Enter_and_Space_are_OK_keys_in_the_remote_mode(RoleConEnem mode, string frames, string held, string released)
    {
        Assert.Equal((held, released), Run(mode, frames));
    }
}
