using Manager;
using Manager.Enums;
using TowerDuelGame.Assets.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// What the shop sells, in the order its carousels show it. Characters get dearer as they get stranger;
/// gold packs are handed out; items cost what the HUD expects them to.
/// </summary>
internal static class ShopCatalog
{
    public static readonly IReadOnlyList<ShopArticle> Characters =
    [
        Character(1, "RANGER", 0),
        Character(2, "ARCHER", 500),
        Character(3, "WIZARD", 800),
        Character(4, "ENGINEER", 1200),
        Character(5, "PIRATE", 1600),
        Character(6, "ROBOT", 2000),
        Character(7, "NINJA", 2500),
        Character(8, "VIKING", 3000),
        Character(9, "KNIGHT", 4000),
        Character(10, "ASTRONAUT", 5000),
    ];

    public static readonly IReadOnlyList<ShopArticle> GoldPacks =
    [
        new(ArticleType.Gold, "gold500", "PURSE", 500, ArtNames.GoldCard(1)),
        new(ArticleType.Gold, "gold2000", "BAG", 2000, ArtNames.GoldCard(2)),
        new(ArticleType.Gold, "gold5000", "CHEST", 5000, ArtNames.GoldCard(3)),
    ];

    /// <summary>Shield, shotgun, revive: the HUD's shortcuts centre the items strip on slot 1, 2 or 3 in this order.</summary>
    public static readonly IReadOnlyList<ShopArticle> Items =
    [
        new(ArticleType.Item, GameManger.ShieldArticle, "SHIELD", 800, ArtNames.ShieldCard),
        new(ArticleType.Item, GameManger.ShotganArticle, "SHOTGUN", 400, ArtNames.ShotgunCard),
        new(ArticleType.Item, GameManger.ReviveArticle, "REVIVE", 500, ArtNames.ReviveCard),
    ];

    // The first character's key is the one the game marks owned at every launch; the others follow its pattern.
    private static ShopArticle Character(int type, string title, int price) =>
        new(ArticleType.Role, type == 1 ? GameManger.FirstRoleKey : "role" + type, title, price, ArtNames.RoleCard(type), (RoleType)type);
}
