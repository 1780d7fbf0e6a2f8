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
        if (strip == null) return;
        int side = Side();
        if (side > 0) strip.MoveLeftUpDown();
        else if (side < 0) strip.MoveRightUpDown();
    }

    /// <summary>Whether a tap here would slide the strip: the card stands right beside the chosen one.</summary>
    public bool Slides => Side() != 0;

    // 1 for the neighbour on the right, -1 for the one on the left, 0 for the middle card or one out of view.
    private int Side()
    {
        if (strip == null || view == null || view.Parent is not { } card) return 0;
        float spacing = strip._distence;
        float x = card.LocalPosition.X + view.LocalPosition.X;
        if (x > spacing / 2f && x < spacing * 1.5f) return 1;
        if (x < -spacing / 2f && x > -spacing * 1.5f) return -1;
        return 0;
    }
}
