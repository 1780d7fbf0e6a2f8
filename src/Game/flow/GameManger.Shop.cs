using Manager.Data;
using Manager.Enums;

namespace Manager;

// The shop's purchase rules: unlocking a character, a gold pack, one shield, shotgun or revive item.
public partial class GameManger
{
    // The item articles' names, which the shop's catalogue gives its articles.
    public const string ShieldArticle = "Shield";
    public const string ShotganArticle = "Shotgun";
    public const string ReviveArticle = "Revive";
    private const int Owned = 1;

    /// <summary>
    /// Hands out the article chosen in the shop, named <paramref name="_articlename"/>, if the gold allows.
    /// A character already owned changes nothing; a gold pack is refused once the gold is at the top.
    /// </summary>
    public void GetArticle(string _articlename)
    {
        var chosen = GameData.article;
        var article = chosen == null ? null : chosen.GetComponent<Article>();
        var store = GameDataAccess.GetInstance();
        if (article == null || store == null)
        {
            DeBugLogManger.DebugLogWarring("没有选中的商品: " + _articlename);
            return;
        }
        int price = article.ArticlePrice;

        if (article.Artictype == ArticleType.Role && store.GetIntData(_articlename, GameData.ReadCap, 0) != Owned)
        {
            if (GameData.Goldnum >= price)
            {
                ChangeShopGold(-price);
                store.SetIntData(_articlename, Owned);
                PlayEffect(_purchaseAudio);
            }
        }

        if (article.Artictype == ArticleType.Gold)
        {
            if (GameData.Goldnum > GameData.ReadCap - 1) return;
            ChangeShopGold(price);
            PlayEffect(_purchaseAudio);
        }

        if (article.Artictype == ArticleType.Item && GameData.Goldnum >= price)
        {
            // An item the game does not know would take the gold and give nothing: it is not sold at all.
            if (!AddOneItem(article.ArticleName))
            {
                DeBugLogManger.DebugLogWarring("未知的道具: " + article.ArticleName);
                return;
            }
            ChangeShopGold(-price);
            PlayEffect(_purchaseAudio);
        }
    }

    /// <summary>Adds one item of the named kind and shows the new count; false for a name that is no item.</summary>
    private bool AddOneItem(string name)
    {
        switch (name)
        {
            case ShieldArticle:
                GameData.ShieldNum += 1;
                WriteShieldCount();
                return true;
            case ShotganArticle:
                GameData.ShotganNum += 1;
                WriteNumber(_shotganNum, GameData.ShotganNum);
                WriteNumber(_shotganNum1, GameData.ShotganNum);
                return true;
            case ReviveArticle:
                GameData.ReviveNum += 1;
                WriteNumber(_reviveNum, GameData.ReviveNum);
                WriteNumber(_reviveNum1, GameData.ReviveNum);
                return true;
            default:
                return false;
        }
    }
}
