/*
 * Checks how an item takes a state from the bus, hands it to its animator and leaves play once the
 * state is isDie. Started creates a named item and runs its first frame, after which it reacts to
 * Game_Item broadcasts; SendState sends such a broadcast as a pair of name and state. The state
 * changes during the broadcast itself, whereas removal waits for a later frame, so tests read
 * mItemState at once but run Frames before they check that the object is gone. How long removal
 * takes depends on the animator: none, one without a die clip, or one that must play its clip
 * through.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Animation;

namespace Game.Tests.Actors;

/// <summary>Item states by name over the bus, the animator they reach, and removal in the die state.</summary>
public sealed class ItemStateTests : IDisposable
{
    private readonly ActorScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private TestItem Started(string name, AnimatorController? controller = null, float animaSpeed = 1f)
    {
        var item = _scene.Item<TestItem>("Buff", controller, i =>
        {
            // Given is the name that broadcasts must carry to reach this item, so it is set before
            // the first frame runs.
            i.Given = name;
            i.animaSpeed = animaSpeed;
        });
        _scene.Frames(1);
        return item;
    }

    private void SendState(string name, ItemState state) =>
        _scene.Bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair(name, state));

    [Fact]
    public void Before_its_first_frame_an_item_announces_itself_and_takes_its_parts()
    {
        var list = _scene.Listen("list", EnemEvent.Game_ListGOPAdd);
        // The flags are all raised beforehand, so finding them false afterwards proves that
        // starting the item resets them.
        var item = _scene.Item<TestItem>("Buff", ActorScene.ItemController(), i => i.isMove = i.isUsing = i.isStoring = i.isDie = i.isSpecialState = true);

        _scene.Frames(1);

        Assert.Same(item.GameObject, Assert.Single(list.Payloads));
        Assert.NotNull(item.m_Animator);
        // No body was added to this item, and a missing one must leave the field null without
        // stopping the start.
        Assert.Null(item.m_Rigidody);
        Assert.False(item.IsMove || item.IsUsing || item.IsStoring || item.IsDie || item.IsSpecialState);
        Assert.Equal(1, item.DataInits);
    }

    [Fact]
    public void A_die_broadcast_removes_every_item_of_the_name_and_no_other()
    {
        var first = Started("Gold");
        var second = Started("Gold");
        var shield = Started("Shield");

        SendState("Gold", ItemState.isDie);
        // No frame has run since the broadcast, so the state must have been written while the
        // event was being delivered.
        Assert.Equal(ItemState.isDie, first.mItemState);
        Assert.Equal(ItemState.isIdle, shield.mItemState);
        _scene.Frames(1);

        Assert.True(first.GameObject == null);
        Assert.True(second.GameObject == null);
        Assert.True(shield.GameObject != null);
    }

    [Fact]
    public void SetItemState_writes_the_state_and_each_items_own_speed_to_every_animator_of_the_name()
    {
        var slow = Started("Tower", ActorScene.ItemController(), animaSpeed: 0.5f);
        var fast = Started("Tower", ActorScene.ItemController(), animaSpeed: 2f);
        var bus = _scene.Listen("bus", EnemEvent.Game_Item);

        // Called on one item only, yet it goes out over the bus, so the other "Tower" item changes
        // too. Each keeps its own animaSpeed: 0.5 for one, 2 for the other.
        slow.SetItemState(ItemState.isMove);

        Assert.Equal(["Tower", ItemState.isMove], Assert.IsType<object[]>(Assert.Single(bus.Payloads)));
        foreach (var (item, speed) in new[] { (slow, 0.5f), (fast, 2f) })
        {
            Assert.Equal(ItemState.isMove, item.mItemState);
            // The animator receives the state as its number, which for isMove is 1.
            Assert.Equal(1, item.m_Animator!.GetInteger(AnimatorData.ItemStates));
            Assert.Equal(speed, item.m_Animator.Speed);
            Assert.Equal(speed, item.m_Animator.GetFloat(AnimatorData.SingSpeed));
        }
    }

    [Fact]
    public void Any_state_value_is_kept_and_written_as_it_is()
    {
        var item = Started("Back", ActorScene.ItemController());

        SendState("Back", ItemState.backgroundInit);

        Assert.Equal(ItemState.backgroundInit, item.mItemState);
        // The value 100 passes through unchanged; nothing limits it to the states an item acts on.
        Assert.Equal(100, item.m_Animator!.GetInteger(AnimatorData.ItemStates));
    }

    [Fact]
    public void An_item_with_a_die_animation_leaves_once_it_has_played_through()
    {
        var item = Started("Gold", ActorScene.ItemController());

        SendState("Gold", ItemState.isDie);
        _scene.Frames(10); // 0.2 s of a 0.3 s clip
        Assert.True(item.GameObject != null);
        Assert.Equal("_die", item.m_Animator!.GetCurrentStateInfo(0).Name);

        // Played through after 16 frames; the next frame's death step sees it and the item goes.
        _scene.Frames(6);
        Assert.True(item.GameObject != null);
        _scene.Frames(1);
        Assert.True(item.GameObject == null);
    }

    [Fact]
    public void An_item_whose_die_clip_is_never_played_under_that_state_name_stays_in_play()
    {
        // The clip exists but plays in a state called "leaving", so the wait for "_die" never
        // ends. At 0.02 s a frame, 60 frames are 1.2 s, four times the clip's length.
        var item = Started("Gold", ActorScene.ItemController(dieStateName: "leaving"));

        SendState("Gold", ItemState.isDie);
        _scene.Frames(60);

        Assert.True(item.GameObject != null);
        Assert.Equal(ItemState.isDie, item.mItemState);
    }

    [Fact]
    public void An_item_whose_animator_has_no_die_clip_leaves_at_once()
    {
        // With no die clip there is nothing to wait for, so one frame is enough, as for an item
        // without an animator.
        var item = Started("Gold", ActorScene.ItemController(withDieClip: false));

        SendState("Gold", ItemState.isDie);
        _scene.Frames(1);

        Assert.True(item.GameObject == null);
    }

    [Fact]
    public void A_broadcast_of_the_wrong_shape_or_code_changes_nothing()
    {
        var item = Started("Gold");

        // Three near misses: the state as a plain int, the same state name from the RoleState
        // enum, and the item's name in lower case. Had one been accepted, the item would be gone
        // after the next frame.
        _scene.Bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair("Gold", (int)ItemState.isDie));
        _scene.Bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair("Gold", RoleState.isDie));
        SendState("gold", ItemState.isDie);
        _scene.Frames(1);

        Assert.Equal(ItemState.isIdle, item.mItemState);
        Assert.True(item.GameObject != null);
    }

    [Fact]
    public void An_item_without_an_animator_keeps_its_state_without_reporting()
    {
        // Logging has to be on, or the missing message below would prove nothing.
        DeBugLogManger.SetDeBugActive(true);
        var item = Started("Gold");

        SendState("Gold", ItemState.isUsing);

        Assert.Equal(ItemState.isUsing, item.mItemState);
        Assert.DoesNotContain(_scene.Game.Messages, m => m.StartsWith("该", StringComparison.Ordinal));
    }

    [Fact]
    public void When_destroyed_an_item_cleans_up_announces_its_leaving_and_stops_listening()
    {
        var item = Started("Gold");
        var list = _scene.Listen("list", EnemEvent.Game_ListGOPRemove);

        _scene.Scene.Destroy(item.GameObject);
        _scene.Frames(1);
        // Sent after the removal: the C# object can still be read, and a state that stays isIdle
        // shows that the item no longer listens.
        SendState("Gold", ItemState.isMove);

        Assert.Equal(1, item.AfterDestroys);
        Assert.Same(item.GameObject, Assert.Single(list.Payloads));
        Assert.Equal(ItemState.isIdle, item.mItemState);
    }
}
