/*
 * Presses the shop's buttons in a headless scene and checks the requests they send, the windows
 * and tabs they leave showing, and the stored values they change. xUnit builds a new instance for
 * each test case, so the constructor launches a scene and Dispose takes it down again. A test sets
 * preferences and gold, enters the shop from the title, the run or the game-over window, and calls
 * Forget so that the recorded messages start near the press under test. No game flow answers here,
 * so a purchase shows up as a Game_BuyArticle request, and a test that needs its result writes it
 * into the preferences itself.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

/// <summary>The shop panel's buttons: tabs, unlocking and selecting characters, buying, and the way back.</summary>
public sealed class ShopPanelTests : IDisposable
{
    private readonly ShopScene _shop = new();

    public ShopPanelTests() => _shop.Launch();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Type n is the character "role" + n at RolePrices[n - 1], so type 3 is role3 at 1000. The
    /// type is stored before entering because the carousel starts in the one frame that entering
    /// runs, and it centres that character then.
    /// </summary>
    private void OpenOnRole(int roleType, int gold)
    {
        _shop.Game.Prefs.SetInt("RoleType", roleType);
        _shop.SetGold(gold);
        _shop.EnterFromTitle();
        _shop.Forget();
    }

    /// <summary>
    /// The item carousel starts when its pop-up is first shown, so itemNum must be set before the
    /// item tab is pressed, and a frame must run afterwards. The numbers count from 1: Shield,
    /// Shotgun, Revive.
    /// </summary>
    private void OpenOnItem(int itemNum, int gold)
    {
        _shop.SetGold(gold);
        _shop.EnterFromTitle();
        GameData.itemNum = itemNum;
        _shop.Press("Shop_Button_Item");
        _shop.Game.RunFrames(1);
        _shop.Forget();
    }

    /// <summary>
    /// A payload that is not a string becomes null here, so it spoils the comparison with the
    /// expected names instead of dropping out of the list.
    /// </summary>
    private List<string?> Bought() => _shop.Sent(EnemEvent.Game_BuyArticle).ConvertAll(p => p as string);

    /// <summary>
    /// Tab i carries sprite 2i when selected and 2i + 1 when not. With gold selected that gives 1,
    /// 2, 5: role unselected, gold selected, item unselected.
    /// </summary>
    [Theory]
    [InlineData("Shop_Button_Role", UIName.UI_Pop_Role, new[] { 0, 3, 5 })]
    [InlineData("Shop_Button_Gold", UIName.UI_Pop_Gold, new[] { 1, 2, 5 })]
    [InlineData("Shop_Button_Item", UIName.UI_Pop_Item, new[] { 1, 3, 4 })]
    public void A_tab_shows_its_pop_up_and_itself_selected_without_a_click(string tab, UIName pop, int[] sprites)
    {
        _shop.EnterFromTitle();
        // Starting on the gold tab makes the role and item rows show a real change. The gold row
        // becomes a second press of the selected tab, which must still ask for its pop-up once.
        _shop.Press("Shop_Button_Gold");
        _shop.Forget();

        _shop.Press(tab);

        Assert.Equal(sprites, _shop.TabSpriteIndexes());
        var sent = Assert.Single(_shop.Sent(EnemEvent.UI_Pop));
        Assert.True(EventPayload.TryGetPair(sent, out UIName window, out UIName shown));
        Assert.Equal((UIName.UI_Win_Shop, pop), (window, shown));
        Assert.Equal(0, _shop.Clicks);
    }

    /// <summary>
    /// role3 costs 1000, so 1000 is the lowest amount that buys it and 999 the highest that does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(5000, true)]
    [InlineData(999, false)]
    [InlineData(0, false)]
    public void A_character_is_unlocked_only_when_the_gold_covers_its_price(int gold, bool bought)
    {
        OpenOnRole(3, gold);
        Assert.True(_shop.Unlock.ActiveSelf);

        _shop.Press("Role_Button_Unlock");

        Assert.Equal(bought ? ["role3"] : [], Bought());
        // Unlock and Select trade places although no game flow has confirmed the purchase, so the
        // switch comes from the press itself.
        Assert.Equal(!bought, _shop.Unlock.ActiveSelf);
        Assert.Equal(bought, _shop.Select.ActiveSelf);
        Assert.Equal(bought ? [UIName.UI_Win_Shop] : [UIName.UI_Win_Shop, UIName.UI_Win_NoGold], _shop.OpenWindows());
        Assert.Equal(1, _shop.Clicks);
    }

    [Fact]
    public void The_no_gold_window_leads_to_the_gold_pop_up_with_the_gold_tab_selected()
    {
        OpenOnRole(3, 999);
        _shop.Press("Role_Button_Unlock");
        _shop.Forget();

        _shop.Press("NoGold_Button_OK");
        // The gold carousel has not been shown before and needs this frame to start and choose its
        // centred pack; the check of Chosen below depends on it.
        _shop.Game.RunFrames(1);

        Assert.Equal([UIName.UI_Win_Shop], _shop.OpenWindows());
        Assert.Equal(new[] { 1, 2, 5 }, _shop.TabSpriteIndexes());
        Assert.True(_shop.Strip(UIName.UI_Pop_Gold).GameObject.ActiveInHierarchy);
        Assert.False(_shop.Strip(UIName.UI_Pop_Role).GameObject.ActiveInHierarchy);
        Assert.Equal("gold10000", _shop.Chosen);
        Assert.Equal(1, _shop.Clicks);
    }

    /// <summary>
    /// Shield costs 800 and Shotgun 400, and both are tried at the exact price and one below it;
    /// Revive, at 500, is tried far above its price and at zero. A null name means that no request
    /// goes out and the no-gold window opens instead.
    /// </summary>
    [Theory]
    [InlineData(1, 800, "Shield")]
    [InlineData(2, 400, "Shotgun")]
    [InlineData(3, 99999, "Revive")]
    [InlineData(1, 799, null)]
    [InlineData(2, 399, null)]
    [InlineData(3, 0, null)]
    public void An_item_is_asked_for_only_when_the_gold_covers_its_price(int itemNum, int gold, string? bought)
    {
        OpenOnItem(itemNum, gold);

        _shop.Press("Item_Button_GetItem");

        Assert.Equal(bought is null ? [] : [bought], Bought());
        Assert.Equal(bought is null, _shop.Window(UIName.UI_Win_NoGold).IsOpen);
        Assert.Equal(1, _shop.Clicks);
    }

    [Theory]
    [InlineData(0)]
    // At the top the game flow refuses the pack; the panel asks anyway.
    [InlineData(99999)]
    public void Gold_is_handed_out_by_asking_for_the_centred_pack_whatever_the_gold(int gold)
    {
        _shop.SetGold(gold);
        _shop.EnterFromTitle();
        _shop.Press("Shop_Button_Gold");
        _shop.Game.RunFrames(1);
        // The carousel opens on gold10000, the last of the three packs, and a move left steps on
        // to the next one. Two moves therefore go round the end to gold1000 and then to gold5000.
        _shop.Strip(UIName.UI_Pop_Gold).MoveLeftUpDown();
        _shop.Strip(UIName.UI_Pop_Gold).MoveLeftUpDown();
        _shop.Forget();

        // Pressing twice shows that a request does not use up the choice: the same pack is asked
        // for again without another move.
        _shop.Press("Shop_Button_GetGold");
        _shop.Press("Shop_Button_GetGold");

        Assert.Equal(["gold5000", "gold5000"], Bought());
        Assert.Empty(_shop.OpenWindows().FindAll(w => w == UIName.UI_Win_NoGold));
        Assert.Equal(2, _shop.Clicks);
    }

    /// <summary>
    /// The gold is zero, yet the no-gold window must stay shut, so the check for a chosen article
    /// has to come before any comparison with a price.
    /// </summary>
    [Theory]
    [InlineData("Role_Button_Unlock", UIName.UI_Pop_Role)]
    [InlineData("Item_Button_GetItem", UIName.UI_Pop_Item)]
    [InlineData("Shop_Button_GetGold", UIName.UI_Pop_Gold)]
    public void With_nothing_chosen_a_purchase_button_only_clicks(string button, UIName pop)
    {
        OpenOnRole(1, 0);
        UiScene.OpenPop(UIName.UI_Win_Shop, pop);
        _shop.Forget();
        // Cleared after the pop-up is open, with no frame run before the press, so that no
        // carousel gets to choose an article again.
        GameData.article = null;

        _shop.Press(button);

        Assert.Empty(Bought());
        Assert.Equal([UIName.UI_Win_Shop], _shop.OpenWindows());
        Assert.Equal(1, _shop.Clicks);
    }

    [Fact]
    public void Selecting_a_character_stores_it_and_starts_a_run_with_it()
    {
        // A stored 1 under the character's name marks it as owned, which is why Select shows once
        // role4 is centred.
        _shop.Game.Prefs.SetInt("role4", 1);
        OpenOnRole(1, 0);
        _shop.Strip(UIName.UI_Pop_Role).MoveLeftUpDown();
        _shop.Strip(UIName.UI_Pop_Role).MoveLeftUpDown();
        _shop.Strip(UIName.UI_Pop_Role).MoveLeftUpDown();
        Assert.True(_shop.Select.ActiveSelf);
        // The extra window and the raised isClears flag give the press something to close and
        // something to lower.
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_NoGold);
        GameData.isClears = true;
        _shop.Forget();

        _shop.Press("Role_Button_Select");

        Assert.Equal(4, _shop.Game.Prefs.Values["RoleType"]);
        Assert.Empty(_shop.OpenWindows());
        Assert.Equal(UIName.UI_Panel_Game, _shop.Manager.m_ThisUIName);
        Assert.False(_shop.ShopPanelObject.ActiveSelf);
        // The order is part of the check: the windows close before the game panel shows, the level
        // is cleared before the next one starts, and the character is asked for after the state is
        // Playing.
        Assert.Equal(
            ["shop:Audio_Playclip", "shop:UI_Win", "shop:Audio_Playclip", "shop:UI_Panel", "shop:Game_Level", "shop:Game_Level", "shop:Game_stae", "shop:Game_IncubatorRole"],
            _shop.Journal);
        Assert.Equal([GameLevel.InitGameLevel, GameLevel.StartNextGameLevel], _shop.Sent(EnemEvent.Game_Level));
        Assert.Equal([GameState.Playing], _shop.Sent(EnemEvent.Game_stae));
        // The spawn request carries the type as a plain number.
        Assert.Equal([4], _shop.Sent(EnemEvent.Game_IncubatorRole));
        Assert.False(GameData.isClears);
    }

    [Fact]
    public void Closing_the_shop_entered_from_the_title_returns_to_the_title_with_no_window_open()
    {
        OpenOnRole(3, 0);
        _shop.Press("Role_Button_Unlock");
        Assert.Contains(UIName.UI_Win_NoGold, _shop.OpenWindows());
        _shop.Forget();

        _shop.Press("Shop_Button_Close");

        Assert.Equal(UIName.UI_Panel_Login, _shop.Manager.m_ThisUIName);
        Assert.Empty(_shop.OpenWindows());
        // The music volume is sent again on the way back to a run, as the tests below check, but
        // not on the way to the title.
        Assert.Empty(_shop.Sent(EnemEvent.Audio_Volume));
        Assert.Empty(_shop.Sent(EnemEvent.Game_Level));
        Assert.Equal(1, _shop.Clicks);
    }

    [Fact]
    public void Closing_after_a_lost_run_without_buying_opens_the_game_over_window_again()
    {
        _shop.Game.Prefs.SetInt("Revive", 0);
        // 600 covers the 500 of a revive item, so the shop opens on the item pop-up with Revive
        // centred; below 500 it would open on the gold packs.
        _shop.SetGold(600);
        _shop.EnterFromGameOver();
        Assert.Equal("Revive", _shop.Chosen);
        _shop.Forget();

        _shop.Press("Shop_Button_Close");

        Assert.Equal(UIName.UI_Panel_Game, _shop.Manager.m_ThisUIName);
        Assert.Equal([UIName.UI_Win_GameOver], _shop.OpenWindows());
        Assert.Empty(_shop.Sent(EnemEvent.Game_Level));
        Assert.Equal(0, _shop.Game.Prefs.Values["Revive"]);
        AssertMusicVolume(1f);
    }

    [Fact]
    public void Closing_after_buying_a_revive_item_for_a_lost_run_spends_it_at_once_and_goes_on()
    {
        _shop.Game.Prefs.SetInt("Revive", 0);
        _shop.SetGold(600);
        _shop.EnterFromGameOver();
        _shop.Press("Item_Button_GetItem");
        Assert.Equal(["Revive"], Bought());
        // What the game flow does with the request: one more revive item.
        _shop.Game.Prefs.SetInt("Revive", 1);
        _shop.Forget();

        _shop.Press("Shop_Button_Close");

        Assert.Equal(UIName.UI_Panel_Game, _shop.Manager.m_ThisUIName);
        Assert.Empty(_shop.OpenWindows());
        // Closing takes the count from 1 to 0, and both labels must show it without a further
        // frame.
        Assert.Equal(0, _shop.Game.Prefs.Values["Revive"]);
        Assert.Equal("0", _shop.Manager._reviveNum!.Text);
        Assert.Equal("0", _shop.Manager._reviveNum1!.Text);
        Assert.Equal([GameLevel.ContinueThisGameLevel], _shop.Sent(EnemEvent.Game_Level));
        AssertMusicVolume(1f);
    }

    /// <summary>
    /// Two revive items are owned, so a close that spent one whenever the count is above zero would
    /// leave 1 and fail here.
    /// </summary>
    [Fact]
    public void Closing_the_shop_entered_from_the_run_touches_no_window_and_no_revive_item()
    {
        _shop.Game.Prefs.SetInt("Shield", 0);
        _shop.Game.Prefs.SetInt("Revive", 2);
        _shop.SetGold(800);
        _shop.ShowGamePanel();
        _shop.Shortcuts.ShieldShop();
        _shop.Game.RunFrames(1);
        _shop.Forget();

        _shop.Press("Shop_Button_Close");

        Assert.Equal(UIName.UI_Panel_Game, _shop.Manager.m_ThisUIName);
        Assert.Empty(_shop.OpenWindows());
        Assert.Equal(2, _shop.Game.Prefs.Values["Revive"]);
        Assert.Empty(_shop.Sent(EnemEvent.Game_Level));
        AssertMusicVolume(1f);
    }

    [Theory]
    [Trait("Decision", "shop-close-keeps-music-switch")]
    [InlineData(null, 1f)]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    // A value the game never writes counts as on, as at launch when the key is missing.
    [InlineData(7, 1f)]
    public void Back_in_the_run_the_music_follows_the_players_setting(int? stored, float volume)
    {
        if (stored is { } value) _shop.Game.Prefs.SetInt("BGMusic", value);
        _shop.Game.Prefs.SetInt("Revive", 0);
        _shop.EnterFromGameOver();
        _shop.Forget();

        _shop.Press("Shop_Button_Close");

        AssertMusicVolume(volume);
    }

    [Theory]
    [InlineData("Shop_Button_Role", 0)]
    [InlineData("Shop_Button_Gold", 0)]
    [InlineData("Shop_Button_Item", 0)]
    [InlineData("Shop_Button_GetGold", 1)]
    [InlineData("Item_Button_GetItem", 1)]
    [InlineData("Role_Button_Unlock", 1)]
    [InlineData("Role_Button_Select", 1)]
    [InlineData("NoGold_Button_OK", 1)]
    [InlineData("Shop_Button_Close", 1)]
    public void Every_shop_button_but_the_tabs_clicks_once(string button, int clicks)
    {
        _shop.EnterFromTitle();
        // Every button reachable at once: the pop-ups and the no-gold window open together.
        foreach (var pop in new[] { UIName.UI_Pop_Role, UIName.UI_Pop_Gold, UIName.UI_Pop_Item })
        {
            // The carousel sits directly under its pop-up, so the parent is the pop-up itself.
            // Activating it this way goes round the manager, which hides one pop-up when it shows
            // another.
            _shop.Strip(pop).Transform.Parent!.GameObject.SetActive(true);
        }
        _shop.Unlock.SetActive(true);
        _shop.Select.SetActive(true);
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_NoGold);
        _shop.Forget();

        _shop.Press(button);

        Assert.Equal(clicks, _shop.Clicks);
        // The click must come before whatever else the button sends. Select also plays a second
        // clip, which Clicks leaves out because it counts payloads that start with 2.
        if (clicks == 1) Assert.Equal("shop:Audio_Playclip", _shop.Journal[0]);
    }

    /// <summary>
    /// Expects exactly one volume message since the last Forget, holding 1 and then the volume. A
    /// second message fails even if its value is right.
    /// </summary>
    private void AssertMusicVolume(float volume)
    {
        var sent = Assert.Single(_shop.Sent(EnemEvent.Audio_Volume));
        Assert.True(EventPayload.TryGetFloatPair(sent, out float channel, out float value));
        Assert.Equal((1f, volume), (channel, value));
    }
}
