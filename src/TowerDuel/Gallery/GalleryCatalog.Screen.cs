/*
 * Plans the gallery pages whose art is drawn on the canvas rather than by the camera.
 * PlanScreenPages runs after the world pages and before the leftovers, and pages keep the order in
 * which they are added. Art comes either by name, where a name the kit lacks goes into the page's
 * missing list, or from the kit's ready sprite lists, which need no lookup. Both ways Stills marks
 * the sprite as shown, which keeps it off the leftover pages.
 */
using TowerDuelGame;
using TowerDuelGame.Art;

namespace TowerDuel.Gallery;

/// <summary>The pages of screen art: buttons and icons, the HUD, the shop, windows, and the full-screen pictures.</summary>
internal sealed partial class GalleryCatalog
{
    private void PlanScreenPages()
    {
        AddButtonsPage();
        AddHudPage();
        AddShopPage();

        var missing = new List<string>();
        AddPage("Windows and title", GallerySpace.Screen,
            [new GallerySection("windows and the title", Stills([ArtNames.WindowLarge, ArtNames.WindowSmall, ArtNames.TitleLogo], missing))],
            [], missing);

        // A new list for this page: AddPage turns the names into a note, so carrying the old list
        // over would repeat the previous page's gaps under this title.
        missing = [];
        AddPage("Remote-control start page", GallerySpace.Screen,
            [new GallerySection("start page", Stills([ArtNames.TvStartPage], missing), 0.5f)], [], missing);

        missing = [];
        AddPage("Menu background", GallerySpace.Screen,
            [new GallerySection("menu background halves", Stills([ArtNames.MenuBackground(1), ArtNames.MenuBackground(2)], missing), 0.25f)],
            [], missing);
    }

    private void AddButtonsPage()
    {
        var missing = new List<string>();
        var buttons = Stills([ArtNames.Button, ArtNames.ButtonHovered, ArtNames.ButtonPressed], missing);
        var icons = Stills([ArtNames.IconSound, ArtNames.IconShop, ArtNames.IconExit, ArtNames.IconClose,
            ArtNames.IconArrowLeft, ArtNames.IconArrowRight, ArtNames.TvHand], missing);
        // These are sprites already, not names, so no lookup can fail and nothing goes to missing.
        var pause = Stills(_kit.PauseSprites);
        var switches = Stills([ArtNames.MusicOn, ArtNames.MusicOff, ArtNames.SoundOn, ArtNames.SoundOff], missing);
        AddPage("Buttons, icons and switches", GallerySpace.Screen,
        [
            new GallerySection("button: normal, hovered, pressed", buttons),
            new GallerySection("icons and the remote's hand", icons),
            new GallerySection("pause sprites, in order: normal, while paused", pause),
            new GallerySection("switches", switches),
        ], [], missing);
    }

    private void AddHudPage()
    {
        var missing = new List<string>();
        var hud = Stills(_kit.HudSprites);
        var plates = Stills([ArtNames.HudCover, ArtNames.HudGoldPlate, ArtNames.HudScorePlate], missing);
        AddPage("HUD and notices", GallerySpace.Screen,
        [
            new GallerySection("HUD sprites, in order", hud),
            new GallerySection("cover and plates", plates),
            new GallerySection("notice sprites, in order", Stills(_kit.NoticeSprites)),
        ], [], missing);
    }

    private void AddShopPage()
    {
        var missing = new List<string>();
        var cardNames = new List<string>();
        // Names are gathered first and looked up together below, so a player added to RoleCatalog
        // gets a card here, or a line in the missing note when the kit has no such sprite.
        foreach (var character in RoleCatalog.Players) cardNames.Add(character.Card);
        for (int pack = 1; pack <= 3; pack++) cardNames.Add(ArtNames.GoldCard(pack));
        cardNames.AddRange([ArtNames.ShieldCard, ArtNames.ShotgunCard, ArtNames.ReviveCard]);
        AddPage("Shop", GallerySpace.Screen,
        [
            new GallerySection("shop tab sprites, in order: selected then not", Stills(_kit.ShopTabSprites)),
            new GallerySection("cards", Stills(cardNames, missing), 0.5f),
        ], [], missing);
    }
}
