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
    // A sender that repeats a pair (a state change, a coin's gold, a sound) gets the same array each time, up
    // to this many different pairs per pair of element types; past that each pair is made afresh.
    private const int CachedPairsPerShape = 256;

    /// <summary>
    /// The pair payload of these two values, shared by every dispatch that sends the same two: receivers only
    /// read a pair, and its elements are boxed once, so repeating a pair during play allocates nothing.
    /// Values already boxed (typed <c>object</c>) are matched by their own equality, so a boxed number or
    /// name finds its pair too.
    /// </summary>
    public static object?[] Pair<TFirst, TSecond>(TFirst first, TSecond second)
    {
        var cache = SharedPairs<TFirst, TSecond>.ByValues;
        if (cache.TryGetValue((first, second), out var shared)) return shared;
        var pair = new object?[] { first, second };
        if (cache.Count < CachedPairsPerShape) cache.Add((first, second), pair);
        return pair;
    }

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

    // One table per pair of element types; element equality is each type's own (a string by its text).
    private static class SharedPairs<TFirst, TSecond>
    {
        public static readonly Dictionary<(TFirst, TSecond), object?[]> ByValues = [];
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
