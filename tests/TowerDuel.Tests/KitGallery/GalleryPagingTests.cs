using Platform.Input;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.KitGallery;

/// <summary>Turning pages: both pairs of keys, round past either end, and opening at a page from the command line.</summary>
public sealed class GalleryPagingTests
{
    [Theory]
    [InlineData(Key.RightArrow, 1)]
    [InlineData(Key.D, 1)]
    [InlineData(Key.LeftArrow, -1)]
    [InlineData(Key.A, -1)]
    public void A_page_key_steps_one_page_and_wraps_round_at_either_end(Key key, int step)
    {
        using var gallery = new GalleryRun();
        var (start, count) = gallery.Page();
        Assert.True(count > 2, $"the gallery has only {count} pages, too few to tell a step from a wrap");

        // From the first page: Left wraps to the last, Right moves to the second.
        gallery.Press(key);
        int expected = step > 0 ? start + 1 : count;
        Assert.Equal((expected, count), gallery.Page());

        // Keep going the same way until back where we began: a full lap is exactly count presses.
        for (int i = 1; i < count; i++) gallery.Press(key);
        Assert.Equal((start, count), gallery.Page());
    }

    [Fact]
    public void The_gallery_opens_at_the_page_asked_for_and_at_the_last_when_asked_for_too_many()
    {
        int count;
        using (var first = new GalleryRun()) count = first.Page().Count;

        using (var second = new GalleryRun(page: 2)) Assert.Equal((2, count), second.Page());
        using (var beyond = new GalleryRun(page: count + 5)) Assert.Equal((count, count), beyond.Page());
    }

    [Fact]
    public void Only_the_sheet_turned_to_is_on_screen()
    {
        using var gallery = new GalleryRun();
        int count = gallery.Page().Count;
        for (int page = 1; page <= count; page++)
        {
            // A sheet left on after its page was turned would put a second title and page number up.
            Assert.Single(gallery.Texts(), text => text.StartsWith("Kit gallery: ", StringComparison.Ordinal));
            Assert.Equal((page, count), gallery.Page());
            gallery.Press(Key.RightArrow);
        }
    }
}
