using Manager.UI;

// Outside any namespace, like the shop screens that use it.

/// <summary>
/// The shop's three tab images: the chosen tab shows its selected sprite and the other two their unselected
/// ones. Every way into the shop and every tab press picks a tab through here, so they cannot disagree.
/// </summary>
public static class ShopTabs
{
    public const int Roles = 0;
    public const int Gold = 1;
    public const int Items = 2;

    private const int TabCount = 3;

    /// <summary>Shows <paramref name="chosen"/> as selected: tab i takes sprite 2i when chosen, 2i + 1 when not.</summary>
    public static void Select(UIManger ui, int chosen)
    {
        var images = ui._shopimages;
        var sprites = ui._shopsprites;
        if (images is null || sprites is null) return;
        for (int tab = 0; tab < TabCount && tab < images.Length; tab++)
        {
            int sprite = tab == chosen ? 2 * tab : 2 * tab + 1;
            var image = images[tab];
            // A tab the scene left without an image, or a short sprite array, leaves that tab as it is.
            if (image != null && sprite < sprites.Length) image.Sprite = sprites[sprite];
        }
    }
}
