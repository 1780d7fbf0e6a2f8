/*
 * Walks a canvas's objects recursively, passing the accumulated fade down and appending commands
 * to one shared list in paint order.
 */
using Platform.Graphics;

namespace Platform.UI;

/// <summary>Draws a canvas's tree depth first in child order, so later siblings and children paint over earlier ones.</summary>
internal static class UiDrawer
{
    public static void Draw(Canvas canvas, DrawList list) => DrawTree(canvas.GameObject, 1f, list);

    private static void DrawTree(GameObject node, float alpha, DrawList list)
    {
        UiNode.Read(node, out float fade, out _, out bool masks);
        // A fade of 0.5 under another 0.5 gives 0.25; at zero the whole subtree is skipped before
        // any clip opens.
        alpha *= fade;
        if (alpha <= 0f) return;

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic) graphic.Draw(list, alpha);
        }

        // Opened after the node's own graphics, so the clip cuts only what is below; without a
        // rectangle nothing is clipped.
        var mask = masks ? node.GetComponent<RectTransform>() : null;
        if (mask is not null) list.Add(new DrawCommand { Kind = DrawKind.BeginClip, Destination = mask.ScreenBounds() });
        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) DrawTree(child, alpha, list);
        }
        // Pairs with the begin above, so later siblings are not clipped too.
        if (mask is not null) list.Add(new DrawCommand { Kind = DrawKind.EndClip });
    }
}
