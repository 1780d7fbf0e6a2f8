/*
 * Expands a table of body kinds into theory cases and plays one short scene for a case. Make
 * builds two boxes heading for each other, the scene runs ApproachSteps, and IsPushed compares
 * where a box ended up with where it would be had nothing stood in its way. PutFarAway then
 * separates the boxes so that the ends arrive, and the logs of both sides are checked. StartX,
 * Speed and ApproachSteps belong together: changing one can leave the boxes short of each other.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>
/// Which calls each pair of body kinds and collider kinds produces: two boxes approach (whichever of them can
/// move), overlap for a while, and are then put far apart.
/// </summary>
public sealed class ContactPairTableTests
{
    /// <summary>
    /// The boxes are 1 wide, so with centres at -0.75 and 0.75 the gap between them is 0.5.
    /// </summary>
    private const float StartX = 0.75f;
    private const float Speed = 1f;
    /// <summary>
    /// 40 steps of 0.02 s carry a mover 0.8. One mover closes the gap of 0.5 and ends 0.3 deep; two
    /// unhindered movers end with their centres 0.1 past each other, still overlapping.
    /// </summary>
    private const int ApproachSteps = 40;

    public enum Mover
    {
        Static,
        CodeMoved,
        Kinematic,
        Dynamic,
    }

    // Every ordered pair of kinds: do they touch at all, and which of them does the contact push.
    private static readonly (Mover A, Mover B, bool Touch, bool PushA, bool PushB)[] Kinds =
    [
        (Mover.Static, Mover.Static, false, false, false),
        (Mover.Static, Mover.CodeMoved, true, false, false),
        (Mover.Static, Mover.Kinematic, true, false, false),
        (Mover.Static, Mover.Dynamic, true, false, true),
        (Mover.CodeMoved, Mover.Static, true, false, false),
        (Mover.CodeMoved, Mover.CodeMoved, true, false, false),
        (Mover.CodeMoved, Mover.Kinematic, true, false, false),
        (Mover.CodeMoved, Mover.Dynamic, true, false, true),
        (Mover.Kinematic, Mover.Static, true, false, false),
        (Mover.Kinematic, Mover.CodeMoved, true, false, false),
        (Mover.Kinematic, Mover.Kinematic, true, false, false),
        (Mover.Kinematic, Mover.Dynamic, true, false, true),
        (Mover.Dynamic, Mover.Static, true, true, false),
        (Mover.Dynamic, Mover.CodeMoved, true, true, false),
        (Mover.Dynamic, Mover.Kinematic, true, true, false),
        (Mover.Dynamic, Mover.Dynamic, true, true, true),
    ];

    /// <summary>
    /// Crosses the 16 rows with the four trigger combinations, giving 64 cases. The push columns
    /// are those for solid colliders; the test itself cancels them when a trigger is involved.
    /// </summary>
    public static TheoryData<Mover, bool, Mover, bool, bool, bool, bool> Pairs()
    {
        var data = new TheoryData<Mover, bool, Mover, bool, bool, bool, bool>();
        foreach (var row in Kinds)
        {
            foreach (var (triggerA, triggerB) in new[] { (false, false), (true, false), (false, true), (true, true) })
            {
                data.Add(row.A, triggerA, row.B, triggerB, row.Touch, row.PushA, row.PushB);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Pair_produces_its_calls(Mover kindA, bool triggerA, Mover kindB, bool triggerB, bool touch, bool pushA, bool pushB)
    {
        using var scene = new PhysicsScene();
        var a = Make(scene, "A", kindA, triggerA, -StartX, +Speed);
        var b = Make(scene, "B", kindB, triggerB, +StartX, -Speed);
        var logA = PhysicsScene.Log(a);
        var logB = PhysicsScene.Log(b);

        // One trigger is enough to turn the whole pair into a trigger pair, which gets a single
        // Trigger call per side and no begin, stay or end.
        bool trigger = triggerA || triggerB;

        scene.Steps(ApproachSteps);
        Assert.Equal(Expected(kindA), a.Kind);
        Assert.Equal(Expected(kindB), b.Kind);
        // A trigger on either side pushes nobody.
        Assert.Equal(pushA && !trigger, IsPushed(a, kindA, -StartX, +Speed));
        Assert.Equal(pushB && !trigger, IsPushed(b, kindB, +StartX, -Speed));

        PutFarAway(a, kindA, -20f);
        PutFarAway(b, kindB, +20f);
        // Gives the world steps in which to notice the separation and deliver the ends before the
        // logs are read.
        scene.Steps(5);

        foreach (var (log, other) in new[] { (logA, "B"), (logB, "A") })
        {
            int begins = touch && !trigger ? 1 : 0;
            Assert.Equal(begins, log.Count("Begin", other));
            Assert.Equal(begins, log.Count("End", other));
            Assert.Equal(touch && trigger ? 1 : 0, log.Count("Trigger", other));
            if (touch && !trigger) Assert.True(log.Count("Stay", other) > 0, $"{log.GameObject.Name} got no stay");
            else Assert.Equal(0, log.Count("Stay"));
            // Nothing arrives out of turn: every stay lies between the begin and the end.
            if (begins == 1)
            {
                Assert.Equal($"Begin:{other}", log.Calls[0]);
                Assert.Equal($"End:{other}", log.Calls[^1]);
            }
        }
    }

    /// <summary>
    /// Box A unhindered ends at -0.75 + 1 x 40 x 0.02 = 0.05. A dynamic A stopped by a static B
    /// rests near -0.25, about 0.3 away, far beyond the 0.02 allowed for rounding and solver error.
    /// </summary>
    private static bool IsPushed(Collider collider, Mover kind, float startX, float velocity)
    {
        float freeX = kind == Mover.Static ? startX : startX + velocity * ApproachSteps * GameTime.FixedStep;
        return MathF.Abs(collider.Transform.Position.X - freeX) > 0.02f;
    }

    private static BodyKind Expected(Mover kind) => kind switch
    {
        Mover.CodeMoved => BodyKind.CodeMoved,
        Mover.Kinematic => BodyKind.Kinematic,
        Mover.Dynamic => BodyKind.Dynamic,
        _ => BodyKind.Static,
    };

    private static Collider Make(PhysicsScene scene, string name, Mover kind, bool trigger, float x, float velocity)
    {
        // The name doubles as the tag, which is how the logs tell A from B. A static box needs
        // nothing more, so the switch has no case for it.
        var box = scene.Box(name, name, new Vector2(x, 0f), Vector2.One);
        box.IsTrigger = trigger;
        switch (kind)
        {
            case Mover.CodeMoved:
                box.GameObject.AddComponent<CodeMover>().Velocity = new Vector2(velocity, 0f);
                break;
            case Mover.Kinematic:
                var kinematic = box.GameObject.AddComponent<RigidBody>();
                kinematic.IsKinematic = true;
                kinematic.Velocity = new Vector2(velocity, 0f);
                break;
            case Mover.Dynamic:
                var dynamic = box.GameObject.AddComponent<RigidBody>();
                // Without gravity the box moves along x alone and meets the other squarely.
                dynamic.GravityScale = 0f;
                dynamic.Velocity = new Vector2(velocity, 0f);
                break;
        }
        return box;
    }

    private static void PutFarAway(Collider collider, Mover kind, float x)
    {
        // A static box stays where it is; its partner's move is what separates them. Two static
        // boxes never touched, so they need no parting.
        if (kind == Mover.Static) return;
        if (collider.GameObject.GetComponent<CodeMover>() is { } mover) mover.Velocity = Vector2.Zero;
        // Velocity is cleared before the move, or the box would go on travelling from its new
        // place.
        if (collider.AttachedRigidBody is { } body) body.Velocity = Vector2.Zero;
        collider.Transform.Position = new Vector3(x, 0f, 0f);
    }
}
