using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A UI element's rectangle: size, pivot, anchors in its parent's rectangle and the anchored position. The
/// object's <see cref="Transform"/> stays the one truth for where it is (its local position is the pivot's
/// place relative to the parent's pivot, in canvas pixels, y up), so moving the transform moves the element.
/// </summary>
/// <remarks>
/// The anchored position is the pivot's offset from the anchor point in the parent (the anchors weighted by
/// the pivot). It is read and written through the local position against the parent's rectangle as it is at
/// that moment: give a parent its size before placing its children, and a later resize of the parent does
/// not move them. With the anchors apart, the size also stretches with the parent.
/// </remarks>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Centre;

    public Vector2 AnchorMax { get; set; } = Centre;

    /// <summary>The point of the rectangle its position refers to and it turns and scales about: (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>The size beyond what the anchors span in the parent; with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Width and height in canvas pixels, before the transform's scale.</summary>
    public Vector2 Size
    {
        get
        {
            if (AnchorMin == AnchorMax) return SizeDelta;
            ParentRectangle(out var parentSize, out _);
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
        set
        {
            if (AnchorMin == AnchorMax)
            {
                SizeDelta = value;
                return;
            }
            ParentRectangle(out var parentSize, out _);
            SizeDelta = value - parentSize * (AnchorMax - AnchorMin);
        }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }
        set
        {
            var reference = AnchorReference();
            Transform.LocalPosition = new Vector3(reference.X + value.X, reference.Y + value.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in the element's own axes, relative to its pivot, y up.</summary>
    public RectangleF LocalRect
    {
        get
        {
            var size = Size;
            return new RectangleF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Makes a UI object with a rectangle under <paramref name="parent"/>, placed and sized.</summary>
    public static RectTransform Create(Scene scene, string name, Transform parent, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>True when a canvas-space point falls inside the rectangle, however the element is turned or scaled.</summary>
    public bool ContainsCanvasPoint(Vector3 canvasPoint)
    {
        var local = Transform.InverseTransformPoint(canvasPoint);
        var rect = LocalRect;
        // Half-open, as screen rectangles are: two elements that touch never both claim the shared edge.
        return local.X >= rect.X && local.X < rect.X + rect.Width && local.Y >= rect.Y && local.Y < rect.Y + rect.Height;
    }

    /// <summary>The screen-aligned bounds of the rectangle on the virtual screen (y down).</summary>
    public RectangleF ScreenBounds()
    {
        var rect = LocalRect;
        var a = CanvasSpace.ToScreen(Transform.TransformPoint(new Vector3(rect.X, rect.Y, 0f)));
        var b = CanvasSpace.ToScreen(Transform.TransformPoint(new Vector3(rect.X + rect.Width, rect.Y, 0f)));
        var c = CanvasSpace.ToScreen(Transform.TransformPoint(new Vector3(rect.X, rect.Y + rect.Height, 0f)));
        var d = CanvasSpace.ToScreen(Transform.TransformPoint(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f)));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Where the element lands on the virtual screen this frame, for drawing.</summary>
    internal UiPlacement Place()
    {
        var size = Size;
        var scale = Transform.LossyScale;
        return new UiPlacement(CanvasSpace.ToScreen(Transform.Position), size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y),
            Pivot, -Transform.WorldAngleZ, scale.X < 0f, scale.Y < 0f, MathF.Abs(scale.Y));
    }

    private Vector2 AnchorReference()
    {
        ParentRectangle(out var parentSize, out var parentPivot);
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return (anchor - parentPivot) * parentSize;
    }

    /// <summary>The parent's size and pivot; a canvas is the whole screen, an object without a rectangle a point.</summary>
    private void ParentRectangle(out Vector2 size, out Vector2 pivot)
    {
        var parent = Transform.Parent?.GameObject;
        if (parent?.GetComponent<Canvas>() is not null)
        {
            size = new Vector2(Application.VirtualWidth, Application.VirtualHeight);
            pivot = Centre;
        }
        else if (parent?.GetComponent<RectTransform>() is { } rect)
        {
            size = rect.Size;
            pivot = rect.Pivot;
        }
        else
        {
            size = Vector2.Zero;
            pivot = Centre;
        }
    }
}
