using Manager.UI;
using Platform;

/// <summary>
/// A tap on a neighbour card of a shop strip slides the strip one place, as the arrow on that card's side
/// would: the tapped card comes to the middle and becomes the choice. The middle card and cards out of view
/// take no tap. Where a card stands is read from its picture, which the ring view draws round the strip.
/// </summary>
public sealed class CarouselCardTap : Component
{
    /// <summary>The strip the card belongs to.</summary>
    public CharacterScroller? strip;

    /// <summary>The card's picture: its place plus the card's is where the card is drawn.</summary>
    public Transform? view;

    public void Tap()
    {
        if (strip == null || view == null || view.Parent is not { } card) return;
        float spacing = strip._distence;
        float x = card.LocalPosition.X + view.LocalPosition.X;
        if (x > spacing / 2f && x < spacing * 1.5f) strip.MoveLeftUpDown();
        else if (x < -spacing / 2f && x > -spacing * 1.5f) strip.MoveRightUpDown();
    }
}
