/*
 * Checks what Incubator does when it clones a template: the clone's name, its world position and
 * its parent. Role_Incubator names the clone after its Role component, while GameObj_Incubator
 * uses the template's name. The last tests cover the lifetime of the shared spawner, which
 * GetInstance makes on demand in the current scene and makes again after it is destroyed.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager;
using Platform;

namespace Game.Tests.Core;

public sealed class SpawnerTests : IDisposable
{
    private readonly GameTestScene _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The built root has a different name on purpose: finding "Gold" and not "root of Gold" proves
    /// that the spawner did the renaming.
    /// </summary>
    private static Template Plain(string name) => new(name, scene => scene.CreateObject("root of " + name));

    private static Template Character(string templateName, string roleName) => new(templateName, scene =>
    {
        var root = scene.CreateObject("body");
        // Given is set after AddComponent returns, so the name must not be requested earlier: Role
        // keeps its first answer for good.
        root.AddComponent<NamedRole>().Given = roleName;
        return root;
    });

    [Fact]
    public void A_clone_takes_the_templates_plain_name()
    {
        var gold = Incubator.GetInstance().GameObj_Incubator(Plain("Gold"), new Vector2(1, 2), null);

        Assert.Equal("Gold", gold.Name);
        Assert.Same(gold, _game.Scene.Find("Gold"));
    }

    [Fact]
    public void A_clone_stands_at_the_given_point_unturned()
    {
        var clone = Incubator.GetInstance().GameObj_Incubator(Plain("Tower"), new Vector2(3, -1), null);

        Assert.Equal(new Vector3(3, -1, 0), clone.Transform.Position);
        Assert.Equal(0f, clone.Transform.EulerAngles.Z);
        Assert.Null(clone.Transform.Parent);
    }

    [Fact]
    public void A_clone_under_a_parent_still_stands_at_the_world_point()
    {
        var parent = _game.Scene.CreateObject("field");
        // The parent stands away from the origin, so a point taken as local would put the clone at
        // (13, 4, 0) and fail the check.
        parent.Transform.Position = new Vector3(10, 5, 0);

        var clone = Incubator.GetInstance().GameObj_Incubator(Plain("Boom"), new Vector2(3, -1), parent.Transform);

        Assert.Same(parent.Transform, clone.Transform.Parent);
        Assert.Equal(new Vector3(3, -1, 0), clone.Transform.Position);
    }

    [Theory]
    [InlineData("EnemyTemplate", "Enemy")]
    [InlineData("Hero", "Player")]
    [InlineData("Role4", "Player4")]
    public void A_character_clone_is_named_by_its_role_name(string templateName, string roleName)
    {
        var clone = Incubator.GetInstance().Role_Incubator(Character(templateName, roleName), new Vector2(-2, 0.5f));

        Assert.Equal(roleName, clone.Name);
        Assert.Equal(new Vector3(-2, 0.5f, 0), clone.Transform.Position);
    }

    [Fact]
    public void A_character_template_without_a_role_keeps_its_template_name()
    {
        // With no Role component on the root there is no role name to use, so the template's name
        // stands.
        var clone = Incubator.GetInstance().Role_Incubator(Plain("Shield"), Vector2.Zero);

        Assert.Equal("Shield", clone.Name);
    }

    [Fact]
    public void Two_spawns_make_only_one_spawner_object_named_instance()
    {
        Incubator.GetInstance().GameObj_Incubator(Plain("Gold"), Vector2.Zero, null);
        Incubator.GetInstance().GameObj_Incubator(Plain("Gold"), Vector2.One, null);

        // Searched by component and not by name, so a second spawner under another name would be
        // caught too.
        var spawner = Assert.Single(_game.Scene.Objects, o => o.GetComponent<Incubator>() is not null);
        Assert.Equal("instance", spawner.Name);
        Assert.Equal(2, _game.Scene.Objects.Count(o => o.Name == "Gold"));
    }

    [Fact]
    public void A_destroyed_spawner_is_made_again_and_one_in_the_scene_is_not_looked_for()
    {
        // Unlike the data store, the spawner does not adopt a component already in the scene, so
        // two exist from here on.
        var authored = _game.Scene.CreateObject("authored").AddComponent<Incubator>();
        var first = Incubator.GetInstance();
        Assert.NotSame(authored, first);

        first.Destroy(first.GameObject);
        _game.RunFrames(1);
        var second = Incubator.GetInstance();

        Assert.NotSame(first, second);
        Assert.Equal("instance", second.GameObject.Name);
    }

    private sealed class NamedRole : Role
    {
        public string Given { get; set; } = "";

        protected override string SetRoleName() => Given;
    }
}
