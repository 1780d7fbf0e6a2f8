using Manager.Controller;
using Manager.Enums;

namespace Game.Tests.Layout;

/// <summary>The character's control object in the remote mode comes from the character's own template.</summary>
public sealed class WorldLayoutControlTests
{
    [Fact]
    public void In_the_remote_mode_the_character_is_driven_by_its_remote_control_clone()
    {
        using var world = new WorldLayoutScene(control: RoleConEnem.TV);
        world.StartRun();

        var remote = Assert.Single(world.Named("RoleController"));
        Assert.Same(world.Player!.GetComponent<RoleSheet>(), remote.GetComponent<RoleController>()!.m_player);
        Assert.NotNull(remote.GetComponent<TVRoleCro>());
        Assert.Null(world.Player!.GetComponent<RoleCon>());

        // It goes with its character.
        world.Scene.Destroy(world.Player);
        world.Game.RunFrames(1);
        Assert.Empty(world.Named("RoleController"));
    }
}
