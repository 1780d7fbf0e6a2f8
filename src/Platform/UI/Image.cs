using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A sprite stretched over its rectangle, or a plain rectangle of its colour when it has no sprite. Like a
/// world sprite it can be partly filled: <see cref="FillAmount"/> from the side <see cref="FillOrigin"/> names.
/// </summary>
/// <remarks>A plain rectangle is always drawn upright; only sprites turn with the transform.</remarks>
public sealed class Image : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>0 to 1: how much of the picture shows.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>1 fills from the near end of <see cref="FillAxis"/> (left or bottom), 2 from the far end.</summary>
    public float FillOrigin { get; set; } = 1f;

    public FillAxis FillAxis { get; set; } = FillAxis.Horizontal;

    internal override void Draw(DrawList list, float alpha)
    {
        if (Rect is not { } rect) return;
        var color = PaintColor(alpha);
        if (color.A <= 0f) return;
        var place = rect.Place();
        var sprite = LookOwner is { IsDestroyed: false } button ? button.CurrentSprite ?? Sprite : Sprite;
        if (sprite is null)
        {
            if (FillAmount <= 0f) return;
            list.Add(new DrawCommand { Kind = DrawKind.Rectangle, Destination = place.Unturned, Tint = color });
            return;
        }
        if (!SpritePiece.Cut(sprite.Region, place.Pivot, place.Width, place.Height, place.MirrorX, place.MirrorY,
                FillAxis, FillAmount, FillOrigin == 2f, out var source, out var size, out var origin))
        {
            return;
        }
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = sprite.Texture,
            Source = source,
            Destination = new RectangleF(place.ScreenPivot.X, place.ScreenPivot.Y, size.X, size.Y),
            Origin = origin,
            Rotation = place.Rotation,
            Tint = color,
        });
    }
}
