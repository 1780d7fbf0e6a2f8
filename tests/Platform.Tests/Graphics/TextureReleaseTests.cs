using Platform.Graphics;

namespace Platform.Tests.Graphics;

/// <summary>A texture whose pixels were released still tells which regions are opaque, and nothing else.</summary>
public sealed class TextureReleaseTests
{
    [Theory]
    [InlineData(0, 0, 70, 3, true)]     // the opaque band, across a 64-pixel word boundary
    [InlineData(0, 0, 71, 3, false)]    // one column into the clear one
    [InlineData(70, 0, 1, 1, false)]    // the clear column alone
    [InlineData(0, 3, 5, 1, false)]     // the half-transparent row
    [InlineData(60, 4, 10, 1, true)]    // the last row, the far side of the clear column
    [InlineData(71, 0, 9, 5, true)]
    [InlineData(75, 0, 10, 1, false)]   // past the right edge
    [InlineData(0, 0, 0, 1, false)]     // empty
    public void Released_pixels_answer_opacity_as_the_pixels_did(int x, int y, int width, int height, bool opaque)
    {
        var before = Striped();
        var after = Striped();
        after.ReleasePixels();

        var region = new PixelRect(x, y, width, height);
        Assert.Equal(opaque, before.IsOpaque(region));
        Assert.Equal(opaque, after.IsOpaque(region));
    }

    [Fact]
    public void Released_pixels_cannot_be_read_or_written()
    {
        var texture = Striped();
        texture.ReleasePixels();

        Assert.False(texture.HasPixels);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Throws<InvalidOperationException>(() => texture[0, 0] = default);
    }

    // 80 x 5, opaque but for column 70 (clear) and row 3 (half see-through) on the left of that column.
    private static Texture Striped()
    {
        var texture = new Texture("striped", 80, 5);
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 80; x++)
            {
                byte alpha = x == 70 ? (byte)0 : y == 3 && x < 70 ? (byte)128 : (byte)255;
                texture[x, y] = new Color32(10, 20, 30, alpha);
            }
        }
        return texture;
    }
}
