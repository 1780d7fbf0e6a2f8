namespace Manager.Event;

/// <summary>
/// Builds and reads the two composite payload shapes of the bus, so senders and receivers agree on them: a
/// pair is an <c>object[]</c> of exactly two values, a float pair a <c>float[]</c> of exactly two floats.
/// </summary>
/// <remarks>
/// Readers never throw. A payload of the wrong shape is a sender's mistake, and a receiver that gets one
/// ignores the event rather than take the frame down with it. Element types are matched exactly as boxed, so
/// a receiver waiting for a <c>UIName</c> does not take a plain int or a value of another enumeration.
/// </remarks>
public static class EventPayload
{
    /// <summary>A pair payload. Build it once per dispatch: every receiver shares it.</summary>
    public static object?[] Pair(object? first, object? second) => [first, second];

    /// <summary>A float pair payload.</summary>
    public static float[] FloatPair(float first, float second) => [first, second];

    /// <summary>True when <paramref name="data"/> is a pair whose elements are a <typeparamref name="TFirst"/> and a <typeparamref name="TSecond"/>.</summary>
    public static bool TryGetPair<TFirst, TSecond>(object? data, out TFirst first, out TSecond second)
    {
        if (data is object?[] { Length: 2 } pair && pair[0] is TFirst a && pair[1] is TSecond b)
        {
            first = a;
            second = b;
            return true;
        }
        first = default!;
        second = default!;
        return false;
    }

    /// <summary>True when <paramref name="data"/> is a float pair.</summary>
    public static bool TryGetFloatPair(object? data, out float first, out float second)
    {
        if (data is float[] { Length: 2 } pair)
        {
            first = pair[0];
            second = pair[1];
            return true;
        }
        first = 0f;
        second = 0f;
        return false;
    }
}
