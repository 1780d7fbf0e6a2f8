using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.UI;

namespace TowerDuelGame.Screens;

/// <summary>
/// The menus' landscape drifting slowly to the left: two halves side by side, each leap-frogging to the
/// far side of the other once it has left the screen, so the picture wraps without a seam.
/// </summary>
public sealed class MenuBackdrop : Component
{
    /// <summary>Canvas pixels per second.</summary>
    public float speed = 18f;

    /// <summary>The two halves, left one first.</summary>
    public Transform?[] halves = [];

    /// <summary>The width of one half in canvas pixels.</summary>
    public float halfWidth;

    private float m_offset;

    /// <summary>Makes the backdrop under <paramref name="parent"/>, filling the screen's height.</summary>
    public static MenuBackdrop Build(Scene scene, Transform parent, Sprite left, Sprite right)
    {
        var root = Ui.Screen(scene, "MenuBackdrop", parent).GameObject;
        var first = Ui.Picture(scene, "MenuBackdropLeft", root.Transform, left, Vector2.Zero);
        var second = Ui.Picture(scene, "MenuBackdropRight", root.Transform, right, Vector2.Zero);
        var backdrop = root.AddComponent(new MenuBackdrop { halves = [first.Transform, second.Transform], halfWidth = left.WorldSize.X });
        backdrop.Place();
        return backdrop;
    }

    protected override void Update()
    {
        m_offset += speed * Time.DeltaTime;
        float loop = 2f * halfWidth;
        if (m_offset >= loop) m_offset -= loop;
        Place();
    }

    private void Place()
    {
        float screenLeft = -Application.VirtualWidth / 2f;
        for (int i = 0; i < halves.Length; i++)
        {
            var half = halves[i];
            if (half is null) continue;
            float left = screenLeft - m_offset + i * halfWidth;
            // A half wholly past the left edge goes round to follow the other one.
            if (left + halfWidth <= screenLeft) left += halves.Length * halfWidth;
            half.LocalPosition = new Vector3(left + halfWidth / 2f, 0f, 0f);
        }
    }
}
