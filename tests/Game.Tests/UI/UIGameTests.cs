/*
 * Presses the buttons of the HUD, the pause window and the game-over window during a run, and
 * checks the messages they send and the state they leave. Tests get their scene from StartRun,
 * which starts a run from the title and forgets the traffic so far, so that Traffic, Codes and
 * Clicks report what came later. With the game flow present a test can also check its effects,
 * such as the time scale; without it the messages of the buttons stand alone. Presses that lead to
 * the shop share AssertShopFromRun, which expects a single click since the last Forget.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Graphics;

namespace Game.Tests.UI;

public sealed class UIGameTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it. The preferences are handed over
    /// before Launch, so the run begins with those counts and that gold.
    /// </summary>
    private static RunScreensScene StartRun(bool withFlow = false, Dictionary<string, int>? prefs = null)
    {
        var ui = new RunScreensScene(withFlow, prefs);
        ui.Launch();
        ui.Press("Login_Button_Start");
        ui.Game.RunFrames(1);
        ui.Forget();
        return ui;
    }

    // What pausing and continuing do to the run is in PauseAndContinueTests; this is what the two buttons send.
    [Fact]
    public void The_pause_and_continue_buttons_click_then_ask_for_the_window_and_then_the_state()
    {
        // Both buttons keep one order: click, window, state. UI_Win_Null is the request that
        // leaves no window open.
        using var ui = StartRun(withFlow: true);

        ui.Press("Game_Button_Pause");
        Assert.Equal(["Audio_Playclip [2,sfx_click]", "UI_Win UI_Win_Pause", "Game_stae Pause"], ui.Traffic());
        ui.Forget();

        ui.Press("Pause_Button_Continue");
        Assert.Equal(["Audio_Playclip [2,sfx_click]", "UI_Win UI_Win_Null", "Game_stae Playing"], ui.Traffic());
    }

    [Fact]
    [Trait("Decision", "pause-while-paused-continues")]
    public void The_pause_button_pressed_while_paused_resumes_instead_of_hiding_the_window_over_a_frozen_run()
    {
        using var ui = StartRun(withFlow: true);
        ui.Press("Game_Button_Pause");
        ui.Forget();

        // The second press must send exactly what the continue button sends. Sending Pause again
        // would leave the time scale at 0 with no window to continue from.
        ui.Press("Game_Button_Pause");

        Assert.Equal(["Audio_Playclip [2,sfx_click]", "UI_Win UI_Win_Null", "Game_stae Playing"], ui.Traffic());
        // PauseSprites[0] is the button's look while the run goes on, and PauseSprites[1] its look
        // while paused.
        Assert.Same(ui.PauseSprites[0], ui.Manager._prusebuttonimage!.Sprite);
        Assert.Empty(ui.OpenWindows());
        Assert.Equal(1f, ui.TimeScale);

        // And it pauses again after that.
        ui.Press("Game_Button_Pause");
        Assert.Equal([UIName.UI_Win_Pause], ui.OpenWindows());
        Assert.Equal(0f, ui.TimeScale);
    }

    /// <summary>
    /// This pause does not come from the HUD button, so the button cannot go by its own earlier
    /// presses. A toggle kept by the button alone would pause again and leave the time scale at 0.
    /// </summary>
    [Fact]
    public void A_run_paused_with_the_remote_s_back_key_resumes_from_the_pause_button()
    {
        using var ui = StartRun(withFlow: true);
        GameData.roleConEnem = RoleConEnem.TV;
        // The key is held for a single frame so that it counts as one press, and the pause is
        // confirmed before the button is tried.
        ui.Game.Backend.HoldKey(Platform.Input.Key.Escape);
        ui.Game.RunFrames(1);
        ui.Game.Backend.ReleaseKey(Platform.Input.Key.Escape);
        Assert.Equal(0f, ui.TimeScale);
        Assert.Equal([UIName.UI_Win_Pause], ui.OpenWindows());

        ui.Press("Game_Button_Pause");

        Assert.Equal(1f, ui.TimeScale);
        Assert.Empty(ui.OpenWindows());
    }

    [Fact]
    public void A_lost_run_is_revived_from_the_game_over_window_once_a_revive_item_is_owned()
    {
        // With no revive item owned, the lost run has to end in the game-over window; an owned one
        // could be spent by the automatic revive on death.
        using var ui = StartRun(withFlow: true, prefs: new Dictionary<string, int> { ["Revive"] = 0 });
        RunScreensScene.Send(EnemEvent.Game_stae, GameState.GameOver);
        // These frames give the game flow time to open the game-over window, which holds the
        // button pressed below.
        ui.Game.RunFrames(120);
        Assert.Equal([UIName.UI_Win_GameOver], ui.OpenWindows());
        // Bought in the meantime.
        ui.Game.Prefs.SetInt("Revive", 1);
        ui.Forget();

        ui.Press("Button_Revive");

        Assert.Equal(0, ui.Game.Prefs.GetInt("Revive"));
        Assert.Contains("Game_stae Playing", ui.Traffic());
        Assert.Empty(ui.OpenWindows());
        Assert.True(ui.Hud.GameObject.ActiveSelf);
        Assert.Equal(1f, ui.TimeScale);
        Assert.True(GameData.isGameStart);
    }

    /// <summary>
    /// The two buttons send the same traffic and differ in the pause sprite: the one in the pause
    /// window puts PauseSprites[0] back, the other leaves the image alone.
    /// </summary>
    public static TheoryData<string, UIName, bool> Leavings => new()
    {
        // button, window it sits in, whether the pause sprite is put back
        { "Pause_Button_MainManu", UIName.UI_Win_Pause, true },
        { "Button_MainManu", UIName.UI_Win_GameOver, false },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Main_menu_closes_the_windows_clears_the_level_and_returns_to_the_title(string button, UIName window, bool resetsSprite)
    {
        using var ui = StartRun(withFlow: true);
        if (window == UIName.UI_Win_Pause) ui.Press("Game_Button_Pause");
        else RunScreensScene.Send(EnemEvent.UI_Win, window);
        // The marker belongs to no look of the button, so finding it afterwards proves that the
        // image was not touched. The pause row starts from the paused sprite instead, which has to
        // change.
        var marker = Sprite.Whole("marker", new Texture("marker", 2, 2), 100f);
        ui.Manager._prusebuttonimage!.Sprite = resetsSprite ? ui.PauseSprites[1] : marker;
        ui.Forget();

        ui.Press(button);

        // The windows close first, then the level is cleared, the title music and panel follow,
        // and the Loading state comes last. No StartNextGameLevel is among them, since the player
        // goes to the title and not into another level.
        Assert.Equal(
        [
            "Audio_Playclip [2,sfx_click]",
            "UI_Win UI_Win_Null",
            "Game_Level InitGameLevel",
            "Audio_Playclip [1,music_title]",
            "UI_Panel UI_Panel_Login",
            "Game_stae Loading",
        ], ui.Traffic());
        Assert.Same(resetsSprite ? ui.PauseSprites[0] : marker, ui.Manager._prusebuttonimage.Sprite);
        Assert.Empty(ui.OpenWindows());
        Assert.True(ui.Title.GameObject.ActiveSelf);
        Assert.False(ui.Hud.GameObject.ActiveSelf);
        Assert.Equal(UIName.UI_Panel_Login, ui.Manager.lastUI);
        // In the pause row time stood still when the button was pressed, so leaving must also set
        // it running again.
        Assert.Equal(1f, ui.TimeScale);
    }

    [Fact]
    public void A_run_left_for_the_title_can_be_started_again_with_its_windows_shut()
    {
        using var ui = StartRun(withFlow: true);
        ui.Press("Game_Button_Pause");
        ui.Press("Pause_Button_MainManu");

        ui.Press("Login_Button_Start");
        ui.Game.RunFrames(1);

        Assert.True(ui.Hud.GameObject.ActiveSelf);
        Assert.Empty(ui.OpenWindows());
        Assert.Equal(1f, ui.TimeScale);
        // The first press of the new run must open the pause window. Had the paused state survived
        // the trip to the title, this press would resume instead and no window would open.
        ui.Press("Game_Button_Pause");
        Assert.Equal([UIName.UI_Win_Pause], ui.OpenWindows());
    }

    /// <summary>
    /// With 2 shields the button sends Role_Shield and itemNum stays 0. With none, 799 gold leads
    /// to the gold pop-up and 800 to the item pop-up, and itemNum becomes 1 either way. For the
    /// shotgun the limit is 400 and itemNum becomes 2. A count of -1 is treated like none. The
    /// shotgun count is stored under the key ShotGan, spelled differently from the shop article
    /// Shotgun.
    /// </summary>
    public static TheoryData<string, string, int, int, string?, int> ItemButtons => new()
    {
        // button, count key, count, gold, event sent in the run (null: the shop opens), itemNum after
        { "Game_Button_Shield", "Shield", 2, 0, "Role_Shield True", 0 },
        { "Game_Button_Shield", "Shield", 0, 799, null, 1 },
        { "Game_Button_Shield", "Shield", 0, 800, null, 1 },
        { "Game_Button_Shotgun", "ShotGan", 2, 0, "Bullet_AddNum 2", 0 },
        { "Game_Button_Shotgun", "ShotGan", 0, 399, null, 2 },
        { "Game_Button_Shotgun", "ShotGan", 0, 400, null, 2 },
        { "Game_Button_Shotgun", "ShotGan", -1, 5000, null, 2 },
    };

    [Theory]
    [MemberData(nameof(ItemButtons))]
    public void An_item_button_uses_an_owned_item_or_takes_the_player_to_the_shop(string button, string key, int count, int gold, string? used, int itemNum)
    {
        using var ui = StartRun(prefs: new Dictionary<string, int> { [key] = count, ["Gold"] = gold });

        ui.Press(button);

        if (used is not null)
        {
            Assert.Equal(["Audio_Playclip [2,sfx_click]", used], ui.Traffic());
            Assert.Equal(UIName.UI_Panel_Game, ui.Manager.m_ThisUIName);
            // Using an item leaves isLive false, whereas the trip to the shop sets it to true,
            // which AssertShopFromRun checks.
            Assert.False(GameData.isLive);
        }
        else
        {
            // The price decides which pop-up the helper expects, and having exactly the price
            // counts as enough.
            int price = button == "Game_Button_Shield" ? 800 : 400;
            AssertShopFromRun(ui, enoughGold: gold >= price, isLive: true);
        }
        Assert.Equal(itemNum, GameData.itemNum);
    }

    /// <summary>
    /// Traffic turns payloads into text, where the string "True" and the boolean look the same, so
    /// the payload itself is compared here. No count is passed in, so the test relies on a fresh
    /// launch owning a shield.
    /// </summary>
    [Fact]
    public void The_shield_button_asks_for_a_real_true()
    {
        using var ui = StartRun();

        ui.Press("Game_Button_Shield");

        Assert.Equal(true, Assert.Single(ui.Sent(EnemEvent.Role_Shield)));
    }

    [Fact]
    public void The_hud_revive_button_does_nothing_but_click_while_a_revive_item_is_owned()
    {
        using var ui = StartRun(prefs: new Dictionary<string, int> { ["Revive"] = 1 });
        // 2 is neither the 0 a run starts with nor the 3 that stands for the revive item, so
        // writing either of them would show.
        GameData.itemNum = 2;

        ui.Press("Game_Button_Revive");

        Assert.Equal(["Audio_Playclip [2,sfx_click]"], ui.Traffic());
        Assert.Equal(2, GameData.itemNum);
        Assert.True(ui.Hud.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The revive button of the game-over window sets itemNum to 3, but this one leaves it alone,
    /// so the 1 set below must survive. A revive item costs 500, so 499 leads to the gold pop-up
    /// and 500 to the item pop-up.
    /// </summary>
    [Theory]
    [InlineData(499)]
    [InlineData(500)]
    public void The_hud_revive_button_without_items_opens_the_shop_and_leaves_the_article_to_centre_alone(int gold)
    {
        using var ui = StartRun(prefs: new Dictionary<string, int> { ["Revive"] = 0, ["Gold"] = gold });
        // Left over from an earlier shield shortcut.
        GameData.itemNum = 1;

        ui.Press("Game_Button_Revive");

        AssertShopFromRun(ui, enoughGold: gold >= 500, isLive: true);
        Assert.Equal(1, GameData.itemNum);
    }

    [Fact]
    [Trait("Decision", "game-over-revive-closes-all-windows")]
    public void A_revive_from_the_game_over_window_spends_one_item_continues_the_level_and_closes_every_window()
    {
        // Two items are owned so that one remains: the count must read 1 in the preferences and on
        // both labels. Without the game flow the traffic holds the button's own messages, and no
        // Game_stae follows the request to continue.
        using var ui = StartRun(prefs: new Dictionary<string, int> { ["Revive"] = 2 });
        RunScreensScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        ui.Forget();

        ui.Press("Button_Revive");

        Assert.Equal(
        [
            "Audio_Playclip [2,sfx_click]",
            "Game_Level ContinueThisGameLevel",
            "UI_Win UI_Win_Null",
        ], ui.Traffic());
        Assert.Equal(1, ui.Game.Prefs.GetInt("Revive"));
        Assert.Equal("1", ui.Manager._reviveNum!.Text);
        Assert.Equal("1", ui.Manager._reviveNum1!.Text);
        // White again, its transparency kept.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), ui.Manager._reviveNum.Color);
        // One is still owned, so the HUD's revive button keeps its ready look.
        Assert.Same(ui.GameSprites[4], ui.Manager._gameimages[3]!.Sprite);
        Assert.Empty(ui.OpenWindows());
        Assert.Equal(UIName.UI_Panel_Game, ui.Manager.m_ThisUIName);
    }

    [Fact]
    [Trait("Decision", "game-over-revive-closes-all-windows")]
    public void A_revive_from_the_game_over_window_under_the_remotes_pause_window_leaves_no_window_over_the_run()
    {
        using var ui = StartRun(withFlow: true, prefs: new Dictionary<string, int> { ["Revive"] = 1 });
        RunScreensScene.Send(EnemEvent.Game_stae, GameState.GameOver);
        // The window is asked for directly instead of being waited for over many frames.
        RunScreensScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        // The remote's back key over the game-over window: the pause window opens over it and time stops.
        ui.Press("Game_Button_Pause");
        Assert.Equal(2, ui.OpenWindows().Count);

        // Closing just the game-over window would leave the pause window over the run and the time
        // scale at 0.
        ui.Press("Button_Revive");

        Assert.Empty(ui.OpenWindows());
        Assert.Equal(1f, ui.TimeScale);
        Assert.Same(ui.PauseSprites[0], ui.Manager._prusebuttonimage!.Sprite);
        // The next pause opens its window over a stopped run, the right way round.
        ui.Press("Game_Button_Pause");
        Assert.Equal([UIName.UI_Win_Pause], ui.OpenWindows());
        Assert.Equal(0f, ui.TimeScale);
    }

    [Fact]
    [Trait("Decision", "hud-revive-follows-count")]
    public void The_hud_revive_button_follows_the_count_not_spent_for_good_after_a_game_over_revive()
    {
        using var ui = StartRun(prefs: new Dictionary<string, int> { ["Revive"] = 1 });
        // Image 3 belongs to the HUD's revive button; GameSprites[4] is its ready look and
        // GameSprites[5] its spent look.
        var look = ui.Manager._gameimages[3]!;
        Assert.Same(ui.GameSprites[4], look.Sprite);

        // The last one spent from the game-over window: none owned, so the spent look.
        RunScreensScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        ui.Press("Button_Revive");
        Assert.Same(ui.GameSprites[5], look.Sprite);

        // Bought again in the shop (or by any other way the count rises): ready at once.
        GameData.ReviveNum = 2;
        // A changed count is given one frame to reach the button's look, while the revive press
        // above has to show it without one.
        ui.Game.RunFrames(1);
        Assert.Same(ui.GameSprites[4], look.Sprite);

        // Spent by a death's automatic revive: still one left, still ready; the last one gone, spent.
        GameData.ReviveNum = 1;
        ui.Game.RunFrames(1);
        Assert.Same(ui.GameSprites[4], look.Sprite);
        GameData.ReviveNum = 0;
        ui.Game.RunFrames(1);
        Assert.Same(ui.GameSprites[5], look.Sprite);
    }

    [Theory]
    [InlineData(499)]
    [InlineData(500)]
    public void A_revive_from_the_game_over_window_without_items_sends_the_player_to_buy_one(int gold)
    {
        using var ui = StartRun(prefs: new Dictionary<string, int> { ["Revive"] = 0, ["Gold"] = gold });
        // Set to true first, so that the false expected at the end has to come from the press.
        GameData.isLive = true;
        RunScreensScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        ui.Forget();

        ui.Press("Button_Revive");

        // The revive article is chosen for both amounts of gold, even when 499 opens the gold
        // pop-up instead of the items.
        Assert.Equal(3, GameData.itemNum);
        Assert.Equal(0, ui.Game.Prefs.GetInt("Revive"));
        Assert.DoesNotContain(ui.Codes(), code => code == nameof(EnemEvent.Game_Level));
        // The game-over window stays open behind the shop, for the shop's close button to come back to.
        AssertShopFromRun(ui, enoughGold: gold >= 500, isLive: false, otherWindows: [UIName.UI_Win_GameOver]);
    }

    // The shop as a shortcut of a run leaves it: shop panel and window, the pop-up and tab the gold allows,
    // no roles, the run remembered as the panel to return to and neither paused nor ended.
    private static void AssertShopFromRun(RunScreensScene ui, bool enoughGold, bool isLive, UIName[]? otherWindows = null)
    {
        var pop = enoughGold ? UIName.UI_Pop_Item : UIName.UI_Pop_Gold;
        Assert.Equal(UIName.UI_Panel_Shop, ui.Manager.m_ThisUIName);
        Assert.Equal(UIName.UI_Panel_Game, ui.Manager.lastUI);
        Assert.True(ui.ShopPanel.GameObject.ActiveSelf);
        Assert.False(ui.Hud.GameObject.ActiveSelf);
        var open = ui.OpenWindows();
        // Sorting by enum value makes the order of opening irrelevant. The expected list puts
        // otherWindows first, so a window passed in must have a lower value than UI_Win_Shop.
        open.Sort();
        Assert.Equal([.. otherWindows ?? [], UIName.UI_Win_Shop], open);
        Assert.Equal([pop], ui.ShownPops());
        // ShopSprites holds a selected and an unselected look for each tab in turn. Enough gold
        // selects the item tab with sprite 4; otherwise the gold tab is selected with sprite 2.
        var tabs = enoughGold
            ? new[] { ui.ShopSprites[1], ui.ShopSprites[3], ui.ShopSprites[4] }
            : new[] { ui.ShopSprites[1], ui.ShopSprites[2], ui.ShopSprites[5] };
        Assert.Equal(tabs, ui.TabSprites());
        Assert.False(ui.RoleControl.ActiveSelf);
        Assert.Equal(isLive, GameData.isLive);
        Assert.DoesNotContain(ui.Codes(), code => code == nameof(EnemEvent.Game_stae));
        // The clicks are counted since the last Forget, so a caller must press one button after it
        // and no more.
        Assert.Equal(1, ui.Clicks());
    }
}
