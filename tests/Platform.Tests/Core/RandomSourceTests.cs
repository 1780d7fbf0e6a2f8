/*
 * Checks the bounds and the repeatability of RandomSource with fixed seeds, so a failure comes
 * back on every run.
 */
namespace Platform.Tests.Core;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 5)]
    [InlineData(-3, 3)]
    public void Integer_ranges_include_the_minimum_and_never_reach_the_maximum(int min, int max)
    {
        var random = new RandomSource(42);
        var seen = new HashSet<int>();
        // The widest row, -3 to 3, has six possible values (-3 to 2), so 2000 draws leave
        // practically no chance of missing one. Comparing whole sets catches both a missing
        // minimum and a stray maximum.
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void An_empty_integer_range_gives_its_minimum()
    {
        var random = new RandomSource(1);
        Assert.Equal(4, random.Range(4, 4));
        // A maximum below the minimum counts as empty too and must not throw.
        Assert.Equal(4, random.Range(4, 2));
    }

    [Fact]
    public void Float_ranges_stay_inside_both_ends_and_a_point_range_gives_the_point()
    {
        var random = new RandomSource(7);
        for (int i = 0; i < 5000; i++)
        {
            float v = random.Range(210f, 279f);
            Assert.InRange(v, 210f, 279f);
        }
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_numbers()
    {
        var a = new RandomSource(123);
        var b = new RandomSource(123);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
