/*
 * Runs small physics scenes in which IsTrigger changes on a collider that a coin already touches,
 * and checks which calls follow. A test lays out the bodies and attaches a log before stepping, so
 * the log holds the calls from the first touch on. It then flips the flag, between steps or from
 * inside a call, and steps again. Log entries read kind, colon, tag of the other body, as in
 * "End:Tower"; the coin's tag is "Buff", so the tower's log is asked for that.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>A collider turned into a trigger (or back) while something touches it.</summary>
public sealed class TriggerSwitchTests
{
    [Fact]
    public void Tower_switched_to_trigger_drops_the_sleeping_coin_on_it_to_the_floor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var tower = scene.Box("Tower", "Tower", new Vector2(0f, 1f), new Vector2(1f, 2f));
        var coin = scene.Coin("Coin", new Vector2(0f, 2.5f));
        var coinLog = PhysicsScene.Log(coin);
        var towerLog = PhysicsScene.Log(tower);
        // The tower is 2 high and centred at 1, so its top is at 2 and a coin of radius 0.25 rests
        // at 2.25. The coin has to be asleep before the switch, or the test would not show that
        // the switch wakes it.
        scene.Steps(150);
        Assert.True(coin.IsSleeping, "the coin came to rest on the tower");
        Assert.InRange(coin.Transform.Position.Y, 2.2f, 2.3f);

        tower.IsTrigger = true;
        scene.Steps(1);

        // The solid contact ends and the overlap goes on as a trigger entry, on both sides.
        Assert.Equal(["End:Tower", "Trigger:Tower"], coinLog.Calls.Where(c => !c.StartsWith("Stay", StringComparison.Ordinal)).Skip(1));
        Assert.Equal(1, towerLog.Count("End", "Buff"));
        Assert.Equal(1, towerLog.Count("Trigger", "Buff"));

        // Counted after the switch, so an equal count 150 steps later shows that a trigger overlap
        // brings no Stay calls.
        int staysBefore = coinLog.Count("Stay", "Tower");
        scene.Steps(150);
        Assert.Equal(staysBefore, coinLog.Count("Stay", "Tower"));
        Assert.InRange(coin.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(1, coinLog.Count("Begin", "Floor"));
        Assert.Equal(1, coinLog.Count("Trigger", "Tower"));
    }

    [Fact]
    public void Trigger_made_solid_while_overlapping_begins_a_contact()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("Zone", "Tower", Vector2.Zero, new Vector2(4f, 4f));
        zone.IsTrigger = true;
        var coin = scene.Coin("Coin", Vector2.Zero);
        // Without gravity the coin stays inside the zone, so the switch finds the two still
        // overlapping.
        coin.GravityScale = 0f;
        var log = PhysicsScene.Log(coin);
        scene.Steps(3);
        Assert.Equal(["Trigger:Tower"], log.Calls);

        zone.IsTrigger = false;
        scene.Steps(3);

        Assert.Equal(1, log.Count("Begin", "Tower"));
        // Three steps after the switch make one Begin and then two Stays.
        Assert.Equal(2, log.Count("Stay", "Tower"));
        Assert.Equal("Begin:Tower", log.Calls[1]);
    }

    [Fact]
    public void Switching_inside_a_contact_call_takes_effect_in_the_same_delivery()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var coin = scene.Coin("Coin", new Vector2(0f, 1f));
        var log = PhysicsScene.Log(coin);
        // Seen from the coin, Other is the floor, so its flag flips while the Begin is still being
        // handled.
        log.OnBegin = contact => contact.Other.IsTrigger = true;

        scene.Steps(100);

        Assert.Equal(["Begin:Floor", "End:Floor", "Trigger:Floor"], log.Calls);
        Assert.Equal(0, log.Count("Stay"));
        Assert.True(coin.Transform.Position.Y < -1f, "nothing holds the coin up any more");
        Assert.True(floor.IsTrigger);
    }
}
