/*
 * Starts a character in each control mode and checks which control it receives, that this control
 * points back at it, and that attacks and moves arrive once a frame. ControlScene makes the
 * character and notes the raises; the GameData flags are switched on afterwards, before the
 * scripted frames.
 */
using Manager.Controller;
using Manager.Data;
using Manager.Enums;

namespace Game.Tests.Input;

/// <summary>Which control a player's character gets for each mode, and that only it drives the character.</summary>
public sealed class ControlModeTests : IDisposable
{
    private readonly ControlScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [Trait("Decision", "phone-plays-like-touch")]
    [InlineData(RoleConEnem.Null, true, false, "111")]
    [InlineData(RoleConEnem.TV, false, true, "111")]
    [InlineData(RoleConEnem.Phone, true, false, "111")]
    public void Each_mode_gives_the_character_its_own_control_and_no_other(RoleConEnem mode, bool touch, bool remote, string raises)
    {
        var role = _scene.Player(mode);
        GameData.isAttack = true;
        GameData.isMove = true;

        _scene.Hold(ControlScene.OnField);
        _scene.Hold(ControlScene.OnField);
        _scene.Lift(ControlScene.OnField);

        var touchControl = role.GetComponent<RoleCon>();
        // The touch control sits on the character itself, while the remote one has an object of
        // its own, found by name.
        var remoteControl = _scene.Scene.Find("RoleController")?.GetComponent<RoleController>();
        Assert.Equal(touch, touchControl is not null);
        Assert.Equal(remote, remoteControl is not null);
        if (touchControl is not null) Assert.Same(role, touchControl.m_player);
        if (remoteControl is not null) Assert.Same(role, remoteControl.m_player);
        Assert.Equal(raises, _scene.RaisePattern());
        Assert.Equal(3, role.Moves.Count);
    }

    [Fact]
    public void The_remote_control_goes_with_its_character()
    {
        var role = _scene.Player(RoleConEnem.TV);
        var remote = _scene.Scene.Find("RoleController")!;

        _scene.Scene.Destroy(role.GameObject);
        _scene.Frame();
        GameData.isAttack = true;
        GameData.isMove = true;
        _scene.Frames(2);

        // The variable still holds the reference found earlier, so this relies on the type's own
        // == treating a destroyed object as null.
        Assert.True(remote == null);
        Assert.Equal("000", _scene.RaisePattern());
    }
}
