/*
 * Checks what happens when a template with ReusesClones set builds a clone from the parts of a
 * destroyed one. The usual path is to clone, change or run the clone, destroy it, run a frame so
 * its parts are parked, then clone again and inspect the result. That frame matters, because parts
 * are not available before the destruction has been carried out. Reuse hands back the same object
 * and component instances, so the tests use Same and NotSame for identity and separate value
 * checks for the reset. Fields marked KeptOnReuse are the exception to that reset.
 */
using System.Numerics;

namespace Platform.Tests.Core;

/// <summary>Templates that build new clones out of destroyed ones: the new clone must not be told from a fresh one.</summary>
public sealed class CloneReuseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so engine, scene and parked
    /// clones are not shared between cases.
    /// </summary>
    private readonly EngineFixture _f = new();
    /// <summary>
    /// Captured by the Coin recipe, so the recorders of successive clones write into this one list;
    /// a test clears it to look at a single life.
    /// </summary>
    private readonly List<string> _journal = [];

    public void Dispose() => _f.Dispose();

    /// <summary>A coin with a spark under it; the recipe sets a value, the coin counts its own frames.</summary>
    private Template Coin(bool reuse = true) => new("Coin", scene =>
    {
        var coin = scene.CreateObject("Coin");
        coin.Tag = "Gold";
        // The journal is assigned after the component is added, yet Awake is still noted: inside a
        // recipe, Awake waits until the recipe has finished.
        coin.AddComponent<Recorder>().Journal = _journal;
        // Differs from the initialiser's 1, so a Step of 2 on a reused clone proves that the
        // recipe ran again after the reset.
        coin.AddComponent<Counter>().Step = 2;
        var spark = scene.CreateObject("Spark", coin.Transform);
        spark.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        spark.AddComponent<Passive>().Value = 7;
        return coin;
    })
    { ReusesClones = reuse };

    /// <summary>
    /// Takes one clone through a whole life and returns the destroyed object. Destroy only files a
    /// request; the single frame after it carries the request out and parks the parts.
    /// </summary>
    private GameObject CloneAndDestroy(Template template)
    {
        var clone = _f.Scene.Clone(template, new Vector3(1f, 2f, 0f));
        _f.Frames(3);
        clone.GetComponent<Passive>();
        _f.Scene.Destroy(clone);
        _f.Frames(1);
        return clone;
    }

    [Fact]
    [Trait("Decision", "reuse-unheld-only")]
    public void A_reused_clone_is_made_of_the_destroyed_one_s_parts()
    {
        var template = Coin();
        var first = CloneAndDestroy(template);
        var firstSpark = first.Transform.GetChild(0).GameObject;
        // Looked up after the destruction, so it finds nothing: a destroyed clone no longer gives
        // out its components.
        var firstCounter = first.GetComponent<Counter>();
        // Counts whole clones, not objects: coin and spark together make one.
        Assert.Equal(1, _f.Scene.ParkedCloneCount(template));

        var second = _f.Scene.Clone(template, Vector3.Zero);

        Assert.Same(first, second);
        Assert.Same(firstSpark, second.Transform.GetChild(0).GameObject);
        Assert.Equal(0, _f.Scene.ParkedCloneCount(template));
        Assert.False(second.IsDestroyed);
        // The old reference compares equal to the new clone because it is the same instance, alive
        // again. Code that kept it across the destruction now sees the new life.
        Assert.True(second == first);
        Assert.Null(firstCounter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_clone_looks_and_lives_like_a_fresh_one(bool reuse)
    {
        // The case without reuse is the control: both must pass the same checks, which is what
        // makes a reused clone indistinguishable from a fresh one.
        var template = Coin(reuse);
        var first = _f.Scene.Clone(template, new Vector3(5f, 5f, 0f), 45f);
        // From here the first life alters what a reset could miss: tag, name, scale and a value on
        // the child, besides the 45 degree turn given when cloning.
        first.Tag = "Changed";
        first.Name = "Renamed";
        first.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        first.Transform.GetChild(0).GameObject.GetComponent<Passive>()!.Value = 99;
        _f.Frames(4);
        int framesCounted = first.GetComponent<Counter>()!.Frames;
        _f.Scene.Destroy(first);
        _f.Frames(1);
        // Drops the notes of the first life, including those from its destruction, so the list
        // checked below belongs to the second alone.
        _journal.Clear();

        var second = _f.Scene.Clone(template, new Vector3(1f, 2f, 0f));
        _f.Frames(1);

        Assert.True(framesCounted > 0);
        Assert.Equal("Coin(Clone)", second.Name);
        Assert.Equal("Gold", second.Tag);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 0f), second.Transform.Position);
        Assert.Equal(0f, second.Transform.WorldAngleZ);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Null(second.Transform.Parent);
        Assert.Equal(1, second.Transform.ChildCount);
        var spark = second.Transform.GetChild(0);
        Assert.Equal("Spark", spark.GameObject.Name);
        // The spark's local offset (0, 1, 0) added to the clone's (1, 2, 0). A scale of 3 left
        // over from the first life would put it at y = 5.
        Assert.Equal(new Vector3(1f, 3f, 0f), spark.Position);
        Assert.Equal(7, spark.GameObject.GetComponent<Passive>()!.Value);
        var counter = second.GetComponent<Counter>()!;
        // The field initialiser, the constructor and the recipe all ran again; the frame count starts over.
        Assert.Equal((1, 2, "made", 1), (counter.Frames, counter.Step, counter.Made, counter.Starts));
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], _journal);
        Assert.Same(second, _f.Scene.Find("Coin(Clone)"));
        // Just the new coin and its spark; the first life must leave no live object behind.
        Assert.Equal(2, _f.Scene.Objects.Count(o => !o.IsDestroyed));
    }

    [Fact]
    public void Parts_go_back_for_reuse_only_after_the_frame_that_destroyed_them()
    {
        var template = Coin();
        var first = _f.Scene.Clone(template, Vector3.Zero);
        _f.Frames(1);
        GameObject? madeInOnDestroy = null;
        // Clones the template in the middle of the first clone's destruction, the moment when
        // reusing its parts would pull them out from under the running teardown.
        first.AddComponent(new OnDestroyCall(() => madeInOnDestroy = _f.Scene.Clone(template, Vector3.Zero)));

        _f.Scene.Destroy(first);
        _f.Frames(1);

        Assert.NotNull(madeInOnDestroy);
        Assert.NotSame(first, madeInOnDestroy);
        Assert.False(madeInOnDestroy!.IsDestroyed);
        // Only the first clone is parked; the one made in OnDestroy is alive and stays out of the
        // count.
        Assert.Equal(1, _f.Scene.ParkedCloneCount(template));
    }

    [Fact]
    public void A_delayed_destruction_from_an_earlier_life_does_not_reach_the_new_clone()
    {
        var template = Coin();
        var first = _f.Scene.Clone(template, Vector3.Zero);
        _f.Scene.Destroy(first, 0.1f);
        // Gone sooner than it asked for, and rebuilt before the old request falls due.
        _f.Scene.Destroy(first);
        _f.Frames(1);
        var second = _f.Scene.Clone(template, Vector3.Zero);

        // Ten frames of 0.02 s pass the old 0.1 s deadline. The pending request names the very
        // instance that is now the new clone, so it must be tied to the earlier life and not just
        // to the object.
        _f.Frames(10);

        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_part_that_left_the_tree_lives_on_and_is_not_reused()
    {
        var template = Coin();
        var first = _f.Scene.Clone(template, Vector3.Zero);
        var spark = first.Transform.GetChild(0);
        // Detached before the destruction, the spark is no longer part of the tree that Destroy
        // takes down, so it must neither die nor be parked.
        spark.SetParent(null);
        _f.Scene.Destroy(first);
        _f.Frames(1);

        var second = _f.Scene.Clone(template, Vector3.Zero);

        Assert.False(spark.GameObject.IsDestroyed);
        Assert.Null(spark.Parent);
        // The recipe still asks for a spark, so the new clone gets another one, with its value set
        // by the recipe as usual.
        Assert.NotSame(spark, second.Transform.GetChild(0));
        Assert.Equal(7, second.Transform.GetChild(0).GameObject.GetComponent<Passive>()!.Value);
    }

    [Fact]
    public void A_clone_under_another_clone_goes_back_to_its_own_template()
    {
        var coin = Coin();
        var holder = new Template("Holder", scene => scene.CreateObject("Holder")) { ReusesClones = true };
        var outer = _f.Scene.Clone(holder, Vector3.Zero);
        // The coin hangs under the holder without belonging to its recipe. Destroying the holder
        // takes both down, and each must return to the template that made it.
        var inner = _f.Scene.Clone(coin, Vector3.Zero, 0f, outer.Transform);
        _f.Scene.Destroy(outer);
        _f.Frames(1);

        var newHolder = _f.Scene.Clone(holder, Vector3.Zero);
        var newCoin = _f.Scene.Clone(coin, Vector3.Zero);

        Assert.Same(outer, newHolder);
        Assert.Same(inner, newCoin);
        // The holder comes back as its recipe builds it, without the coin that was attached later.
        Assert.Equal(0, newHolder.Transform.ChildCount);
        Assert.Null(newCoin.Transform.Parent);
    }

    [Fact]
    public void A_recipe_that_asks_for_other_components_this_time_gets_new_ones()
    {
        // The recipe captures this variable, not its value, so changing it later alters what the
        // next run asks for.
        bool withCounter = true;
        var template = new Template("Shape", scene =>
        {
            var shape = scene.CreateObject("Shape");
            if (withCounter) shape.AddComponent<Counter>();
            else shape.AddComponent<Passive>();
            return shape;
        })
        { ReusesClones = true };
        var first = _f.Scene.Clone(template, Vector3.Zero);
        _f.Scene.Destroy(first);
        _f.Frames(1);

        withCounter = false;
        var second = _f.Scene.Clone(template, Vector3.Zero);

        // The object is reused although its components no longer match. The leftover Counter must
        // not show up on it.
        Assert.Same(first, second);
        Assert.Null(second.GetComponent<Counter>());
        Assert.NotNull(second.GetComponent<Passive>());
    }

    [Fact]
    public void Cloning_a_reusing_template_in_steady_state_allocates_nothing()
    {
        // Without the recorder, whose journal grows with every call it notes.
        var template = new Template("Coin", scene =>
        {
            var coin = scene.CreateObject("Coin");
            coin.AddComponent<Counter>().Step = 2;
            scene.CreateObject("Spark", coin.Transform).AddComponent<Passive>().Value = 7;
            return coin;
        })
        { ReusesClones = true };
        // Warm-up: the first rounds create the objects, grow the collections and compile the code,
        // none of which may fall into the measurement.
        for (int i = 0; i < 3; i++) CloneAndDestroy(template);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only the Clone call is measured. The asserts come after the second reading, so their own
        // allocations do not count.
        var clone = _f.Scene.Clone(template, Vector3.Zero);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(clone.IsDestroyed);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_kept_field_comes_through_the_reset_and_its_constructor_sees_it()
    {
        var template = new Template("Keeper", scene =>
        {
            var keeper = scene.CreateObject("Keeper");
            // The first life ends with [1, 2]. On reuse the constructor empties the kept list and
            // this line adds 1 again, giving [1]; a list that was not emptied would hold [1, 2,
            // 1].
            keeper.AddComponent<Keeper>().Buffer.Add(1);
            return keeper;
        })
        { ReusesClones = true };
        var first = _f.Scene.Clone(template, Vector3.Zero);
        var firstKeeper = first.GetComponent<Keeper>()!;
        var buffer = firstKeeper.Buffer;
        firstKeeper.Buffer.Add(2);
        firstKeeper.Label = "changed";
        _f.Scene.Destroy(first);
        _f.Frames(1);

        var keeper = _f.Scene.Clone(template, Vector3.Zero).GetComponent<Keeper>()!;

        Assert.Same(firstKeeper, keeper);
        Assert.Same(buffer, keeper.Buffer);
        // Emptied by the constructor, then filled by the recipe alone; the unkept field is new again.
        Assert.Equal([1], keeper.Buffer);
        Assert.Equal("new", keeper.Label);
        // Kept as well, so it counts over both lives: still 1 means the constructor found the old
        // list and made no second one.
        Assert.Equal(1, keeper.BuffersMade);
    }

    [Fact]
    public void Each_part_gets_back_its_own_component_when_the_clone_has_several_of_a_type()
    {
        var template = new Template("Pair", scene =>
        {
            var body = scene.CreateObject("Body");
            body.AddComponent<Keeper>();
            scene.CreateObject("Shield", body.Transform).AddComponent<Keeper>();
            return body;
        })
        { ReusesClones = true };
        var first = _f.Scene.Clone(template, Vector3.Zero);
        var bodyKeeper = first.GetComponent<Keeper>();
        var shieldKeeper = first.Transform.GetChild(0).GameObject.GetComponent<Keeper>();
        _f.Scene.Destroy(first);
        _f.Frames(1);

        var second = _f.Scene.Clone(template, Vector3.Zero);

        // Matching by type alone could swap the two keepers. Each must return to the object it sat
        // on, since kept fields travel with the instance.
        Assert.Same(bodyKeeper, second.GetComponent<Keeper>());
        Assert.Same(shieldKeeper, second.Transform.GetChild(0).GameObject.GetComponent<Keeper>());
    }

    [Fact]
    public void A_component_added_after_the_recipe_is_reused_when_the_next_life_adds_it_again()
    {
        var template = new Template("Walker", scene => scene.CreateObject("Walker")) { ReusesClones = true };
        var first = _f.Scene.Clone(template, Vector3.Zero);
        var firstLate = first.AddComponent<Counter>();
        firstLate.Step = 5;
        _f.Frames(2);
        _f.Scene.Destroy(first);
        _f.Frames(1);

        var second = _f.Scene.Clone(template, Vector3.Zero);
        // The recipe never asks for a Counter, so the one from the first life stays hidden until
        // something adds it again.
        Assert.Null(second.GetComponent<Counter>());
        var late = second.AddComponent<Counter>();
        // One Counter was left over, so the first request gets it and the second has to get a new
        // instance.
        var another = second.AddComponent<Counter>();
        _f.Frames(1);

        Assert.Same(firstLate, late);
        Assert.NotSame(late, another);
        // Step is back at the initialiser's 1, not the earlier 5, and the two frames of the first
        // life are gone from the count.
        Assert.Equal((1, 1, 1), (late.Step, late.Frames, late.Starts));
        Assert.Same(second, late.GameObject);
    }

    /// <summary>Keeps a list through reuse; its constructor makes the list only when there is none.</summary>
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Must stay without an initialiser: that would run before the constructor body and replace
        /// the kept list on reuse.
        /// </summary>
        [KeptOnReuse]
        public List<int> Buffer;
        public string Label = "new";
        [KeptOnReuse]
        public int BuffersMade;

        /// <summary>
        /// Runs again on the same instance at reuse, with kept fields still filled in. The null
        /// check therefore tells a first life from a later one, and Clear removes what the earlier
        /// life left.
        /// </summary>
        public Keeper()
        {
            if (Buffer is null)
            {
                Buffer = [];
                BuffersMade++;
            }
            Buffer.Clear();
        }
    }

    /// <summary>Counts its frames; its initialiser, constructor and start each leave a mark.</summary>
    private sealed class Counter : Component
    {
        /// <summary>
        /// Has no initialiser, so a fresh count depends on the reset putting the field back to
        /// zero.
        /// </summary>
        public int Frames;
        public int Step = 1;
        public string Made;
        public int Starts;

        public Counter() => Made = "made";

        protected internal override void Start() => Starts++;

        protected internal override void Update() => Frames++;
    }

    /// <summary>
    /// Needs a constructor argument, so it is added as a finished instance and not through the
    /// type-only AddComponent.
    /// </summary>
    private sealed class OnDestroyCall(Action call) : Component
    {
        protected internal override void OnDestroy() => call();
    }
}
