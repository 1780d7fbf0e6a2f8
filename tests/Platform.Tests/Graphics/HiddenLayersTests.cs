/*
 * Checks two answers about a DrawList and a screen size: which commands HiddenLayers.Drop removes
 * because later ones paint over them, and whether HiddenLayers.OpensWithCover finds an opaque,
 * screen-wide cover at the head of the list. Each test builds a list in painting order, calls one
 * of the two and compares the outcome. Drop edits the list it is given, so the first test counts
 * its commands before the call. The enums name the layouts the theories run through, and the
 * private helpers at the end build the textures and commands.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Graphics;

/// <summary>
/// What an opaque screen-wide layer hides is left out of the frame, and nothing is left out that could show:
/// a gap, a see-through pixel or tint, a turn or a clip keeps everything.
/// </summary>
public sealed class HiddenLayersTests
{
    /// <summary>
    /// The lists are judged against this screen. The halves below rely on the width of 1280: two
    /// pieces of 640 close it exactly, while pieces of 639 leave a gap.
    /// </summary>
    private const float W = 1280f, H = 720f;

    public enum Cover
    {
        OneOpaqueRectangle,
        TwoOpaqueHalvesSideBySide,
        TwoHalvesDriftedPastTheEdges,
        OpaqueSpriteOverTheScreen,
        HalvesWithAGap,
        SeeThroughTint,
        SpriteWithOneClearPixel,
        TurnedSprite,
        InsideAClip,
        HalvesWithTextBetween,
        SmallerThanTheScreen,
    }

    /// <summary>
    /// Four commands go in first, then the cover, then a button. If the cover hides them, total -
    /// under commands remain: 6 - 4 = 2 for one rectangle, 7 - 4 = 3 for two halves. Otherwise the
    /// count must not change at all.
    /// </summary>
    [Theory]
    [Trait("Decision", "opaque-cover-skips")]
    [InlineData(Cover.OneOpaqueRectangle, true)]
    [InlineData(Cover.TwoOpaqueHalvesSideBySide, true)]
    [InlineData(Cover.TwoHalvesDriftedPastTheEdges, true)]
    [InlineData(Cover.OpaqueSpriteOverTheScreen, true)]
    [InlineData(Cover.HalvesWithAGap, false)]
    [InlineData(Cover.SeeThroughTint, false)]
    [InlineData(Cover.SpriteWithOneClearPixel, false)]
    [InlineData(Cover.TurnedSprite, false)]
    [InlineData(Cover.InsideAClip, false)]
    [InlineData(Cover.HalvesWithTextBetween, false)]
    [InlineData(Cover.SmallerThanTheScreen, false)]
    public void Only_a_layer_that_hides_every_pixel_drops_what_lies_under_it(Cover cover, bool hides)
    {
        var list = new DrawList();
        // Under it: the clear, the world column, a sprite in it.
        list.Add(Rect(0, 0, W, H, 1f));
        // The clip pair lies under the cover, so a drop must take its begin and its end together
        // with the sprite between them; taking only one would leave the clips unbalanced.
        list.Add(new DrawCommand { Kind = DrawKind.BeginClip, Destination = new RectangleF(438, 0, 405, 720) });
        list.Add(Sprite(Opaque(16, 16), 500, 300, 16, 16));
        list.Add(new DrawCommand { Kind = DrawKind.EndClip });
        // Read before the cover goes in, so it counts exactly the commands that may be dropped.
        int under = list.Count;

        switch (cover)
        {
            case Cover.OneOpaqueRectangle: list.Add(Rect(0, 0, W, H, 1f)); break;
            case Cover.TwoOpaqueHalvesSideBySide:
                list.Add(Rect(0, 0, 640, H, 1f));
                list.Add(Rect(640, 0, 640, H, 1f));
                break;
            case Cover.TwoHalvesDriftedPastTheEdges:
                // The pieces span -300.5 to 699.5 and 699.5 to 1699.5. They meet at a fraction of
                // a pixel and overhang both sides, yet leave nothing between 0 and 1280 open.
                list.Add(Sprite(Opaque(64, 36), -300.5f, 0, 1000, H));
                list.Add(Sprite(Opaque(64, 36), 699.5f, 0, 1000, H));
                break;
            case Cover.OpaqueSpriteOverTheScreen: list.Add(Sprite(Opaque(64, 36), 0, 0, W, H)); break;
            case Cover.HalvesWithAGap:
                // The left piece ends at 639 and the right one starts at 641, so two columns of
                // what lies below still show.
                list.Add(Rect(0, 0, 639, H, 1f));
                list.Add(Rect(641, 0, 639, H, 1f));
                break;
            // Almost opaque is not enough: at 0.99 a little of the lower layers still comes
            // through.
            case Cover.SeeThroughTint: list.Add(Rect(0, 0, W, H, 0.99f)); break;
            case Cover.SpriteWithOneClearPixel:
                var holed = Opaque(64, 36);
                // Clears the last texel in both directions. Stretched over the screen it spans 20
                // x 20 pixels (1280 / 64 by 720 / 36), through which the lower layers show.
                holed[63, 35] = Color32.Clear;
                list.Add(Sprite(holed, 0, 0, W, H));
                break;
            case Cover.TurnedSprite:
                var turned = Sprite(Opaque(64, 36), 0, 0, W, H);
                // The destination still has the size of the screen, so the turn is the only
                // difference from the opaque sprite that does hide.
                turned.Rotation = 90f;
                list.Add(turned);
                break;
            case Cover.InsideAClip:
                // The clip is as large as the screen, so the rectangle in it does paint
                // everything. The expected answer is still to drop nothing: a cover inside a clip
                // does not count.
                list.Add(new DrawCommand { Kind = DrawKind.BeginClip, Destination = new RectangleF(0, 0, W, H) });
                list.Add(Rect(0, 0, W, H, 1f));
                list.Add(new DrawCommand { Kind = DrawKind.EndClip });
                break;
            case Cover.HalvesWithTextBetween:
                list.Add(Rect(0, 0, 640, H, 1f));
                // Without this text the two halves would be the side by side case, which hides. A
                // command of another kind between them keeps them from being joined into one
                // cover.
                list.Add(new DrawCommand { Kind = DrawKind.Text, Destination = new RectangleF(10, 10, 100, 20), Tint = Color.White });
                list.Add(Rect(640, 0, 640, H, 1f));
                break;
            // Covers 719 of the 720 rows, so a single row is enough to keep everything.
            case Cover.SmallerThanTheScreen: list.Add(Rect(0, 0, W, H - 1, 1f)); break;
        }
        // Over it: a button that must survive whatever happens below.
        list.Add(Rect(100, 100, 200, 50, 1f));
        int total = list.Count;

        HiddenLayers.Drop(list, W, H);

        Assert.Equal(hides ? total - under : total, list.Count);
        // No other command has this destination, so finding it last shows that the commands after
        // the cover kept their place.
        Assert.Equal(new RectangleF(100, 100, 200, 50), list[list.Count - 1].Destination);
    }

    /// <summary>
    /// The list holds full covers at index 0, at 1 and 2 together, and at 4. Dropping everything
    /// before the one at 4 leaves 6 - 4 = 2 commands; settling for the two halves would leave 5.
    /// </summary>
    [Fact]
    [Trait("Decision", "opaque-cover-skips")]
    public void The_last_of_two_covers_is_the_one_kept()
    {
        var list = new DrawList();
        list.Add(Rect(0, 0, W, H, 1f));
        list.Add(Rect(0, 0, 640, H, 1f));
        list.Add(Rect(640, 0, 640, H, 1f));
        list.Add(Rect(5, 5, 10, 10, 0.5f));
        list.Add(Rect(0, 0, W, H, 1f));
        list.Add(Rect(5, 5, 10, 10, 0.5f));

        HiddenLayers.Drop(list, W, H);

        Assert.Equal(2, list.Count);
        Assert.Equal(new RectangleF(0, 0, W, H), list[0].Destination);
    }

    public enum Opening
    {
        TwoOpaqueHalves,
        OneOpaqueSprite,
        HalvesWithAGap,
        SeeThroughRectangle,
        SpriteWithOneClearPixel,
        ASmallPieceFirst,
    }

    /// <summary>
    /// Here nothing is removed; the question is only whether the pieces at the head of the list,
    /// before anything else is drawn, fill the screen with opaque pixels.
    /// </summary>
    [Theory]
    [InlineData(Opening.TwoOpaqueHalves, true)]
    [InlineData(Opening.OneOpaqueSprite, true)]
    [InlineData(Opening.HalvesWithAGap, false)]
    [InlineData(Opening.SeeThroughRectangle, false)]
    [InlineData(Opening.SpriteWithOneClearPixel, false)]
    [InlineData(Opening.ASmallPieceFirst, false)]
    public void A_list_opens_with_a_cover_only_when_its_first_pieces_paint_every_pixel_opaque(Opening opening, bool covers)
    {
        var list = new DrawList();
        switch (opening)
        {
            case Opening.TwoOpaqueHalves:
                list.Add(Sprite(Opaque(64, 36), -300.5f, 0, 1000, H));
                list.Add(Sprite(Opaque(64, 36), 699.5f, 0, 1000, H));
                break;
            case Opening.OneOpaqueSprite: list.Add(Sprite(Opaque(64, 36), 0, 0, W, H)); break;
            case Opening.HalvesWithAGap:
                list.Add(Rect(0, 0, 639, H, 1f));
                list.Add(Rect(641, 0, 639, H, 1f));
                break;
            case Opening.SeeThroughRectangle: list.Add(Rect(0, 0, W, H, 0.99f)); break;
            case Opening.SpriteWithOneClearPixel:
                var holed = Opaque(64, 36);
                // The first texel this time, where the drop test clears the last, so the two tests
                // look at opposite corners of the texture.
                holed[0, 0] = Color32.Clear;
                list.Add(Sprite(holed, 0, 0, W, H));
                break;
            case Opening.ASmallPieceFirst:
                // The full rectangle comes third, behind a small piece and a text. The list does
                // contain a cover but does not open with one.
                list.Add(Rect(5, 5, 10, 10, 1f));
                list.Add(new DrawCommand { Kind = DrawKind.Text, Destination = new RectangleF(10, 10, 100, 20), Tint = Color.White });
                list.Add(Rect(0, 0, W, H, 1f));
                break;
        }
        // Drawn after the opening in each case, so a see-through piece later in the list must not
        // change the answer.
        list.Add(Rect(100, 100, 200, 50, 0.5f));

        Assert.Equal(covers, HiddenLayers.OpensWithCover(list, W, H));
    }

    /// <summary>
    /// Makes a new texture on each call, so a case that clears a pixel leaves the others alone. The
    /// three-part colour must come out fully opaque, or the cases that expect a cover would fail.
    /// </summary>
    private static Texture Opaque(int width, int height)
    {
        var texture = new Texture("t", width, height);
        Array.Fill(texture.Pixels, new Color32(10, 20, 30));
        return texture;
    }

    /// <summary>
    /// Only the alpha of the white tint varies, and there is no texture, so the tint alone decides
    /// whether the rectangle is opaque.
    /// </summary>
    private static DrawCommand Rect(float x, float y, float width, float height, float alpha) =>
        new() { Kind = DrawKind.Rectangle, Destination = new RectangleF(x, y, width, height), Tint = new Color(1f, 1f, 1f, alpha) };

    // Placed by its top left corner, the way an image's pivot at its centre lands it.
    private static DrawCommand Sprite(Texture texture, float x, float y, float width, float height) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = texture,
        Source = new RectangleF(0, 0, texture.Width, texture.Height),
        Destination = new RectangleF(x + width / 2f, y + height / 2f, width, height),
        Origin = new Vector2(width / 2f, height / 2f),
        Tint = Color.White,
    };
}
