using System.Numerics;
using Platform;
using Platform.UI;

/// <summary>
/// A shop card under the pointer lifts when a click on it does something (it stands beside the chosen one and
/// would slide to the middle): its picture grows by 8% and rises a little, easing there and back in a few
/// frames, so the card the click will land on reads at a glance. A pressed card sinks back to its size, as a
/// button does under the finger. The chosen card stays put: it takes no tap, and its gold frame stays in sight.
/// </summary>
/// <remarks>Counts real time, so it also moves over a paused run's shop; it touches only the picture.</remarks>
public sealed class CardHoverLift : Component
{
    public const float LiftedScale = 1.08f;
    public const float LiftedRise = 6f;

    /// <summary>Share of the gap closed per second; a tenth of a second gets most of the way.</summary>
    private const float EaseRate = 20f;

    /// <summary>The card's button, whose look says whether the pointer is over it.</summary>
    public Button? button;

    /// <summary>The card's picture, the child that is lifted.</summary>
    public Transform? view;

    /// <summary>The card's tap, which says whether a click on it would slide the strip.</summary>
    public CarouselCardTap? tap;

    private float m_lift;

    /// <summary>How far the lift has gone, 0 at rest to 1 lifted.</summary>
    public float Lift => m_lift;

    protected override void Update()
    {
        if (button == null || view == null) return;
        bool lifted = button.CurrentLook == ButtonLook.Highlighted && (tap == null || tap.Slides);
        float goal = lifted ? 1f : 0f;
        if (goal == m_lift) return;
        float step = MathF.Min(1f, EaseRate * Time.UnscaledDeltaTime);
        m_lift += (goal - m_lift) * step;
        if (MathF.Abs(goal - m_lift) < 0.01f) m_lift = goal;
        float scale = 1f + (LiftedScale - 1f) * m_lift;
        view.LocalScale = new Vector3(scale, scale, 1f);
        var local = view.LocalPosition;
        view.LocalPosition = new Vector3(local.X, LiftedRise * m_lift, local.Z);
    }
}
