/*
 * Walks the shop through a full scene, tapping controls by object name and then reading what is
 * shown, the chosen article, the saved prefs and the labels. A test enters from the title with
 * Login_Button_Shop, or starts a run first and goes in through a control of the running game. Each
 * test builds and disposes its own scene, and the prefs given at construction set the gold and
 * item counts it begins with. Slides, purchases and run starts take time, so the tests let seconds
 * pass before they read the result.
 */
using Manager.Data;
using Manager.Enums;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>The real shop: in from the title or a run, characters unlocked and played, gold taken, items bought, and out again.</summary>
public class ScreenLayoutShopTests
{
    [Fact]
    public void From_the_title_the_shop_opens_on_the_characters_and_closes_back_to_the_title()
    {
        using var scene = new ScreenLayoutScene();

        scene.Tap("Login_Button_Shop");

        Assert.True(scene.Shown("RolePop"));
        Assert.False(scene.Shown("GoldPop"));
        Assert.False(scene.Shown("ItemPop"));
        Assert.True(scene.Shown("Shop_Button_Role"));
        Assert.Same(ScreenLayoutScene.Kit.ShopTabSprites[0], scene.Object("Shop_Button_Role").GetComponent<Image>()!.Sprite);
        Assert.Equal("role1", scene.ChosenArticle);
        // The first character is already owned, so Select is offered where Unlock would be.
        Assert.True(scene.Shown("Role_Button_Select"));
        Assert.False(scene.Shown("Role_Button_Unlock"));

        scene.Tap("Shop_Button_Close");

        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Shown("ShopPanel"));
        // ActiveSelf reads the window's own switch, so hiding only a parent of it would not
        // satisfy this check.
        Assert.False(scene.Object("ShopWindow").ActiveSelf);
    }

    [Theory]
    [InlineData("Shop_Button_Gold", "GoldPop", 1)]
    [InlineData("Shop_Button_Item", "ItemPop", 2)]
    [InlineData("Shop_Button_Role", "RolePop", 0)]
    public void A_tab_shows_its_pop_up_alone_and_lights_up(string tab, string pop, int tabIndex)
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        // Moves to a different tab first, so the tap under test has to change something. The shop
        // opens on the characters, and without this step the role row would pass even if its tab
        // did nothing.
        scene.Tap(tabIndex == 1 ? "Shop_Button_Item" : "Shop_Button_Gold");

        scene.Tap(tab);

        string[] pops = ["RolePop", "GoldPop", "ItemPop"];
        string[] tabs = ["Shop_Button_Role", "Shop_Button_Gold", "Shop_Button_Item"];
        for (int i = 0; i < pops.Length; i++)
        {
            Assert.Equal(pops[i] == pop, scene.Shown(pops[i]));
            // The sprites lie in pairs per tab, lit look first and unlit second. With the gold tab
            // chosen (tabIndex 1) the three tabs must show sprites 1, 2 and 5.
            var look = ScreenLayoutScene.Kit.ShopTabSprites[2 * i + (i == tabIndex ? 0 : 1)];
            Assert.Same(look, scene.Object(tabs[i]).GetComponent<Image>()!.Sprite);
        }
    }

    [Fact]
    [Trait("Decision", "arrow-slides-its-way")]
    public void The_right_arrow_slides_the_cards_right_bringing_in_the_one_on_the_left()
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        scene.Tap("Shop_Button_Gold");
        Assert.Equal("gold2000", scene.ChosenArticle);

        scene.Tap("GoldPopRight");

        Assert.Equal("gold500", scene.ChosenArticle);
    }

    [Theory]
    [Trait("Decision", "tap-a-card-to-choose-it")]
    [InlineData("Shop_Button_Gold", "gold5000Picture", "gold5000")]
    [InlineData("Shop_Button_Gold", "gold500Picture", "gold500")]
    [InlineData("Shop_Button_Gold", "gold2000Picture", "gold2000")]
    [InlineData("Shop_Button_Role", "role2Picture", "role2")]
    public void A_tapped_neighbour_card_slides_to_the_middle_and_becomes_the_choice(string tab, string picture, string chosen)
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        scene.Tap(tab);

        // The gold2000 row taps the card that is already in the middle, so it checks that such a
        // tap leaves the choice alone.
        scene.Tap(picture);
        scene.Seconds(0.3f);

        Assert.Equal(chosen, scene.ChosenArticle);
        // Drawn in the middle once the slide is over, under the gold frame of the choice.
        var drawn = scene.Object(picture).GetComponent<RectTransform>()!.ScreenBounds();
        // Left edge plus half the width gives the card's centre, which must lie within one pixel
        // of x 640.
        Assert.Equal(640f, drawn.X + drawn.Width / 2f, 1f);
    }

    [Fact]
    [Trait("Decision", "tap-a-card-to-choose-it")]
    public void Two_taps_on_the_left_card_walk_the_strip_two_places()
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        scene.Tap("Shop_Button_Gold");

        scene.Tap("gold500Picture");
        scene.Seconds(0.3f);
        // gold500 now holds the middle, and gold5000, the far end of the strip, is its left
        // neighbour: the strip wraps round. The wait before this tap lets the first slide finish.
        scene.Tap("gold5000Picture");
        scene.Seconds(0.3f);

        Assert.Equal("gold5000", scene.ChosenArticle);
    }

    [Fact]
    public void A_character_is_unlocked_with_gold_and_then_played_with()
    {
        // role2 costs 500, so 600 is enough and leaves a remainder that shows the price was taken
        // once.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = 600 });
        scene.Tap("Login_Button_Shop");

        scene.Tap("RolePopLeft");

        Assert.Equal("role2", scene.ChosenArticle);
        // The chosen card is the one in the gold frame.
        var card = scene.Object("role2").GetComponent<RectTransform>()!.ScreenBounds();
        var frame = scene.Object("RolePopChosen").GetComponent<RectTransform>()!.ScreenBounds();
        // Centres are compared rather than edges, because the card and its frame need not be
        // equally wide.
        Assert.Equal(frame.X + frame.Width / 2f, card.X + card.Width / 2f, 0.01f);
        Assert.True(scene.Shown("Role_Button_Unlock"));
        Assert.False(scene.Shown("Role_Button_Select"));

        scene.Tap("Role_Button_Unlock");
        scene.Seconds(1.5f);

        Assert.Equal(1, scene.Pref("role2"));
        // 600 - 500 = 100, checked in the saved pref and again in the shop's own label.
        Assert.Equal(100, scene.Pref("Gold"));
        Assert.Equal("100", scene.Flow.shopgold!.Text);
        Assert.True(scene.Shown("Role_Button_Select"));

        // Select does more than store the choice: it also leaves the shop and starts a run with
        // that character.
        scene.Tap("Role_Button_Select");
        scene.Seconds(0.5f);

        Assert.Equal(2, scene.Pref("RoleType"));
        Assert.True(scene.Shown("GamePanel"));
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        Assert.NotNull(scene.Flow.player);
    }

    [Fact]
    public void Short_of_gold_the_shop_says_so_and_leads_to_the_gold_that_is_handed_out()
    {
        // 100 is below role2's price of 500, so the unlock has to be refused.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = 100 });
        scene.Tap("Login_Button_Shop");
        scene.Tap("RolePopLeft");

        scene.Tap("Role_Button_Unlock");

        Assert.True(scene.Shown("NoGoldWindow"));
        // A pref that reads -1 is taken as 0, so either value counts as still locked.
        Assert.Equal(0, scene.Pref("role2") is -1 ? 0 : scene.Pref("role2"));

        scene.Tap("NoGold_Button_OK");

        Assert.False(scene.Shown("NoGoldWindow"));
        Assert.True(scene.Shown("GoldPop"));
        // Index 2 is the lit look of the gold tab, the first sprite of the second pair.
        Assert.Same(ScreenLayoutScene.Kit.ShopTabSprites[2], scene.Object("Shop_Button_Gold").GetComponent<Image>()!.Sprite);

        scene.Tap("Shop_Button_GetGold");
        scene.Seconds(1.5f);

        // The gold tab opens on gold2000, so that is the article handed out: 100 + 2000 = 2100.
        Assert.Equal(100 + 2000, scene.Pref("Gold"));
        Assert.Equal("2100", scene.Flow.shopgold!.Text);
    }

    /// <summary>
    /// Each row gives the control tapped, the pref holding the item's count, the gold owned, and
    /// the pop-up and article expected. The shield costs 800, so 799 falls one short and leads to
    /// the gold, while 900 leads to the item. The count key ShotGan and the article Shotgun are
    /// spelled differently, and both strings must match exactly.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Shortcuts => new()
    {
        { "Game_Button_Shield", "Shield", 900, "ItemPop", "Shield" },
        { "Game_Button_Shield", "Shield", 799, "GoldPop", "gold2000" },
        { "Game_Button_Shotgun", "ShotGan", 400, "ItemPop", "Shotgun" },
        { "ShieldCountPlate", "Shield", 900, "ItemPop", "Shield" },
        { "ShotgunCountPlate", "ShotGan", 100, "GoldPop", "gold2000" },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void An_item_missing_in_a_run_opens_the_shop_on_it_or_on_gold(string control, string countKey, int gold, string pop, string article)
    {
        // The count is set to zero because the shortcut leads to the shop when none of the item is
        // left.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { [countKey] = 0, ["Gold"] = gold });
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);

        scene.Tap(control);

        Assert.True(scene.Shown("ShopPanel"));
        Assert.True(scene.Shown(pop));
        Assert.Equal(article, scene.ChosenArticle);
        // Characters are not for browsing in the middle of a run.
        Assert.False(scene.Shown("Shop_Button_Role"));
    }

    [Fact]
    public void The_hud_revive_button_without_revives_opens_the_items_on_the_article_the_last_shortcut_chose()
    {
        // 900 gold covers the shotgun, so its shortcut lands on the items and not on the gold.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["ShotGan"] = 0, ["Revive"] = 0, ["Gold"] = 900 });
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        scene.Tap("Game_Button_Shotgun");
        Assert.Equal("Shotgun", scene.ChosenArticle);
        scene.Tap("Shop_Button_Close");
        Assert.True(scene.Shown("GamePanel"));

        scene.Tap("Game_Button_Revive");

        Assert.True(scene.Shown("ItemPop"));
        // The choice outlives closing the shop: the revive button opens the item pop-up without
        // picking an article of its own.
        Assert.Equal("Shotgun", scene.ChosenArticle);
    }

    [Fact]
    public void An_item_bought_from_a_run_is_counted_in_the_shop_and_on_the_hud()
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Shield"] = 0, ["Gold"] = 900 });
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        scene.Tap("Game_Button_Shield");

        scene.Tap("Item_Button_GetItem");
        scene.Seconds(1.5f);

        Assert.Equal(1, scene.Pref("Shield"));
        // 900 - 800 = 100, the shield's price taken once.
        Assert.Equal(100, scene.Pref("Gold"));
        // Two separate labels show the shield count, and both must follow the purchase while the
        // shop is still open.
        Assert.Equal("1", scene.Flow._shieldNum1!.Text);
        Assert.Equal("1", scene.Flow._shieldNum!.Text);

        scene.Tap("Shop_Button_Close");

        Assert.True(scene.Shown("GamePanel"));
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        Assert.Equal("100", scene.Flow.gamegold!.Text);
        // Buying an item must not change the character being played.
        Assert.Equal(RoleType.Role1, GameData.Roletype);
    }
}
