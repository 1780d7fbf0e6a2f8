using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Core;

namespace Platform.Tests.Graphics;

/// <summary>
/// The partial fill of the aim gauge: a 40 x 20 texture region starting at (8, 4), pivot at its left middle,
/// drawn 1:1 (72 texture pixels per unit under a camera showing 72 screen pixels per unit).
/// </summary>
public class FillTests
{
    [Theory]
    // axis, origin, amount -> source x, y, width, height; origin x, y (from the piece's top left); piece size
    [InlineData(FillAxis.Horizontal, 1f, 0.25f, 8f, 4f, 10f, 20f, 0f, 10f, 10f, 20f)]   // from the grip end: the left quarter
    [InlineData(FillAxis.Horizontal, 2f, 0.25f, 38f, 4f, 10f, 20f, -30f, 10f, 10f, 20f)] // from the far end: the right quarter
    [InlineData(FillAxis.Vertical, 1f, 0.25f, 8f, 19f, 40f, 5f, 0f, -5f, 40f, 5f)]      // from the bottom: the bottom rows
    [InlineData(FillAxis.Vertical, 2f, 0.25f, 8f, 4f, 40f, 5f, 0f, 10f, 40f, 5f)]       // from the top: the top rows
    [InlineData(FillAxis.Horizontal, 1f, 1f, 8f, 4f, 40f, 20f, 0f, 10f, 40f, 20f)]      // full: the whole region
    [InlineData(FillAxis.Horizontal, 2f, 3f, 8f, 4f, 40f, 20f, 0f, 10f, 40f, 20f)]      // more than full is full
    public void The_fill_keeps_the_part_of_the_picture_on_the_origin_side_in_place(FillAxis axis, float fillOrigin, float amount,
        float sourceX, float sourceY, float sourceWidth, float sourceHeight, float originX, float originY, float width, float height)
    {
        using var f = Scene(out var renderer);
        renderer.FillAxis = axis;
        renderer.SetFloat("_FillOrigin", fillOrigin);
        renderer.SetFloat("_FillAmount", amount);
        f.Frames(1);

        var piece = Assert.Single(TestArt.Commands(f.Backend.LastFrame, DrawKind.Sprite));
        Assert.Equal(new RectangleF(sourceX, sourceY, sourceWidth, sourceHeight), piece.Source);
        Assert.Equal(new Vector2(originX, originY), piece.Origin);
        Assert.Equal(new Vector2(width, height), new Vector2(piece.Destination.Width, piece.Destination.Height));
        // The piece always hangs off the same pivot point, so the filled part never slides as it grows.
        Assert.Equal(new Vector2(640f, 360f), new Vector2(piece.Destination.X, piece.Destination.Y));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void An_empty_fill_draws_nothing(float amount)
    {
        using var f = Scene(out var renderer);
        renderer.SetFloat("_FillAmount", amount);
        f.Frames(1);

        Assert.Empty(TestArt.Commands(f.Backend.LastFrame, DrawKind.Sprite));
    }

    [Fact]
    public void A_mirrored_gauge_still_fills_from_the_grip_end_of_its_artwork()
    {
        using var f = Scene(out var renderer);
        renderer.FlipX = true;
        renderer.SetFloat("_FillOrigin", 1f);
        renderer.SetFloat("_FillAmount", 0.25f);
        f.Frames(1);

        var piece = Assert.Single(TestArt.Commands(f.Backend.LastFrame, DrawKind.Sprite));
        // The texture's left quarter, mirrored; on screen it sits at the right end, which is where the
        // mirrored pivot (now the right middle) is.
        Assert.Equal(new RectangleF(8f, 4f, -10f, 20f), piece.Source);
        Assert.Equal(new Vector2(10f, 10f), piece.Origin);
    }

    [Fact]
    public void Material_floats_are_kept_by_name_and_the_fill_ones_read_back_through_them()
    {
        using var f = Scene(out var renderer);
        renderer.SetFloat("_Glow", 0.3f);
        renderer.SetFloat("_Glow", 0.7f);
        renderer.FillAmount = 0.4f;

        Assert.Equal(0.7f, renderer.GetFloat("_Glow"));
        Assert.Equal(0.4f, renderer.GetFloat("_FillAmount"));
        Assert.Equal(1f, renderer.GetFloat("_FillOrigin"));
        Assert.False(renderer.HasFloat("_Other"));
        Assert.Equal(0f, renderer.GetFloat("_Other"));
    }

    private static EngineFixture Scene(out SpriteRenderer renderer)
    {
        var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        var texture = new Texture("gauge", 64, 32);
        var sprite = new Sprite("gauge", texture, new PixelRect(8, 4, 40, 20), new Vector2(0f, 0.5f), 72f);
        renderer = f.Scene.CreateObject("gauge").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return f;
    }
}
