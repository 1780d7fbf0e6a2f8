/*
 * Checks that Role asks its subclass for a name on the first use of RoleName and answers later
 * uses from the kept value.
 */
using Game.Tests.Support;
using Manager;

namespace Game.Tests.Core;

public sealed class RoleNameTests
{
    [Fact]
    public void The_role_name_is_asked_of_the_variant_once_and_then_kept()
    {
        using var game = new GameTestScene();
        var role = game.Scene.CreateObject("enemy body").AddComponent<CountingRole>();

        Assert.Equal("Enemy", role.RoleName);
        Assert.Equal("Enemy", role.RoleName);
        Assert.Equal(1, role.Requests);
    }

    private sealed class CountingRole : Role
    {
        /// <summary>
        /// Counts the calls, since two equal names alone would not show whether the second was
        /// asked for again.
        /// </summary>
        public int Requests { get; private set; }

        protected override string SetRoleName()
        {
            Requests++;
            return "Enemy";
        }
    }
}
