using Manager.Data;
using Manager.Enums;
using Platform.Input;

namespace Game.Tests.Combat;

/// <summary>On a TV box the remote's OK aims and fires the weapon just as a held touch does; elsewhere it does nothing.</summary>
public sealed class RemoteFireTests : IDisposable
{
    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [Trait("Decision", "remote-ok-fires-weapon")]
    [InlineData(RoleConEnem.TV, Key.P, true)]
    [InlineData(RoleConEnem.TV, Key.JoystickButton0, true)]
    [InlineData(RoleConEnem.Null, Key.P, false)]
    [InlineData(RoleConEnem.Phone, Key.JoystickButton0, false)]
    public void Ok_held_and_let_go_fires_only_in_the_remote_mode(RoleConEnem mode, Key ok, bool fires)
    {
        GameData.roleConEnem = mode;
        _scene.Weapon(WeaponBinding.To(2));
        _scene.Frames(1);
        _scene.Forget();

        _scene.Game.Backend.HoldKey(ok);
        _scene.Frames(10);
        _scene.Game.Backend.ReleaseKey(ok);
        _scene.Frames(30);

        Assert.Equal(fires ? 1 : 0, _scene.Launches.Count);
        Assert.Equal(!fires, GameData.isAttack);
    }
}
