using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.UI;

// Outside any namespace, like the other screens.

/// <summary>
/// The shop panel: three tabs over three pop-ups (characters, gold, items), a no-gold window, and the way
/// back to where the player came from. Every purchase acts on the article the carousel of the shown pop-up
/// has centred; the game flow carries out the purchase itself, this panel only checks the gold first and
/// decides where the player goes next.
/// </summary>
/// <remarks>
/// Stateless: the chosen article lives in <see cref="GameData.article"/>, the reason for the visit in
/// <see cref="GameData.isLive"/>, and the panel to go back to in the UI manager's <c>lastUI</c>.
/// </remarks>
public class UIShop : UIRoot
{
    // Boxed once: each is sent whenever its button is pressed.
    private static readonly object ContinueLevel = GameLevel.ContinueThisGameLevel;

    private const float MusicChannel = 1f;

    protected override void AddOnClickEventToButton()
    {
        WireButton("Shop_Button_GetGold", Button_GetGold);
        WireButton("Shop_Button_Close", Button_Close);
        WireButton("Role_Button_Select", Button_Select);
        WireButton("Role_Button_Unlock", Button_UnLock);
        WireButton("Shop_Button_Role", Button_Role);
        WireButton("Shop_Button_Gold", Button_Gold);
        WireButton("Shop_Button_Item", Button_Item);
        WireButton("Item_Button_GetItem", Button_GetItem);
        WireButton("NoGold_Button_OK", Button_NOGoldOK);
    }

    // The tabs make no click: the pop-up changing is feedback enough.
    private void Button_Role() => ShowTab(ShopTabs.Roles, UIName.UI_Pop_Role);

    private void Button_Gold() => ShowTab(ShopTabs.Gold, UIName.UI_Pop_Gold);

    private void Button_Item() => ShowTab(ShopTabs.Items, UIName.UI_Pop_Item);

    private void ShowTab(int tab, UIName pop)
    {
        if (m_UIManger != null) ShopTabs.Select(m_UIManger, tab);
        EventManager.GetInstance().DispachEvent(EnemEvent.UI_Pop, EventPayload.Pair(UINameBoxes.Of(UIName.UI_Win_Shop), UINameBoxes.Of(pop)));
    }

    // No gold check: a gold pack costs nothing, and the game flow refuses it once the gold is at the top.
    private void Button_GetGold()
    {
        Click();
        var article = ChosenArticle();
        if (article != null) Buy(article);
    }

    private void Button_UnLock()
    {
        Click();
        var article = ChosenArticle();
        if (article == null) return;
        if (GameData.Goldnum >= article.ArticlePrice)
        {
            Buy(article);
            SetPurchaseButtons(owned: true);
        }
        else
        {
            Window(UIName.UI_Win_NoGold);
        }
    }

    private void Button_GetItem()
    {
        Click();
        var article = ChosenArticle();
        if (article == null) return;
        if (GameData.Goldnum >= article.ArticlePrice) Buy(article);
        else Window(UIName.UI_Win_NoGold);
    }

    // Short of gold: the window closes and the player is taken to where gold is handed out.
    private void Button_NOGoldOK()
    {
        Click();
        Window(UIName.UI_Win_NoGold);
        Button_Gold();
    }

    /// <summary>Plays with the centred character: it becomes the stored choice and a run starts with it.</summary>
    private void Button_Select()
    {
        Click();
        var chosen = GameData.article;
        var role = chosen == null ? null : chosen.GetComponent<RoleTypeArticle>();
        // Without a character under the carousel's centre the choice already stored stands.
        if (role != null) GameData.Roletype = role.roletype;

        Window(UIName.UI_Win_Null);
        if (m_UIManger != null) m_UIManger.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        RunStart.Send();
    }

    /// <summary>
    /// Back to the panel the shop was entered from. A run lost to the game-over window takes up again: with a
    /// revive item (just bought, perhaps) one is spent at once and the run goes on, without one the game-over
    /// window opens again.
    /// </summary>
    private void Button_Close()
    {
        Click();
        if (m_UIManger == null) return;
        var back = m_UIManger.lastUI;
        m_UIManger.UIHandoverDetect(EnemEvent.UI_Panel, back);
        Window(UIName.UI_Win_Shop);

        if (back == UIName.UI_Panel_Game)
        {
            if (!GameData.isLive) TakeUpLostRun();
            // The run's music comes back at the volume the player chose: a player who switched the music
            // off on the title screen must not have it switched on again by a visit to the shop.
            EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Volume, EventPayload.FloatPair(MusicChannel, StoredMusicVolume()));
        }
        else if (back == UIName.UI_Panel_Login)
        {
            Window(UIName.UI_Win_Null);
        }
    }

    private void TakeUpLostRun()
    {
        Window(UIName.UI_Win_Null);
        int revives = GameData.ReviveNum;
        if (revives <= 0)
        {
            Window(UIName.UI_Win_GameOver);
            return;
        }
        GameData.ReviveNum = revives - 1;
        WriteReviveCount(GameData.ReviveNum);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Level, ContinueLevel);
    }

    private void WriteReviveCount(int count)
    {
        if (m_UIManger == null) return;
        m_UIManger._reviveNum?.SetNumber(count);
        m_UIManger._reviveNum1?.SetNumber(count);
    }

    // The title screen stores 0 for music off and 1 for on; anything else was not written by the game and
    // leaves the music on, as a missing key does.
    private static float StoredMusicVolume()
    {
        var store = GameDataAccess.GetInstance();
        if (store == null) return 1f;
        return store.GetIntData(GameData.m_bgmusic, GameData.ReadCap, 1) == 0 ? 0f : 1f;
    }

    // The carousel of the shown pop-up keeps this current. An empty carousel chooses nothing, and then a
    // purchase button has nothing to act on.
    private static Article? ChosenArticle()
    {
        var chosen = GameData.article;
        return chosen == null ? null : chosen.GetComponent<Article>();
    }

    private static void Buy(Article article)
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_BuyArticle, article.ArticleName);
    }

    private void SetPurchaseButtons(bool owned)
    {
        var purchase = m_UIManger == null ? null : m_UIManger.buttons;
        if (purchase is null) return;
        if (purchase.Length > 0 && purchase[0] != null) purchase[0]!.SetActive(!owned);
        if (purchase.Length > 1 && purchase[1] != null) purchase[1]!.SetActive(owned);
    }

    private void Click()
    {
        if (m_UIManger != null) m_UIManger.PlayButtonClip();
    }

    private void Window(UIName window)
    {
        if (m_UIManger != null) m_UIManger.UIHandoverDetect(EnemEvent.UI_Win, window);
    }
}
