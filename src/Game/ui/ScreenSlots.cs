using Platform;
using Platform.Graphics;
using Platform.UI;

namespace Manager.UI;

/// <summary>
/// Sprite swaps and show/hide on the UI manager's authored arrays, by slot. The arrays come from the scene,
/// so a short array or an empty slot leaves that control as it is instead of stopping the screen.
/// </summary>
internal static class ScreenSlots
{
    /// <summary>Puts <paramref name="sprites"/>[<paramref name="spriteIndex"/>] on <paramref name="images"/>[<paramref name="imageIndex"/>].</summary>
    public static void SetSprite(Image?[]? images, int imageIndex, Sprite?[]? sprites, int spriteIndex) =>
        SetSprite(At(images, imageIndex), sprites, spriteIndex);

    /// <summary>Puts <paramref name="sprites"/>[<paramref name="spriteIndex"/>] on <paramref name="image"/>.</summary>
    public static void SetSprite(Image? image, Sprite?[]? sprites, int spriteIndex)
    {
        if (image == null || sprites is null || (uint)spriteIndex >= (uint)sprites.Length) return;
        image.Sprite = sprites[spriteIndex];
    }

    public static void SetShown(GameObject?[]? objects, int index, bool shown) => SetShown(At(objects, index), shown);

    public static void SetShown(GameObject? target, bool shown)
    {
        if (target != null) target.SetActive(shown);
    }

    private static T? At<T>(T?[]? items, int index) where T : class =>
        items is not null && (uint)index < (uint)items.Length ? items[index] : null;
}
