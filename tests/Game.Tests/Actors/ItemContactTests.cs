/*
 * Checks which of its own calls an item receives when something touches it. ItemBox puts a solid
 * or trigger box at the origin, Dropped releases a ball above it, and running frames lets the ball
 * fall into contact. TestItem lists the calls in order as "call:object name", and the tests
 * compare that list. When the ball is tagged "Player" the item's own tag picks the calls; with the
 * other tags tried here the Other calls are used whatever the item's tag.
 */
using System.Numerics;
using Platform;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>How contacts reach an item's own calls, by the other party's tag and the item's own, on real physics.</summary>
public sealed class ItemContactTests : IDisposable
{
    private readonly ActorScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>An item whose 1 x 1 box has its top at y = 0.5.</summary>
    private TestItem ItemBox(string tag, bool trigger = false) =>
        _scene.Item<TestItem>(tag, null, item =>
        {
            var box = item.GameObject.AddComponent<BoxCollider>();
            box.Size = Vector2.One;
            box.IsTrigger = trigger;
        });

    /// <summary>A ball named "Hero" dropped onto the item from above.</summary>
    private GameObject Dropped(string tag)
    {
        var ball = _scene.Scene.CreateObject("Hero");
        ball.Tag = tag;
        // The ball's lowest point starts at 1.25, which is 0.75 above the box, so contact comes
        // only after some frames of falling.
        ball.Transform.Position = new Vector3(0f, 1.5f, 0f);
        ball.AddComponent<CircleCollider>().Radius = 0.25f;
        ball.AddComponent<RigidBody>();
        return ball;
    }

    /// <summary>
    /// "Buffs" yields nothing, so a tag has to match whole and not by its beginning; with both
    /// effects the DeBuff call comes first.
    /// </summary>
    [Theory]
    [InlineData("Buff", "Player", new[] { "BuffEnter:Hero" })]
    [InlineData("DeBuff", "Player", new[] { "DeBuffEnter:Hero" })]
    [InlineData("BuffAndDeBuff", "Player", new[] { "DeBuffEnter:Hero", "BuffEnter:Hero" })]
    [InlineData("Untagged", "Player", new string[0])]
    [InlineData("Buffs", "Player", new string[0])]
    [InlineData("Buff", "Wall", new[] { "OtherEnter:Hero" })]
    [InlineData("Untagged", "Computer", new[] { "OtherEnter:Hero" })]
    public void A_contact_begin_goes_to_the_call_the_tags_choose(string itemTag, string otherTag, string[] expected)
    {
        var item = ItemBox(itemTag);
        Dropped(otherTag);

        _scene.Frames(40);

        // The ball may still be resting on the box, so Stay calls are filtered out.
        Assert.Equal(expected, item.Calls.Where(c => c.Contains("Enter", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Player", new[] { "DeBuffEnter:Hero", "BuffEnter:Hero", "DeBuffStay:Hero", "BuffStay:Hero", "DeBuffExit:Hero", "BuffExit:Hero" })]
    [InlineData("Wall", new[] { "OtherEnter:Hero", "OtherStay:Hero", "OtherExit:Hero" })]
    public void Stay_and_end_follow_the_same_rule(string otherTag, string[] expected)
    {
        var item = ItemBox("BuffAndDeBuff");
        var ball = Dropped(otherTag);
        _scene.Frames(40);

        // Moving the ball far off breaks the contact, which is what produces the Exit calls on the
        // following frames.
        ball.Transform.Position = new Vector3(10f, 5f, 0f);
        _scene.Frames(2);

        Assert.Equal(expected, item.Calls);
    }

    [Theory]
    [InlineData("Player", new[] { "DeBuffEnter:Hero", "BuffEnter:Hero" })]
    [InlineData("Wall", new[] { "OtherEnter:Hero" })]
    public void Entering_a_trigger_counts_as_a_contact_begin(string otherTag, string[] expected)
    {
        var item = ItemBox("BuffAndDeBuff", trigger: true);
        Dropped(otherTag);

        _scene.Frames(60); // falls right through

        // The whole list is compared after the ball has left the box, so a trigger must yield no
        // Stay or Exit call.
        Assert.Equal(expected, item.Calls);
    }
}
