/*
 * Exercises the scene's object tree: lookups, cloning from a template, transforms under a parent,
 * destruction and activation. Each test builds its objects in a new fixture and steps frames only
 * where something has to happen over time. Destruction is one such case, since it takes effect at
 * the end of a frame; after that, a reference still held compares equal to null. Positions are
 * compared through AssertNear, because rotation leaves small rounding errors.
 */
using System.Numerics;

namespace Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Lookups_skip_inactive_objects_and_objects_under_inactive_parents()
    {
        using var f = new EngineFixture();
        var hidden = f.Scene.CreateObject("Gold");
        hidden.Tag = "Gold";
        hidden.AddComponent<Passive>().Value = 1;
        // Created first, so a lookup that forgot to check for activity would return this object
        // instead of the shown one.
        hidden.SetActive(false);
        var parent = f.Scene.CreateObject("parent");
        var child = f.Scene.CreateObject("Gold", parent.Transform);
        child.Tag = "Gold";
        child.AddComponent<Passive>().Value = 2;
        // The child itself stays active; it is hidden only through its parent.
        parent.SetActive(false);
        var shown = f.Scene.CreateObject("Gold");
        shown.Tag = "Gold";
        shown.AddComponent<Passive>().Value = 3;

        Assert.Same(shown, f.Scene.Find("Gold"));
        Assert.Same(shown, f.Scene.FindWithTag("Gold"));
        var tagged = new List<GameObject>();
        f.Scene.FindObjectsWithTag("Gold", tagged);
        Assert.Equal([shown], tagged);
        Assert.Equal(3, f.Scene.FindObjectOfType<Passive>()!.Value);
        // With inactive objects included, the first one created wins, hence 1 and not 3.
        Assert.Equal(1, f.Scene.FindObjectOfType<Passive>(includeInactive: true)!.Value);
        // Names are matched by case.
        Assert.Null(f.Scene.Find("gold"));
        // Looking up a child through its parent's transform does not skip inactive objects, unlike
        // the scene's own lookups.
        Assert.Same(child.Transform, parent.Transform.Find("Gold"));
    }

    [Fact]
    public void A_clone_is_a_fresh_tree_placed_before_it_wakes_and_named_after_its_template()
    {
        using var f = new EngineFixture();
        var positionsSeenAwake = new List<Vector3>();
        var template = new Template("Coin", scene =>
        {
            var root = scene.CreateObject("root");
            root.Tag = "Gold";
            root.AddComponent<Passive>().Value = 7;
            scene.CreateObject("Sparkle", root.Transform).Transform.LocalPosition = new Vector3(0, 1, 0);
            // The probe notes the world position at the moment of Awake, which shows whether the
            // clone was placed before or after it woke.
            root.AddComponent(new AwakeProbe(positionsSeenAwake));
            return root;
        });
        var holder = f.Scene.CreateObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);

        var first = f.Scene.Clone(template, new Vector3(3, -1, 0), 90f, holder.Transform);
        var second = f.Scene.Clone(template, Vector3.Zero);
        // The second clone must still read 7 below, so the two may not share a component.
        first.GetComponent<Passive>()!.Value = 99;

        Assert.Equal("Coin(Clone)", first.Name);
        Assert.Equal("Gold", first.Tag);
        Assert.Same(holder.Transform, first.Transform.Parent);
        AssertNear(new Vector3(3, -1, 0), first.Transform.Position);
        // The position handed to Clone is a world position, so under a holder at x = 10 the local
        // x is 3 - 10 = -7.
        AssertNear(new Vector3(-7, -1, 0), first.Transform.LocalPosition);
        // A quarter turn takes the local offset (0, 1) to (-1, 0), and 3 - 1 = 2.
        AssertNear(new Vector3(2, -1, 0), first.Transform.Find("Sparkle")!.Position); // turned a quarter
        Assert.Equal(7, second.GetComponent<Passive>()!.Value);
        Assert.Null(second.Transform.Parent);
        AssertNear(new Vector3(3, -1, 0), positionsSeenAwake[0]);
    }

    private sealed class AwakeProbe(List<Vector3> seen) : Component
    {
        protected internal override void Awake() => seen.Add(Transform.Position);
    }

    [Fact]
    public void World_positions_follow_parent_rotation_and_scale_and_reparenting_keeps_the_world_place()
    {
        using var f = new EngineFixture();
        var parent = f.Scene.CreateObject("p");
        parent.Transform.Position = new Vector3(1, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = f.Scene.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 300);

        // The local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by the
        // parent's (1, 1) to (1, 3).
        AssertNear(new Vector3(1, 3, 0), child.Transform.Position);
        // 90 + 300 = 390 degrees, which wraps round to 30.
        Assert.Equal(30f, child.Transform.WorldAngleZ, 3);
        // Right is a unit vector: the parent's scale of 2 does not lengthen it.
        AssertNear(new Vector3(MathF.Cos(MathF.PI / 6), 0.5f, 0), child.Transform.Right);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(1, 3, 0), child.Transform.Position);
        Assert.Equal(30f, child.Transform.EulerAngles.Z, 3);

        child.Transform.Position = new Vector3(5, 5, 0);
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(5, 5, 0), child.Transform.Position);
        // The child is under the parent again, so this would close a loop in the tree; it must
        // throw.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void A_destroyed_object_reads_as_gone_to_every_holder_and_takes_its_children()
    {
        using var f = new EngineFixture();
        var parent = f.Scene.CreateObject("p");
        var child = f.Scene.CreateObject("c", parent.Transform);
        var component = child.AddComponent<Passive>();
        GameObject? held = parent;
        f.Scene.Destroy(parent);
        f.Scene.Destroy(parent); // twice is harmless
        f.Frames(1);

        // The variable still refers to the object, so this passes only because a destroyed object
        // compares equal to null. The same goes for the child and its component.
        Assert.True(held == null);
        Assert.False(held);
        Assert.True(child == null);
        Assert.True(component == null);
        Assert.Empty(f.Scene.Objects);
        f.Scene.Destroy(held); // destroying what is gone does nothing
        f.Frames(1);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using var f = new EngineFixture();
        var go = f.Scene.CreateObject("o");
        var passive = go.AddComponent<Passive>();
        f.Scene.Destroy(passive);
        f.Frames(1);
        Assert.True(passive == null);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Passive>());
    }

    [Fact]
    public void Reactivation_wakes_a_component_added_while_inactive_only_once()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var go = f.Scene.CreateObject("o");
        go.SetActive(false);
        // An inactive object wakes nothing, so the journal stays empty until it is switched on.
        go.AddComponent(new Recorder { Journal = journal });
        Assert.Empty(journal);

        go.SetActive(true);
        f.Frames(1);
        // Off and on again between two frames: the component gets OnDisable and OnEnable, but
        // neither a second Awake nor a second Start.
        go.SetActive(false);
        go.SetActive(true);
        f.Frames(1);

        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate",
                      "r.OnDisable", "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
