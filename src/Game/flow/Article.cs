using Manager.Enums;
using Platform;

// Outside any namespace, like the other pieces of the shop screens.

/// <summary>One article of the shop: what it sells, the name it is known and stored by, and its price.</summary>
/// <remarks>
/// Values are set in the scene. For a character the name is also the store key of its ownership; for an item
/// it is "Shield", "Shotgun" or "Revive"; for a gold pack the price is the gold it gives.
/// </remarks>
public class Article : Component
{
    public ArticleType artictype;
    public string articleName = string.Empty;
    public int articlePrice;

    public ArticleType Artictype => artictype;

    public string ArticleName => articleName;

    public int ArticlePrice => articlePrice;
}
