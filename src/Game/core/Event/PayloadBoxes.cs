namespace Manager.Event;

/// <summary>
/// Shared boxes for the small values the game sends on the bus (a score point, a flag, an enumeration value),
/// so that sending one during play allocates nothing. A box keeps its exact type: a boxed enumeration value
/// is still of its enumeration, never a plain int.
/// </summary>
/// <remarks>Nobody writes into a box: receivers only read their payload, so one box can serve every send.</remarks>
public static class PayloadBoxes
{
    // Scores, gold amounts, channels and shot counts all fall well inside this; others get a box of their own.
    private const int LowestCachedInt = -128;
    private const int HighestCachedInt = 1023;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] Ints = BoxInts();

    public static object Of(bool value) => value ? True : False;

    public static object Of(int value)
    {
        int index = value - LowestCachedInt;
        return (uint)index < (uint)Ints.Length ? Ints[index] : value;
    }

    /// <summary>The shared box of an enumeration value; a value the enumeration does not name gets its own box.</summary>
    public static object Of<TEnum>(TEnum value) where TEnum : struct, Enum =>
        EnumBoxes<TEnum>.ByValue.TryGetValue(value, out var box) ? box : value;

    private static object[] BoxInts()
    {
        var boxes = new object[HighestCachedInt - LowestCachedInt + 1];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = i + LowestCachedInt;
        return boxes;
    }

    // One table per enumeration, filled with every named value the first time the enumeration is sent.
    private static class EnumBoxes<TEnum> where TEnum : struct, Enum
    {
        public static readonly Dictionary<TEnum, object> ByValue = Fill();

        private static Dictionary<TEnum, object> Fill()
        {
            var table = new Dictionary<TEnum, object>();
            foreach (var value in Enum.GetValues<TEnum>()) table.TryAdd(value, value);
            return table;
        }
    }
}
