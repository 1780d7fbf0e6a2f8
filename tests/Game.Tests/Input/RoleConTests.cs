using Manager.Controller;
using Manager.Data;
using Manager.Enums;

namespace Game.Tests.Input;

/// <summary>The touch control: which touches reach the character's attack, frame by frame, and which the UI keeps.</summary>
public sealed class RoleConTests : IDisposable
{
    private readonly ControlScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private RoleCon TouchControlled()
    {
        var role = _scene.Player(RoleConEnem.Null);
        GameData.isAttack = true;
        return role.GetComponent<RoleCon>()!;
    }

    /// <summary>
    /// One letter a frame: F and G hold the finger at two points of the field, U holds it on the HUD button,
    /// f and u lift it there, and - is a frame with no finger.
    /// </summary>
    private void Play(string script)
    {
        foreach (char step in script)
        {
            switch (step)
            {
                case 'F': _scene.Hold(ControlScene.OnField); break;
                case 'G': _scene.Hold(ControlScene.OnFieldAgain); break;
                case 'U': _scene.Hold(ControlScene.OnButton); break;
                case 'f': _scene.Lift(ControlScene.OnField); break;
                case 'u': _scene.Lift(ControlScene.OnButton); break;
                default: _scene.Frame(); break;
            }
        }
    }

    [Theory]
    [Trait("Decision", "slide-off-button-fires")]
    [InlineData("FFFf--", "111100")]   // held three frames and lifted on the field: four raises, then quiet
    [InlineData("FGGf", "1111")]       // moving on the field is still holding
    [InlineData("UUu", "000")]         // a tap on the button is the button's
    [InlineData("FFUu", "1101")]       // slid onto the button: quiet there, one raise as it lifts
    [InlineData("UUFf", "0011")]       // slid off the button onto the field: a game touch from then on
    [InlineData("UFUu", "0101")]
    [InlineData("Uf", "00")]           // lifted just off the button without ever being held on the field
    [InlineData("FUf", "101")]         // crossed the button and lifted back on the field: it still fires
    [InlineData("FfUu", "1100")]       // a release ends the game touch, so the next tap on the button is quiet
    public void A_touch_raises_attack_on_the_field_and_never_for_the_UI_alone(string script, string raises)
    {
        TouchControlled();

        Play(script);

        Assert.Equal(raises, _scene.RaisePattern());
    }

    [Fact]
    public void A_touch_that_crossed_the_button_does_not_leave_an_aim_for_the_next_button_tap_to_fire()
    {
        var control = TouchControlled();

        Play("FUf");
        Assert.False(control.ISGame);
        Play("Uu");

        Assert.Equal("10100", _scene.RaisePattern());
    }

    [Fact]
    public void A_tap_on_the_button_still_clicks_it_and_a_game_touch_lifted_on_it_both_clicks_and_fires()
    {
        TouchControlled();

        Play("UuUFUu");

        Assert.Equal(2, _scene.Clicks);
        Assert.Equal("000101", _scene.RaisePattern());
    }

    [Fact]
    public void With_the_fire_window_shut_touches_are_not_looked_at_and_keep_what_was_last_seen()
    {
        var control = TouchControlled();
        Play("FF");
        GameData.isAttack = false;

        Play("Ff-UUu");

        Assert.Equal("11000000", _scene.RaisePattern());
        Assert.True(control.ISGame);
        Assert.False(control.ISui);
    }

    [Fact]
    public void A_weapon_that_shuts_the_window_on_release_gets_its_aims_and_one_fire_per_touch()
    {
        var role = _scene.Player(RoleConEnem.Null);
        int aims = 0, fires = 0;
        role.attack.AddListener(_ =>
        {
            if (FireButton.IsHeld(_scene.Input)) aims++;
            if (!FireButton.IsReleased(_scene.Input)) return;
            fires++;
            GameData.isAttack = false;
        });
        GameData.isAttack = true;

        Play("FFFf");
        Play("FFf");
        GameData.isAttack = true;
        Play("Ff");

        Assert.Equal((4, 2), (aims, fires));
        Assert.Equal("111100011", _scene.RaisePattern());
    }

    [Fact]
    public void The_pointer_test_asks_the_UI_at_a_screen_point()
    {
        var control = TouchControlled();

        Assert.True(control.IsPointerOverUIObject(ControlScene.OnButton));
        Assert.False(control.IsPointerOverUIObject(ControlScene.OnField));
        _scene.Scene.Find("PauseButton")!.SetActive(false);
        Assert.False(control.IsPointerOverUIObject(ControlScene.OnButton));
    }
}
