using System.Numerics;
using Platform;

namespace TowerDuelGame.Screens;

/// <summary>
/// Draws a shop strip as the ring it behaves as. The strip keeps each card's place as its rules leave it,
/// which after a few arrow presses can stand several slots past either end; this view draws each card's
/// picture at that place taken round the ring, so a card always stands on both sides of the chosen one,
/// and eases the strip into its new place after a move so the slide shows which way it went.
/// </summary>
/// <remarks>
/// Only the pictures move: the cards themselves (and so the choice, the purchases and every test of where a
/// card stands) stay exactly where the strip put them.
/// </remarks>
internal sealed class CarouselRing : Component
{
    /// <summary>How long a one-slot slide takes, in real seconds (the shop also opens over a paused run).</summary>
    private const float SlideSeconds = 0.14f;

    /// <summary>The strip whose cards are drawn.</summary>
    public CharacterScroller strip = null!;

    /// <summary>Each card's picture, a child of the card, in the strip's child order.</summary>
    public Transform[] views = [];

    private float _lastFirst = float.NaN;
    private float _slide;

    protected override void OnEnable()
    {
        // A pop-up shown again was laid out afresh while hidden: it appears in place, without a slide.
        _lastFirst = float.NaN;
        _slide = 0f;
    }

    protected override void LateUpdate()
    {
        var cards = strip.listCharacter;
        if (cards.Count == 0 || cards.Count != views.Length) return;
        float spacing = strip._distence;
        float period = spacing * cards.Count;

        // Every card moves by the same step round the ring, so the first card tells how far the strip went.
        float first = Wrap(cards[0].Transform.LocalPosition.X, period);
        if (!float.IsNaN(_lastFirst)) _slide -= Wrap(first - _lastFirst, period);
        _lastFirst = first;
        float step = spacing * Time.UnscaledDeltaTime / SlideSeconds;
        _slide = _slide > 0f ? MathF.Max(0f, _slide - step) : MathF.Min(0f, _slide + step);

        for (int i = 0; i < cards.Count; i++)
        {
            float x = cards[i].Transform.LocalPosition.X;
            var view = views[i];
            var local = view.LocalPosition;
            view.LocalPosition = new Vector3(Wrap(x, period) - x + _slide, local.Y, local.Z);
        }
    }

    /// <summary>A place along the ring, brought into the half-open span of one turn centred on the middle.</summary>
    internal static float Wrap(float x, float period) => x - period * MathF.Floor(x / period + 0.5f);
}
