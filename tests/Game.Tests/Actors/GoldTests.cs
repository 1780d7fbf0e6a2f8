/*
 * Checks the two things that can happen to a Gold coin: leaving play, which must send one sound
 * and one payment, and landing, which must fix its x position. The constructor registers the "bus"
 * listener before a test makes its coin, so the journal covers the coin's whole life. Tests that
 * need the payloads add a second listener, which writes entries of its own. Pickup and Box arrange
 * the contact, and Frames runs the physics that reports it.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>A coin counts once whenever it leaves play, and one that lands stops sliding.</summary>
public sealed class GoldTests : IDisposable
{
    private readonly ActorScene _scene = new();

    public GoldTests() => _scene.Listen("bus", EnemEvent.Audio_Playclip, EnemEvent.Game_Gold);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("Player", false, 1)]
    [InlineData("Wall", false, 1)]
    [InlineData("Player", true, 2)]
    [InlineData("Wall", true, 2)]
    public void Taken_by_the_player_or_a_wall_it_sounds_and_pays_at_once(string takerTag, bool doubleGold, int amount)
    {
        // Registered after "bus", this listener adds a third journal entry for the same single
        // payment, so the expected list ends with "gold:Game_Gold".
        var gold = _scene.Listen("gold", EnemEvent.Game_Gold);
        GameData.isDoubleGold = doubleGold;
        var coin = _scene.Pickup<Gold>(0f, PickupField.Resting);
        _scene.Box(takerTag, 0f);

        _scene.Frames(1);

        Assert.True(coin.GameObject == null);
        Assert.Equal(["bus:Audio_Playclip", "bus:Game_Gold", "gold:Game_Gold"], _scene.Journal);
        // The payload must unpack as an int and a UIName; the amount is 1, or 2 while isDoubleGold
        // is set.
        Assert.True(EventPayload.TryGetPair(Assert.Single(gold.Payloads), out int paid, out UIName counter));
        Assert.Equal(amount, paid);
        Assert.Equal(UIName.UI_Panel_Game, counter);
    }

    [Fact]
    public void The_sound_is_the_coins_own_on_the_effects_channel()
    {
        var sound = _scene.Listen("sound", EnemEvent.Audio_Playclip);
        _scene.Pickup<Gold>(0f, PickupField.Resting);
        _scene.Box("Player", 0f);

        _scene.Frames(1);

        Assert.True(EventPayload.TryGetPair(Assert.Single(sound.Payloads), out int channel, out Platform.Audio.AudioClip clip));
        Assert.Equal(2, channel);
        Assert.Same(PickupField.CoinSound, clip);
    }

    [Fact]
    public void A_wall_and_the_player_in_the_same_step_count_it_once()
    {
        // Dropped onto the seam between the two boxes, it touches both in one step.
        var coin = _scene.Pickup<Gold>(0f, PickupField.Resting);
        // Boxes 1 wide centred at -0.5 and 0.5 meet at x = 0, right under the coin.
        _scene.Box("Wall", -0.5f);
        _scene.Box("Player", 0.5f);

        // The extra frames leave time for a second, late count to show up in the journal.
        _scene.Frames(3);

        Assert.True(coin.GameObject == null);
        Assert.Equal(["bus:Audio_Playclip", "bus:Game_Gold"], _scene.Journal);
    }

    [Theory]
    [InlineData("Floor")]
    [InlineData("Conter")]
    public void Landing_holds_exactly_its_x_position(string groundTag)
    {
        var coin = _scene.Pickup<Gold>(0f, PickupField.Resting, RigidBodyConstraints.FreezeRotation);
        _scene.Box(groundTag, 0f);

        _scene.Frames(2);

        Assert.True(coin.GameObject != null);
        // The coin began with FreezeRotation, so equality proves that landing replaces the
        // constraints rather than adding a flag to them.
        Assert.Equal(RigidBodyConstraints.FreezePositionX, coin.m_Rigidody!.Constraints);
        Assert.Empty(_scene.Journal);
    }

    [Fact]
    public void Ground_of_another_kind_leaves_the_coin_free()
    {
        var coin = _scene.Pickup<Gold>(0f, PickupField.Resting, RigidBodyConstraints.FreezeRotation);
        _scene.Box("Untagged", 0f);

        _scene.Frames(2);

        Assert.Equal(RigidBodyConstraints.FreezeRotation, coin.m_Rigidody!.Constraints);
        Assert.Empty(_scene.Journal);
    }

    [Fact]
    public void A_coin_that_landed_on_a_ledge_falls_straight_down_and_cannot_be_pushed_aside()
    {
        var coin = _scene.Pickup<Gold>(0.3f, PickupField.Resting);
        var ledge = _scene.Box("Conter", 0f);
        _scene.Frames(2);
        float landedX = coin.Transform.Position.X;

        // The coin must be on its own before the push: with the ledge gone only the x constraint
        // can hold it against the sideways force, while y drops from about 0.74 to below 0.
        _scene.Scene.Destroy(ledge);
        _scene.Frames(1);
        coin.m_Rigidody!.AddForce(new System.Numerics.Vector2(200f, 0f));
        _scene.Frames(40);

        Assert.True(coin.Transform.Position.Y < 0f);
        Assert.Equal(landedX, coin.Transform.Position.X, 4);
    }

    [Fact]
    public void A_coin_swept_away_with_the_field_still_counts()
    {
        var first = _scene.Pickup<Gold>(-3f, 3f);
        var second = _scene.Pickup<Gold>(3f, 3f);
        _scene.Frames(1);

        // No box is near either coin, so destruction alone must trigger the sound and the payment.
        _scene.Scene.Destroy(first.GameObject);
        _scene.Scene.Destroy(second.GameObject);
        _scene.Frames(1);

        Assert.Equal(2, _scene.Count("bus:Audio_Playclip"));
        Assert.Equal(2, _scene.Count("bus:Game_Gold"));
    }
}
