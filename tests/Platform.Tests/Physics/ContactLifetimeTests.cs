/*
 * Checks when contact calls arrive, in what order, and what happens to them when objects are
 * destroyed, disabled or created along the way. Most tests drop or place coins on a floor and let
 * a ContactLog record the calls, each written as the kind of call and the other object's tag.
 * Callbacks on the log change the scene in the middle of a delivery. When several logs share one
 * journal, the entries start with the receiver's name, so a single list shows the order across
 * objects.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>What game code may do inside contact calls, how leaving the world ends contacts, and call order.</summary>
public sealed class ContactLifetimeTests
{
    [Fact]
    public void Object_destroying_itself_and_making_another_inside_begin()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorLog = PhysicsScene.Log(floor);
        var coin = scene.Coin("Coin", new Vector2(0f, 0.5f));
        RigidBody? replacement = null;
        // Runs while the step's contacts are being delivered, so the scene loses one object and
        // gains another in the middle of that work. The different tag lets the floor's log tell
        // the two coins apart.
        PhysicsScene.Log(coin).OnBegin = contact =>
        {
            scene.Scene.Destroy(coin.GameObject);
            replacement = scene.Coin("Replacement", new Vector2(3f, 0.5f), tag: "Gold");
        };

        // Each coin falls 0.25 before it lands, about 16 steps at gravity 5, so 60 steps leave
        // time for both landings and for the second coin to settle.
        scene.Steps(60);

        Assert.True(coin.GameObject == null, "destroyed at the end of the frame");
        Assert.NotNull(replacement);
        // The floor heard the coin arrive and leave, and the replacement land.
        Assert.Equal(1, floorLog.Count("Begin", "Buff"));
        // The destroyed coin must still produce its end on the floor's side, or the floor would go
        // on believing that it is touched.
        Assert.Equal(1, floorLog.Count("End", "Buff"));
        Assert.Equal(1, floorLog.Count("Begin", "Gold"));
        Assert.InRange(replacement!.Transform.Position.Y, 0.24f, 0.26f);
        Assert.Equal(1, scene.World.TouchingPairCount);
        // The floor and the replacement; the first coin's body is gone from the world.
        Assert.Equal(2, scene.World.BodyCount);
    }

    [Fact]
    public void Floor_destroying_what_lands_on_it_still_hears_the_rest_of_the_step()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorLog = PhysicsScene.Log(floor);
        var first = scene.Coin("First", new Vector2(-1f, 0.5f), tag: "A");
        var second = scene.Coin("Second", new Vector2(1f, 0.5f), tag: "B");
        // Destroys the other side of the contact rather than the receiver, while a second begin
        // from the same step is still waiting to be delivered.
        floorLog.OnBegin = contact => scene.Scene.Destroy(contact.Other.GameObject);

        scene.Steps(40);

        // Both landed in the same step: destruction waits for the end of the frame, so both begins arrive.
        Assert.Equal(["Begin:A", "Begin:B", "End:A", "End:B"], floorLog.Calls);
        Assert.True(first.GameObject == null && second.GameObject == null);
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void Disabling_a_collider_inside_stay_ends_the_contact_in_the_same_delivery()
    {
        using var scene = new PhysicsScene();
        var floorLog = PhysicsScene.Log(scene.Floor());
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var log = PhysicsScene.Log(coin);
        var collider = coin.GameObject.GetComponent<Collider>()!;
        // The begin comes in the first step and the first stay in the second, so the collider is
        // switched off there, in the middle of a delivery.
        log.OnStay = _ => collider.Enabled = false;

        scene.Steps(5);

        Assert.Equal(["Begin:Floor", "Stay:Floor", "End:Floor"], log.Calls);
        // The floor gets its stay as well, although the coin's side switches the collider off
        // during that delivery. The three remaining steps add nothing to either log.
        Assert.Equal(["Begin:Buff", "Stay:Buff", "End:Buff"], floorLog.Calls);

        // Switched back on, it meets the floor again as a new contact.
        collider.Enabled = true;
        scene.Steps(3);
        // Index 3 is the first call after the three above. The stay handler is still attached and
        // will switch the collider off again, so only this one entry is checked.
        Assert.Equal("Begin:Floor", log.Calls[3]);
    }

    [Fact]
    public void Destroyed_object_ends_its_contacts_for_the_other_side_only()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorLog = PhysicsScene.Log(floor);
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var coinLog = PhysicsScene.Log(coin);
        scene.Steps(10);

        scene.Scene.Destroy(coin.GameObject);
        scene.Steps(1);
        // Counted after the step that carries out the destruction, so the test leaves open whether
        // that step still brings a stay. The two steps after it must add none.
        int floorStays = floorLog.Count("Stay");
        scene.Steps(2);

        Assert.Equal(1, floorLog.Count("End", "Buff"));
        Assert.Equal(floorStays, floorLog.Count("Stay"));
        // The coin's own log goes with its object and hears no end; only the surviving side is
        // told.
        Assert.Equal(0, coinLog.Count("End"));
        Assert.Equal(0, scene.World.TouchingPairCount);
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void Calls_of_one_step_come_in_the_order_the_colliders_were_made()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var journal = new List<string>();
        // The floor and the coins write to the same list, which is what makes the order between
        // different receivers visible.
        PhysicsScene.Log(floor).Shared = journal;
        // Made right to left, all landing in the same step.
        for (int i = 0; i < 5; i++)
        {
            // The coins stand at x = 4, 2, 0, -2 and -4, so the order of creation is the reverse
            // of the order from left to right. Sorting by position would give a different journal.
            var coin = scene.Coin($"C{i}", new Vector2(4f - 2f * i, 0.25f), tag: $"T{i}");
            PhysicsScene.Log(coin).Shared = journal;
        }

        scene.Steps(10);

        // Five contacts with two receivers each make ten begins. The floor was made before the
        // coins, so it hears each contact first.
        var begins = journal.Where(c => c.Contains(".Begin:", StringComparison.Ordinal)).Take(10);
        Assert.Equal(
            ["Floor.Begin:T0", "C0.Begin:Floor", "Floor.Begin:T1", "C1.Begin:Floor", "Floor.Begin:T2", "C2.Begin:Floor",
             "Floor.Begin:T3", "C3.Begin:Floor", "Floor.Begin:T4", "C4.Begin:Floor"],
            begins);
        var firstStays = journal.Where(c => c.StartsWith("Floor.Stay", StringComparison.Ordinal)).Take(5);
        Assert.Equal(["Floor.Stay:T0", "Floor.Stay:T1", "Floor.Stay:T2", "Floor.Stay:T3", "Floor.Stay:T4"], firstStays);
    }

    [Fact]
    public void Every_component_of_the_object_hears_each_call_in_component_order()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var journal = new List<string>();
        var first = coin.GameObject.AddComponent<ContactLog>();
        var second = coin.GameObject.AddComponent<ContactLog>();
        // Both logs sit on one object, so their entries read the same. Two steps and two logs give
        // four lines, with both begins ahead of both stays.
        first.Shared = second.Shared = journal;
        second.Enabled = false;

        scene.Steps(2);

        // Disabled components still hear contacts: switching on in response to one is a common need.
        Assert.Equal(["Coin.Begin:Floor", "Coin.Begin:Floor", "Coin.Stay:Floor", "Coin.Stay:Floor"], journal);
    }

    [Fact]
    public void An_object_never_touches_its_own_children()
    {
        using var scene = new PhysicsScene();
        var body = scene.Coin("Body", new Vector2(0f, 3f));
        var shield = scene.Scene.CreateObject("Shield", body.Transform);
        shield.Tag = "Shield";
        // The shield is centred on the body and twice its radius, so the two overlap from the
        // first step on. There is no floor, so any entry in the log could only come from the
        // child.
        shield.AddComponent<CircleCollider>().Radius = 0.5f;
        shield.GetComponent<Collider>()!.IsTrigger = true;
        var log = PhysicsScene.Log(body);

        scene.Steps(30);

        Assert.Empty(log.Calls);
        // The shield has no rigid body of its own, so it counts as moved by code, just as the wall
        // under a moving parent does.
        Assert.Equal(BodyKind.CodeMoved, shield.GetComponent<Collider>()!.Kind);
        // The child rides along with the falling parent.
        Assert.Equal(body.Transform.Position.Y, shield.Transform.Position.Y);
    }

    /// <summary>
    /// The coin is made once from a fixed update and once from a frame update. In both cases its
    /// Start must be written before its first contact, so that contact code can rely on what Start
    /// has set up.
    /// </summary>
    [Theory]
    [Trait("Decision", "fixed-step-start-before-physics")]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_made_in_a_fixed_step_starts_before_its_first_contact(bool madeInFixedStep)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var journal = new List<string>();
        var maker = scene.Scene.CreateObject("Maker").AddComponent<Core.Trigger>();
        bool made = false;
        void MakeCoinOnTheFloor()
        {
            // The callback runs again in later steps, so without this guard more coins would be
            // made on the same spot and add to the journal.
            if (made) return;
            made = true;
            // Already resting on the floor: the first physics step after it is made reports the contact.
            var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
            // Shares the journal with the contact log attached next, so the order of the two
            // entries shows which call came first.
            coin.GameObject.AddComponent(new StartNote { Journal = journal });
            PhysicsScene.Log(coin).Shared = journal;
        }
        if (madeInFixedStep) maker.OnFixedUpdate = MakeCoinOnTheFloor;
        else maker.OnUpdate = MakeCoinOnTheFloor;

        scene.Steps(3);

        Assert.Equal(["Coin.Start", "Coin.Begin:Floor"], journal.Take(2));
    }

    /// <summary>Writes its first-frame call into a journal shared with the object's contact log.</summary>
    private sealed class StartNote : Component
    {
        /// <summary>
        /// Must be given the shared list when the component is created; the default is a private
        /// empty list that the test would not see.
        /// </summary>
        public List<string> Journal { get; init; } = [];

        protected internal override void Start() => Journal.Add($"{GameObject.Name}.Start");
    }
}
