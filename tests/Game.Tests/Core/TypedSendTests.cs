/*
 * Tests what a listener receives when plain values, objects and pairs are sent on the bus. One
 * recording listener is registered for Game_Score before each test, and the tests inspect the
 * payloads it kept. Some check the type and value that arrive, others check by reference that a
 * repeated value reuses its box or array. Because boxes are shared, a listener that wants to keep
 * a position should copy the value out, as the nested dispatch test does.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.Core;

/// <summary>Plain values sent on the bus arrive as the boxed value of their own type, in a box shared between sends.</summary>
public sealed class TypedSendTests : IDisposable
{
    private readonly GameTestScene _game = new();
    private readonly List<string> _journal = [];
    private readonly EventManager _bus = EventManager.GetInstance();
    private readonly RecordingHandler _listener;

    public TypedSendTests()
    {
        _listener = new RecordingHandler("listener", _journal);
        _bus.AddEventListener(EnemEvent.Game_Score, _listener);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row sends a value through a delegate, so the compiler picks the overload from the
    /// value's own type. The second item is the same value boxed as an object, to compare both type
    /// and content.
    /// </summary>
    public static TheoryData<Action<EventManager>, object> Sends => new()
    {
        { bus => bus.DispachEvent(EnemEvent.Game_Score, 1), 1 },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, 0), 0 },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, -5), -5 },
        // Past the shared range a number still arrives, in a box of its own.
        { bus => bus.DispachEvent(EnemEvent.Game_Score, 1_000_000), 1_000_000 },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, PayloadBoxes.Of(true)), true },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, PayloadBoxes.Of(false)), false },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, GameState.GameOver), GameState.GameOver },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, GameLevel.InitGameLevel), GameLevel.InitGameLevel },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, UIName.UI_Win_GameOver), UIName.UI_Win_GameOver },
        // A value the enumeration does not name is still of that enumeration.
        { bus => bus.DispachEvent(EnemEvent.Game_Score, (RoleState)77), (RoleState)77 },
        { bus => bus.DispachEvent(EnemEvent.Game_Score, new Vector3(3f, -1f, 0f)), new Vector3(3f, -1f, 0f) },
    };

    [Theory]
    [Trait("Decision", "bus-flag-boxes")]
    [MemberData(nameof(Sends))]
    public void A_plain_value_arrives_boxed_with_its_exact_type(Action<EventManager> send, object expected)
    {
        send(_bus);

        var payload = Assert.Single(_listener.Payloads);
        Assert.NotNull(payload);
        // Checks the exact runtime type, since a listener that tests or unboxes the payload
        // depends on it.
        Assert.Equal(expected.GetType(), payload.GetType());
        Assert.Equal(expected, payload);
    }

    [Fact]
    [Trait("Decision", "bus-flag-boxes")]
    public void A_scene_object_or_component_payload_arrives_as_itself()
    {
        var gameObject = _game.Engine.Scene.CreateObject("Gold");
        var component = gameObject.AddComponent<Platform.Graphics.SpriteRenderer>();

        _bus.DispachEvent(EnemEvent.Game_Score, gameObject);
        _bus.DispachEvent(EnemEvent.Game_Score, component);

        Assert.Equal(2, _listener.Payloads.Count);
        // Reference types need no box, so the listener must get the very instance that was sent.
        Assert.Same(gameObject, _listener.Payloads[0]);
        Assert.Same(component, _listener.Payloads[1]);
    }

    [Fact]
    public void An_enumeration_value_is_not_taken_for_a_number_or_another_enumeration()
    {
        _bus.DispachEvent(EnemEvent.Game_Score, UIName.UI_Panel_Game);

        var payload = Assert.Single(_listener.Payloads);
        // A boxed enumeration matches its own type alone: a test for int fails even though the
        // enumeration is stored as a number.
        Assert.True(payload is UIName);
        Assert.False(payload is int);
        Assert.False(payload is GameState);
    }

    /// <summary>
    /// One row each for a number, a flag and an enumeration value, all expected to reuse their box.
    /// </summary>
    public static TheoryData<Action<EventManager>> RepeatedSends => new()
    {
        bus => bus.DispachEvent(EnemEvent.Game_Score, 1),
        bus => bus.DispachEvent(EnemEvent.Game_Score, PayloadBoxes.Of(true)),
        bus => bus.DispachEvent(EnemEvent.Game_Score, GameState.Playing),
    };

    [Theory]
    [Trait("Decision", "bus-shared-boxes")]
    [Trait("Decision", "bus-flag-boxes")]
    [MemberData(nameof(RepeatedSends))]
    public void Sending_the_same_value_twice_hands_over_the_same_box(Action<EventManager> send)
    {
        send(_bus);
        send(_bus);

        Assert.Equal(2, _listener.Payloads.Count);
        // Compares references, as two separate boxes holding equal values would pass a check for
        // equality.
        Assert.Same(_listener.Payloads[0], _listener.Payloads[1]);
    }

    [Fact]
    [Trait("Decision", "bus-lent-position-box")]
    public void A_position_sent_from_inside_a_position_dispatch_leaves_the_outer_payload_alone()
    {
        var seenByLast = new List<Vector3>();
        _listener.OnCall = (_, data) =>
        {
            // The pattern matches X of 1 alone, so the inner position with X of 2 does not start
            // another dispatch.
            if (data is Vector3 { X: 1f }) _bus.DispachEvent(EnemEvent.Game_Score, new Vector3(2f, 2f, 2f));
        };
        // Unboxes at once, which copies the position. Keeping the box itself could show a later
        // value if the bus used it again.
        var last = new RecordingHandler("last", _journal) { OnCall = (_, data) => seenByLast.Add((Vector3)data!) };
        _bus.AddEventListener(EnemEvent.Game_Score, last);

        // The outer send reaches the first listener, which sends (2, 2, 2) to both; the outer send
        // then reaches "last". If the inner send had written into the same box, "last" would see
        // (2, 2, 2) twice.
        _bus.DispachEvent(EnemEvent.Game_Score, new Vector3(1f, 1f, 1f));

        // The inner dispatch reached both listeners first; the outer one then went on with its own position.
        Assert.Equal([new Vector3(2f, 2f, 2f), new Vector3(1f, 1f, 1f)], seenByLast);
    }

    [Fact]
    [Trait("Decision", "bus-shared-boxes")]
    [Trait("Decision", "bus-shared-pairs")]
    public void A_repeated_pair_is_the_same_array_and_a_different_pair_is_not()
    {
        // The two calls name the same text and state and must give one shared array; a change in
        // either element must give another.
        var first = EventPayload.Pair("Enemy", RoleState.isDie);
        var again = EventPayload.Pair("Enemy", RoleState.isDie);
        var otherState = EventPayload.Pair("Enemy", RoleState.isMove);
        var otherName = EventPayload.Pair("Player", RoleState.isDie);

        Assert.Same(first, again);
        Assert.NotSame(first, otherState);
        Assert.NotSame(first, otherName);
        // Reading the second pair after all four were made shows that the later calls did not
        // overwrite its contents.
        Assert.True(EventPayload.TryGetPair(otherState, out string name, out RoleState state));
        Assert.Equal(("Enemy", RoleState.isMove), (name, state));
    }

    [Fact]
    public void A_pair_keeps_the_exact_types_of_its_elements()
    {
        var pair = EventPayload.Pair(2, UIName.UI_Panel_Game);

        Assert.IsType<int>(pair[0]);
        Assert.IsType<UIName>(pair[1]);
        // The first element fits int, but the second is a UIName and not a GameState, so one wrong
        // type is enough to refuse the pair.
        Assert.False(EventPayload.TryGetPair(pair, out int _, out GameState _));
    }
}
