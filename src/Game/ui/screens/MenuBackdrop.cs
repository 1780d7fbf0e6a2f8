using System.Numerics;
using Platform;
using Platform.Graphics;

namespace TowerDuelGame.Screens;

/// <summary>
/// The menus' landscape: a pair of images side by side, each a <see cref="BGMove"/> with the other as its
/// brother, so they drift left and the one that has left the screen leap-frogs behind the other. The images
/// decide for themselves when they move: always on the title, never on the shop.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>
    /// The scroll speed in canvas pixels per fixed step's worth (one is moved each frame): 15 makes 18 pixels a
    /// second at the game's 60 frames a second.
    /// </summary>
    private const float Speed = 15f;

    /// <summary>Makes the landscape under <paramref name="parent"/>, its first half's left edge on the screen's.</summary>
    public static void Build(Scene scene, Transform parent, Sprite left, Sprite right)
    {
        var root = Ui.Screen(scene, "MenuBackdrop", parent).GameObject;
        float width = left.WorldSize.X;
        float firstX = (width - Application.VirtualWidth) / 2f;
        var first = Half(scene, root.Transform, "MenuBackdropLeft", left, firstX, width);
        var second = Half(scene, root.Transform, "MenuBackdropRight", right, firstX + width, width);
        first.brother = second.GameObject;
        second.brother = first.GameObject;
    }

    private static BGMove Half(Scene scene, Transform root, string name, Sprite sprite, float x, float width)
    {
        var image = Ui.Picture(scene, name, root, sprite, new Vector2(x, 0f));
        return image.GameObject.AddComponent(new BGMove { offset = width, moveSpeed = Speed });
    }
}
