using System.Numerics;
using Platform;
using Platform.UI;

namespace Manager.Controller;

/// <summary>
/// Draws the remote's hand beside the button it stands on rather than over it: the hand's own place stays the
/// button's middle (that is how the navigation knows where it is), and only its picture moves, to the button's
/// right edge just under the middle, so the fingertip touches the button and the caption stays readable.
/// </summary>
public class HandPlacement : Component
{
    /// <summary>How far the fingertip reaches in over the button's right edge, in canvas pixels.</summary>
    public float reachIn = 10f;

    /// <summary>The navigation whose current menu holds the buttons.</summary>
    public TVConData? m_TVConData;

    /// <summary>The hand's picture, a child of the hand placed by its fingertip.</summary>
    public RectTransform? _picture;

    protected override void LateUpdate()
    {
        var picture = _picture;
        var grid = m_TVConData != null ? m_TVConData.thisManu : null;
        if (picture == null || grid is null) return;
        var button = ButtonUnderHand(grid);
        if (button == null) return;
        var size = button.Size;
        // The button's size in the hand's own units, whatever the two canvases are scaled by.
        var scale = button.Transform.LossyScale / Transform.LossyScale;
        picture.AnchoredPosition = new Vector2(size.X * scale.X / 2f - reachIn, -size.Y * scale.Y * 0.15f);
    }

    private RectTransform? ButtonUnderHand(Transform?[][] grid)
    {
        var at = Transform.Position;
        foreach (var row in grid)
        {
            if (row is null) continue;
            foreach (var cell in row)
            {
                if (cell is null || cell.GameObject == null) continue;
                if (Vector3.DistanceSquared(cell.Position, at) < 0.01f) return cell.GameObject.GetComponent<RectTransform>();
            }
        }
        return null;
    }
}
