using Platform.Graphics;

namespace Platform.Tests.Graphics;

/// <summary>The atlas's shelves: pictures never overlap, keep their gap, stay on the page, and a refusal changes nothing.</summary>
public sealed class AtlasShelvesTests
{
    [Theory]
    // width, height, gap, then the pictures as w x h pairs
    [InlineData(64, 64, 1, new[] { 10, 10, 20, 5, 30, 12, 40, 8, 62, 3, 5, 5 })]
    [InlineData(2048, 1024, 2, new[] { 128, 128, 4, 4, 2047 - 4, 484, 2028, 247, 300, 40 })]
    [InlineData(100, 30, 0, new[] { 50, 10, 50, 10, 100, 10, 1, 10 })]
    public void Placed_pictures_never_overlap_and_keep_their_gap_inside_the_page(int width, int height, int gap, int[] sizes)
    {
        var shelves = new AtlasShelves(width, height, gap);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < sizes.Length; i += 2)
        {
            if (!shelves.TryPlace(sizes[i], sizes[i + 1], out int x, out int y)) continue;
            var box = (x, y, sizes[i], sizes[i + 1]);
            Assert.True(x >= gap && y >= gap && x + box.Item3 + gap <= width && y + box.Item4 + gap <= height, $"{box} leaves the page");
            foreach (var other in placed)
            {
                bool apart = x >= other.X + other.W + gap || other.X >= x + box.Item3 + gap
                    || y >= other.Y + other.H + gap || other.Y >= y + box.Item4 + gap;
                Assert.True(apart, $"{box} comes closer than {gap} to {other}");
            }
            placed.Add(box);
        }
        Assert.NotEmpty(placed);
    }

    [Fact]
    public void A_picture_too_big_for_what_is_left_is_refused_and_smaller_ones_still_fit()
    {
        var shelves = new AtlasShelves(100, 50, 1);
        Assert.True(shelves.TryPlace(60, 30, out _, out _));
        Assert.False(shelves.TryPlace(60, 30, out _, out _)); // neither beside it nor below
        Assert.False(shelves.TryPlace(101, 1, out _, out _));
        Assert.False(shelves.TryPlace(0, 5, out _, out _));

        // The refusals lost no room: the rest of the first shelf is still free.
        Assert.True(shelves.TryPlace(30, 30, out int x, out int y));
        Assert.Equal((62, 1), (x, y));
        Assert.True(shelves.TryPlace(98, 17, out x, out y));
        Assert.Equal((1, 32), (x, y));
    }
}
