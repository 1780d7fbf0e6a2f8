/*
 * Runs two galleries that differ only in their seed and compares what they draw, page by page.
 * Describe turns each frame into lines of text, so a failed comparison shows the command that
 * differs, and Digest adds a hash of the texture's pixels to them. The two runs must get the same
 * frames and key presses in step, or they would differ for reasons other than the seed.
 */
using System.Text;
using Platform.Graphics;
using Platform.Input;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.KitGallery;

/// <summary>The gallery reviews the kit a player gets, so the game's seed changes nothing it paints.</summary>
public sealed class GallerySeedTests
{
    [Fact]
    [Trait("Decision", "gallery-shipped-kit")]
    public void Another_seed_paints_every_page_of_the_gallery_the_same()
    {
        using var usual = new GalleryRun(seed: 1);
        using var other = new GalleryRun(seed: 424_242);
        int pages = usual.Page().Count;

        for (int page = 1; page <= pages; page++)
        {
            usual.RunFrames(10);
            other.RunFrames(10);
            Assert.Equal(Describe(usual.Frame), Describe(other.Frame));
            usual.Press(Key.RightArrow);
            other.Press(Key.RightArrow);
        }
    }

    /// <summary>Each command of a frame in words: what is drawn, where, in what tint, and a digest of its pixels.</summary>
    private static List<string> Describe(DrawList frame)
    {
        var lines = new List<string>();
        foreach (var command in frame.Commands)
        {
            string text = command.Utf8Text is { } utf8 ? Encoding.UTF8.GetString(utf8).TrimEnd('\0') : "";
            // The texture's name is left out: its size and pixels are what count.
            string pixels = command.Texture is { } texture ? $"{texture.Width}x{texture.Height}:{Digest(texture, command.Source)}" : "";
            lines.Add($"{command.Kind} {command.Source} {command.Destination} {command.Rotation} {command.Tint} {pixels} {text}");
        }
        return lines;
    }

    /// <summary>
    /// HashCode is seeded at random in each process, so digests compare only within one run and
    /// cannot be stored as expected values.
    /// </summary>
    private static int Digest(Texture texture, RectangleF source)
    {
        var hash = new HashCode();
        // Fractional edges widen to whole pixels: X 3.5 with width 4 reads columns 3 to 7, if the
        // texture is that wide.
        int left = Math.Max(0, (int)source.X), top = Math.Max(0, (int)source.Y);
        int right = Math.Min(texture.Width, (int)Math.Ceiling(source.X + source.Width)), bottom = Math.Min(texture.Height, (int)Math.Ceiling(source.Y + source.Height));
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++) hash.Add(texture[x, y]);
        }
        return hash.ToHashCode();
    }
}
