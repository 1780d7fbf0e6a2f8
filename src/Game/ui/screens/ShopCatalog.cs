using Manager;
using Manager.Enums;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// What the shop sells, in the order its carousels show it: the characters of the character table, in its
/// order; gold packs, handed out; items, at what the HUD expects them to cost.
/// </summary>
internal static class ShopCatalog
{
    public static readonly IReadOnlyList<ShopArticle> Characters = CharacterArticles();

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

    private static ShopArticle[] CharacterArticles()
    {
        var articles = new ShopArticle[RoleCatalog.Players.Count];
        for (int i = 0; i < articles.Length; i++)
        {
            var character = RoleCatalog.Players[i];
            articles[i] = new ShopArticle(ArticleType.Role, character.OwnershipKey, character.ShopTitle, character.Price,
                character.Card, character.Type);
        }
        return articles;
    }
}
