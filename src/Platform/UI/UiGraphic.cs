using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Something a UI element paints inside its object's <see cref="RectTransform"/> (an image or a label).
/// Objects without a rectangle paint nothing and are never under the pointer.
/// </summary>
public abstract class UiGraphic : Component
{
    private RectTransform? _rect;

    protected UiGraphic(bool raycastTarget = true) => RaycastTarget = raycastTarget;

    /// <summary>Multiplies what is painted; its alpha is multiplied again by the fade groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hit test sees this graphic (and so whether it keeps touches off the world).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The button whose hovered and pressed looks this graphic shows, if any.</summary>
    internal Button? LookOwner { get; set; }

    internal RectTransform? Rect
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed) _rect = GetComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The colour to paint with: own colour, the owning button's look, then the fades' alpha.</summary>
    internal Color PaintColor(float alpha)
    {
        var color = Color;
        if (LookOwner is { } button && !button.IsDestroyed)
        {
            var tint = button.CurrentTint;
            color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
        }
        return color.WithAlpha(color.A * alpha);
    }

    /// <summary>Adds this graphic's draw commands; <paramref name="alpha"/> is the product of the fades above.</summary>
    internal abstract void Draw(DrawList list, float alpha);
}
