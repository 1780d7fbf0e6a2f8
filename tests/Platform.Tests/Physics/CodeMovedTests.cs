/*
 * Runs small physics scenes in which positions are written by code, or a body's kind or shape
 * changes during a contact, and checks that contacts begin, last and end as they should. Each test
 * builds a PhysicsScene, attaches a contact log before stepping, since the log holds only what is
 * delivered to it, and then advances by a fixed number of steps. Movement comes either from a
 * CodeMover, which writes the transform in each fixed step, or from the test itself between steps.
 * The assertions then compare the logged calls, the collider's BodyKind and the final position.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Objects that game code moves by writing their transforms, and bodies whose kind changes while touching.</summary>
public sealed class CodeMovedTests
{
    [Fact]
    [Trait("Decision", "beam-moved-by-code")]
    public void Shot_moved_by_code_hits_a_static_tower_in_the_step_it_arrives()
    {
        using var scene = new PhysicsScene();
        scene.Box("Tower", "Tower", new Vector2(3f, 0f), new Vector2(1f, 4f));
        var shot = scene.Box("Shot", "Shot", new Vector2(0.05f, 0f), new Vector2(0.2f, 0.2f));
        var log = PhysicsScene.Log(shot);
        shot.GameObject.AddComponent<CodeMover>().Velocity = new Vector2(10f, 0f);
        // Stays at -1 if no contact ever begins, so a missed hit cannot pass for a step number.
        int beganAt = -1;
        log.OnBegin = _ => beganAt = scene.World.StepCount;

        scene.Steps(40);

        Assert.Equal(BodyKind.CodeMoved, shot.Kind);
        // Its front edge (x 0.15 at the start) passes the tower's face (x 2.5) in the 12th step of 0.2: the
        // contact comes in that very step, not the one after.
        Assert.Equal(12, beganAt);
        // 40 steps of 0.2 from 0.05 give 8.05: the tower reports the contact but does not hold
        // back a shot whose position is written by code.
        Assert.Equal(8.05f, shot.Transform.Position.X, 3);
        Assert.Equal(1, log.Count("Begin", "Tower"));
        Assert.Equal(1, log.Count("End", "Tower"));
    }

    [Fact]
    public void Wall_riding_a_moving_parent_sweeps_resting_coins_ahead_of_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var camera = scene.Object("Camera", "Untagged", new Vector2(-4f, 0f));
        camera.AddComponent<CodeMover>().Velocity = new Vector2(2f, 0f);
        var wall = scene.Scene.CreateObject("Wall", camera.Transform);
        wall.Tag = "Wall";
        // The wall has no rigid body and no mover of its own; it moves only because its parent
        // does. Half its width, 0.25, is the distance from the camera to its front face.
        wall.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 6f);
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var log = PhysicsScene.Log(coin);
        scene.Steps(40);
        // The coin has to be asleep before the wall arrives, so that the push must also wake it.
        // After 40 steps of 0.04 the wall's face is at -2.15, still well short of the coin's edge
        // at -0.25.
        Assert.True(coin.IsSleeping);

        // The face reaches the coin in the 88th step overall, and after 100 steps the camera is at
        // 0 with the face at 0.25. The coin's centre should then be one radius further, near 0.5.
        scene.Steps(60);

        Assert.Equal(BodyKind.CodeMoved, wall.GetComponent<Collider>()!.Kind);
        Assert.Equal(1, log.Count("Begin", "Wall"));
        Assert.Equal(0, log.Count("End", "Wall"));
        // Pushed ahead of the wall's face, never through it.
        float wallFront = camera.Transform.Position.X + 0.25f;
        Assert.InRange(coin.Transform.Position.X, wallFront + 0.2f, wallFront + 0.3f);
        Assert.Equal(0, log.Count("End", "Floor"));
    }

    [Fact]
    public void Character_walked_by_code_keeps_its_footing_and_its_contact()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var character = scene.Object("Player", "Player", new Vector2(0f, 0.5f));
        character.AddComponent<BoxCollider>();
        var body = character.AddComponent<RigidBody>();
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var log = PhysicsScene.Log(body);
        scene.Steps(30);

        for (int i = 0; i < 100; i++)
        {
            // Read afresh in each round, so the height the solver has settled on is written back
            // unchanged and only x moves. Writing a remembered position would undo the solver's
            // work on y.
            var position = character.Transform.Position;
            character.Transform.Position = position + new Vector3(0.03f, 0f, 0f);
            scene.Steps(1);
        }

        // 100 moves of 0.03 add up to 3: neither friction nor the contact with the floor takes
        // anything from the written movement.
        Assert.Equal(3f, character.Transform.Position.X, 3);
        // Box on box rests on the solver's thin skin, a hair above the floor.
        Assert.InRange(character.Transform.Position.Y, 0.5f, 0.52f);
        Assert.Equal(1, log.Count("Begin", "Floor"));
        Assert.Equal(0, log.Count("End"));
        Assert.Equal(BodyKind.Dynamic, character.GetComponent<Collider>()!.Kind);
    }

    [Fact]
    public void Resting_coin_made_kinematic_keeps_touching_the_floor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var log = PhysicsScene.Log(coin);
        scene.Steps(10);

        coin.IsKinematic = true;
        scene.Steps(5);

        Assert.Equal(["Begin:Floor"], log.Calls.Where(c => !c.StartsWith("Stay", StringComparison.Ordinal)));
        // The begin takes the first of the 15 steps and each later one brings a stay, 9 before the
        // switch to kinematic and 5 after it. A contact dropped and remade by the switch would
        // lower this count and add an end and a begin.
        Assert.Equal(14, log.Count("Stay", "Floor"));
    }

    [Fact]
    public void Rigid_body_taken_off_a_resting_coin_leaves_two_statics_that_no_longer_touch()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var log = PhysicsScene.Log(coin);
        scene.Steps(10);

        // This destroys only the RigidBody component. The object and its collider stay in the
        // scene, and the collider falls back to static.
        scene.Scene.Destroy(coin);
        scene.Steps(3);

        Assert.Equal(BodyKind.Static, coin.GameObject.GetComponent<Collider>()!.Kind);
        Assert.Equal(1, log.Count("End", "Floor"));
        Assert.Equal(0, scene.World.TouchingPairCount);
    }

    [Fact]
    public void Growing_a_collider_keeps_the_contact_it_already_had()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var coin = scene.Coin("Coin", new Vector2(0f, 0.25f));
        var log = PhysicsScene.Log(coin);
        scene.Steps(5);

        // The larger circle starts 0.05 deep in the floor. The steps that follow let the solver
        // lift the centre from 0.25 to about 0.3, while the contact must carry on without a second
        // begin.
        coin.GameObject.GetComponent<CircleCollider>()!.Radius = 0.3f;
        scene.Steps(30);

        Assert.Equal(1, log.Count("Begin", "Floor"));
        Assert.Equal(0, log.Count("End", "Floor"));
        Assert.InRange(coin.Transform.Position.Y, 0.29f, 0.31f);
    }
}
