using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Platform.Input;

namespace Game.Tests.Input;

/// <summary>The remote control: raises on every frame of an open fire window, held back only by the pointer on the UI.</summary>
public sealed class RoleControllerTests : IDisposable
{
    private readonly ControlScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true, true, false, "111", 3)]
    [InlineData(true, true, true, "000", 0)]    // the pointer on a button holds the fire and the walk
    [InlineData(true, false, true, "000", 3)]   // with the window shut the UI does not matter
    [InlineData(false, true, false, "000", 0)]  // no run on: nothing at all
    public void It_raises_attack_and_walks_only_while_a_run_is_on_and_no_UI_is_under_the_pointer(
        bool gameStarted, bool mayFire, bool pointerOnButton, string raises, int moves)
    {
        var role = _scene.Player(RoleConEnem.TV);
        GameData.isGameStart = gameStarted;
        GameData.isAttack = mayFire;
        GameData.isMove = true;

        for (int i = 0; i < 3; i++) _scene.Pointer(pointerOnButton ? ControlScene.OnButton : ControlScene.OnField, held: false);

        Assert.Equal(raises, _scene.RaisePattern());
        Assert.Equal(moves, role.Moves.Count);
    }

    [Theory]
    [Trait("Decision", "remote-ok-fires-weapon")]
    [InlineData(Key.JoystickButton0)]
    [InlineData(Key.P)]
    public void Holding_the_remote_OK_aims_and_letting_go_fires_once(Key ok)
    {
        var role = _scene.Player(RoleConEnem.TV);
        int aims = 0, fires = 0;
        // What the weapon does with each raise: aim while the button is held, fire and shut the window on release.
        role.attack.AddListener(_ =>
        {
            if (FireButton.IsHeld(_scene.Input)) aims++;
            if (!FireButton.IsReleased(_scene.Input)) return;
            fires++;
            GameData.isAttack = false;
        });
        GameData.isAttack = true;
        _scene.Actors.Game.Backend.PointerPosition = ControlScene.OnField;

        _scene.HoldKey(ok);
        _scene.Frames(3);
        _scene.ReleaseKey(ok);
        _scene.Frames(3);

        Assert.Equal((3, 1), (aims, fires));
        Assert.Equal("111100", _scene.RaisePattern());
    }

    [Fact]
    public void Switched_off_with_the_game_controls_it_drives_nothing_until_switched_on()
    {
        var role = _scene.Player(RoleConEnem.TV);
        GameData.isAttack = true;
        GameData.isMove = true;
        var remote = _scene.Scene.Find("RoleController")!;

        remote.SetActive(false);
        _scene.Frames(2);
        remote.SetActive(true);
        _scene.Frames(1);

        Assert.Equal("001", _scene.RaisePattern());
        Assert.Equal([1f], role.Moves);
    }
}
