/*
 * Follows the two shortcuts that lead from the game panel into the shop, and the way back. The
 * constructor puts a ShopScene on the game panel with neither item owned; a test then sets its
 * gold or stored items, calls Use, and reads the manager's panel pair, the recorded events and the
 * static GameData fields. The outcome turns on two things: whether the item's stored count is
 * zero, and whether the gold covers its price.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

/// <summary>The shield and shotgun shortcuts into the shop during a run.</summary>
public sealed class GoShopppTests : IDisposable
{
    private readonly ShopScene _shop = new();

    public GoShopppTests()
    {
        // The role button is switched on so that a test can see the shop switch it off. Forget
        // comes last, which keeps the events of this setup out of the journal that the tests
        // examine.
        _shop.Launch();
        _shop.Game.Prefs.SetInt("Shield", 0);
        _shop.Game.Prefs.SetInt("ShotGan", 0);
        _shop.ShowGamePanel();
        _shop.RoleButton.SetActive(true);
        _shop.Forget();
    }

    public void Dispose() => _shop.Dispose();

    private void Use(bool shield)
    {
        if (shield) _shop.Shortcuts.ShieldShop();
        else _shop.Shortcuts.ShotganShop();
        _shop.Game.RunFrames(1);
    }

    /// <summary>
    /// The rows sit on both sides of each price: 800 gold is just enough for the shield and 799 is
    /// not, and likewise 400 and 399 for the shotgun. One coin short, the gold tab opens with
    /// gold10000 chosen.
    /// </summary>
    [Theory]
    [InlineData(true, 800, UIName.UI_Pop_Item, new[] { 1, 3, 4 }, "Shield")]
    [InlineData(true, 799, UIName.UI_Pop_Gold, new[] { 1, 2, 5 }, "gold10000")]
    [InlineData(false, 400, UIName.UI_Pop_Item, new[] { 1, 3, 4 }, "Shotgun")]
    [InlineData(false, 399, UIName.UI_Pop_Gold, new[] { 1, 2, 5 }, "gold10000")]
    public void A_missing_item_opens_the_shop_on_it_or_on_gold_when_it_is_too_dear(bool shield, int gold, UIName pop, int[] tabs, string chosen)
    {
        _shop.SetGold(gold);

        Use(shield);

        Assert.Equal(UIName.UI_Panel_Shop, _shop.Manager.m_ThisUIName);
        Assert.Equal(UIName.UI_Panel_Game, _shop.Manager.lastUI);
        Assert.Equal([UIName.UI_Win_Shop], _shop.OpenWindows());
        Assert.True(_shop.Strip(pop).GameObject.ActiveInHierarchy);
        Assert.Equal(tabs, _shop.TabSpriteIndexes());
        Assert.Equal(chosen, _shop.Chosen);
        // The item number is set even when the gold pop-up is the one shown, so it tells which
        // shortcut was used, not what can be bought.
        Assert.Equal(shield ? 1 : 2, GameData.itemNum);
        Assert.True(GameData.isLive);
        Assert.False(_shop.RoleButton.ActiveSelf);
        // The run goes on meanwhile, and a shortcut makes no click.
        Assert.Empty(_shop.Sent(EnemEvent.Game_stae));
        Assert.Equal(0, _shop.Clicks);
    }

    [Theory]
    [InlineData(true, "Shield")]
    [InlineData(false, "ShotGan")]
    public void With_the_item_in_hand_a_shortcut_does_nothing(bool shield, string key)
    {
        _shop.Game.Prefs.SetInt(key, 1);
        // The shortcuts write 1 or 2 here, so a starting value of 3 would expose a stray write.
        GameData.itemNum = 3;

        Use(shield);

        Assert.Empty(_shop.Journal);
        Assert.Equal(3, GameData.itemNum);
        Assert.False(GameData.isLive);
        Assert.True(_shop.RoleButton.ActiveSelf);
    }

    [Fact]
    public void The_shop_reached_by_a_shortcut_closes_back_into_the_run()
    {
        _shop.Game.Prefs.SetInt("Revive", 1);
        // Exactly the shotgun's price, so the purchase below goes through.
        _shop.SetGold(400);
        Use(shield: false);
        _shop.Press("Item_Button_GetItem");
        Assert.Equal(["Shotgun"], _shop.Sent(EnemEvent.Game_BuyArticle));
        _shop.Forget();

        _shop.Press("Shop_Button_Close");

        Assert.Equal(UIName.UI_Panel_Game, _shop.Manager.m_ThisUIName);
        Assert.Empty(_shop.OpenWindows());
        Assert.Equal(1, _shop.Game.Prefs.Values["Revive"]);
    }
}
