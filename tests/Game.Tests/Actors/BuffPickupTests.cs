/*
 * Checks when the Multiply and Shield pickups send their bus events and when their objects go
 * away. Each test places a pickup, puts tagged boxes in its way, runs 0.02 s frames and reads the
 * scene's journal. The two differ in timing: a shield announces itself on contact, while double
 * gold is announced when the pickup leaves.
 */
using Manager.Event;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>
/// The double-gold and shield pickups: taken, they stay a moment, then leave. Double gold starts once however
/// often it is reached; a shield adds one for every taking contact in that moment.
/// </summary>
public sealed class BuffPickupTests : IDisposable
{
    private readonly ActorScene _scene = new();

    /// <summary>
    /// This listener is registered first, so its journal entry comes before that of a listener a
    /// test adds later for the same code.
    /// </summary>
    public BuffPickupTests() => _scene.Listen("bus", EnemEvent.Game_DoubleGold, EnemEvent.AddShield);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("Player")]
    [InlineData("Wall")]
    public void A_taken_double_gold_stays_for_the_moment_then_starts_double_gold(string takerTag)
    {
        var pickup = _scene.Pickup<Multiply>(0f, PickupField.Resting);
        _scene.Box(takerTag, 0f);

        _scene.Frames(14); // taken in the first step, 0.28 s ago
        Assert.True(pickup.GameObject != null);
        Assert.Empty(_scene.Journal);

        // The pickup is still there after 14 frames and gone after 16, so the moment lasts about
        // 0.3 s. The journal, empty until then, shows that the event comes with the leaving and
        // not with the contact.
        _scene.Frames(2);
        Assert.True(pickup.GameObject == null);
        Assert.Equal(["bus:Game_DoubleGold"], _scene.Journal);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Wall")]
    public void A_taken_shield_adds_one_at_once_and_leaves_after_the_moment(string takerTag)
    {
        // A second listener, because the constructor does not keep its own and the payload has to
        // be read here. One shield therefore makes two journal lines, one for each listener.
        var shield = _scene.Listen("shield", EnemEvent.AddShield);
        var pickup = _scene.Pickup<Shield>(0f, PickupField.Resting);
        _scene.Box(takerTag, 0f);

        _scene.Frames(1);
        Assert.Equal(true, Assert.Single(shield.Payloads));
        _scene.Frames(13);
        Assert.True(pickup.GameObject != null);

        _scene.Frames(2);
        Assert.True(pickup.GameObject == null);
        Assert.Equal(["bus:AddShield", "shield:AddShield"], _scene.Journal);
    }

    [Fact]
    public void A_shield_taken_by_the_player_and_then_a_wall_within_its_moment_adds_two_shields()
    {
        var pickup = _scene.Pickup<Shield>(0f, PickupField.Resting);
        _scene.Box("Player", 0f);
        _scene.Frames(3);

        // Three frames are 0.06 s, well inside the moment, so the pickup is still there to be
        // touched again. The 20 frames that follow outlast it and show that leaving adds no third
        // shield.
        _scene.Box("Wall", 0f, PickupField.Resting, trigger: true);
        _scene.Frames(20);

        Assert.True(pickup.GameObject == null);
        Assert.Equal(["bus:AddShield", "bus:AddShield"], _scene.Journal);
    }

    [Fact]
    public void A_double_gold_reached_twice_in_its_moment_starts_double_gold_once()
    {
        _scene.Pickup<Multiply>(0f, PickupField.Resting);
        // Two takers stand on either side from the start and a third arrives three frames later,
        // yet the single event at the end of the moment is all that is sent.
        _scene.Box("Wall", -0.5f);
        _scene.Box("Player", 0.5f);
        _scene.Frames(3);

        _scene.Box("Wall", 0f, PickupField.Resting, trigger: true);
        _scene.Frames(30);

        Assert.Equal(["bus:Game_DoubleGold"], _scene.Journal);
    }

    [Fact]
    public void A_landed_double_gold_holds_its_x_position_and_waits()
    {
        var pickup = _scene.Pickup<Multiply>(0f, PickupField.Resting, RigidBodyConstraints.FreezeRotation);
        _scene.Box("Floor", 0f);

        // Thirty frames are 0.6 s, about twice the moment a taken pickup stays, so still being
        // there means that the floor did not take it. FreezePositionX replaces FreezeRotation
        // instead of being added to it.
        _scene.Frames(30);

        Assert.True(pickup.GameObject != null);
        Assert.Equal(RigidBodyConstraints.FreezePositionX, pickup.m_Rigidody!.Constraints);
        Assert.Empty(_scene.Journal);
    }

    [Fact]
    public void A_shield_takes_no_notice_of_the_floor()
    {
        // Same set-up as for double gold, but here the constraints must come through unchanged.
        var pickup = _scene.Pickup<Shield>(0f, PickupField.Resting, RigidBodyConstraints.FreezeRotation);
        _scene.Box("Floor", 0f);

        _scene.Frames(30);

        Assert.True(pickup.GameObject != null);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, pickup.m_Rigidody!.Constraints);
        Assert.Empty(_scene.Journal);
    }

    [Fact]
    public void Swept_away_with_the_field_double_gold_still_starts_and_a_shield_adds_nothing()
    {
        // No box is placed, so nothing takes either pickup. Removing the object is enough to start
        // double gold, whereas a shield needs a contact.
        var multiply = _scene.Pickup<Multiply>(-3f, 3f);
        var shield = _scene.Pickup<Shield>(3f, 3f);
        _scene.Frames(1);

        _scene.Scene.Destroy(multiply.GameObject);
        _scene.Scene.Destroy(shield.GameObject);
        _scene.Frames(1);

        Assert.Equal(["bus:Game_DoubleGold"], _scene.Journal);
    }
}
