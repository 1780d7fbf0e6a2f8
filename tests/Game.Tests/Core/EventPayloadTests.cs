/*
 * Feeds well-formed and malformed event payloads to the two pair readers of EventPayload and
 * checks that nothing but the exact shape is accepted. Each theory draws its rows from a static
 * table that joins a payload to the expected verdict. On acceptance the values read out are
 * compared with those that went in.
 */
using System.Numerics;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.Core;

public sealed class EventPayloadTests
{
    public static TheoryData<object?, bool> RoleStatePairs => new()
    {
        { EventPayload.Pair("Enemy", RoleState.isDie), true },
        { new object[] { "Player", RoleState.isMove }, true },
        // A plain number is not a state, nor is a value of a look-alike enumeration.
        { EventPayload.Pair("Enemy", 3), false },
        { EventPayload.Pair("Enemy", ItemState.isStoring), false },
        { EventPayload.Pair(RoleState.isDie, "Enemy"), false },
        { EventPayload.Pair((object?)null, RoleState.isDie), false },
        { new object[] { "Enemy", RoleState.isDie, 1 }, false },
        { new object[] { "Enemy" }, false },
        { "Enemy", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(RoleStatePairs))]
    public void A_pair_is_read_only_when_both_elements_have_the_expected_type(object? payload, bool accepted)
    {
        bool read = EventPayload.TryGetPair(payload, out string name, out RoleState state);

        Assert.Equal(accepted, read);
        // Compared on acceptance alone, because a rejected payload may be null or a plain string,
        // and the cast and indexing would throw.
        if (accepted) Assert.Equal(((object[])payload!)[1], state);
        if (accepted) Assert.Equal(((object[])payload!)[0], name);
    }

    public static TheoryData<object?, bool> FloatPairs => new()
    {
        { EventPayload.FloatPair(2f, 0.5f), true },
        { new float[] { 2f, 0.5f, 1f }, false },
        // A pair of boxed floats is the wrong shape: float pairs travel as float arrays.
        { EventPayload.Pair(2f, 0.5f), false },
        { new Vector3(2f, 0.5f, 0f), false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(FloatPairs))]
    public void A_float_pair_is_a_float_array_of_exactly_two(object? payload, bool accepted)
    {
        bool read = EventPayload.TryGetFloatPair(payload, out float channel, out float volume);

        Assert.Equal(accepted, read);
        // A refused payload must also leave both outputs at 0: the three-element array reads as
        // (0, 0), not as its first two numbers.
        Assert.Equal(accepted ? (2f, 0.5f) : (0f, 0f), (channel, volume));
    }
}
