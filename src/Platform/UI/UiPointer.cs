using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// The pointer hit test: which UI element is topmost under a virtual-screen point. Hidden objects, groups
/// faded right out or letting the pointer through, and whatever a mask cuts away are skipped.
/// </summary>
/// <remarks>
/// Images and buttons are pointer targets; labels only when their <see cref="UiGraphic.RaycastTarget"/> is set.
/// "Topmost" follows drawing: the later canvas, and within a canvas the later object in hierarchy order.
/// </remarks>
public static class UiPointer
{
    /// <summary>The topmost UI element under <paramref name="screenPoint"/> (virtual pixels, y down), or null.</summary>
    public static GameObject? ElementAt(Scene scene, Vector2 screenPoint)
    {
        var graphics = SceneGraphics.Find(scene);
        if (graphics is null) return null;
        var canvasPoint = CanvasSpace.FromScreen(screenPoint);
        GameObject? top = null;
        var canvases = graphics.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].IsNested) Walk(canvases[i].GameObject, screenPoint, canvasPoint, 1f, ref top);
        }
        return top;
    }

    /// <summary>True when any UI element is under the point: touches there are meant for the UI, not the world.</summary>
    public static bool IsOverUi(Scene scene, Vector2 screenPoint) => ElementAt(scene, screenPoint) is not null;

    /// <summary>The button a press on <paramref name="element"/> goes to: the nearest enabled one at or above it.</summary>
    public static Button? ButtonFor(GameObject? element)
    {
        for (var t = element?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static void Walk(GameObject node, Vector2 screenPoint, Vector3 canvasPoint, float alpha, ref GameObject? top)
    {
        UiNode.Read(node, out float fade, out bool blocksRaycasts, out bool masks);
        alpha *= fade;
        if (alpha <= 0f || !blocksRaycasts) return;

        RectTransform? rect = null;
        if (masks)
        {
            rect = node.GetComponent<RectTransform>();
            if (rect is not null && !rect.ScreenBounds().Contains(screenPoint)) return;
        }
        if (UiNode.IsPointerTarget(node))
        {
            rect ??= node.GetComponent<RectTransform>();
            if (rect is not null && rect.ContainsCanvasPoint(canvasPoint)) top = node;
        }

        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, screenPoint, canvasPoint, alpha, ref top);
        }
    }
}
