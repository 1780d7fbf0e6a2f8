using Manager.Enums;

namespace TowerDuelGame.Screens;

/// <summary>One article of the shop as the scene authors it: its key, the name on its card, its price and its card art.</summary>
/// <param name="Key">The article's name: a character's ownership key, an item's name, or a gold pack's label.</param>
/// <param name="Title">What the card says.</param>
/// <param name="Price">Gold it costs; for a gold pack, gold it gives.</param>
/// <param name="Card">The kit sprite name of its card.</param>
/// <param name="Role">The character it makes the player's, for a character; otherwise <see cref="RoleType"/> 0.</param>
internal sealed record ShopArticle(ArticleType Type, string Key, string Title, int Price, string Card, RoleType Role = 0);
