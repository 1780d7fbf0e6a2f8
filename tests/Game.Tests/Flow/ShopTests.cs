/*
 * Puts gold in the store and on the two gold labels, chooses an article, sends Game_BuyArticle and
 * checks what the purchase did to the store and the labels. HaveGold and Choose have to come
 * before Buy, because the purchase works from the state they leave. Tests that look only at the
 * store check it straight after Buy, while those that follow the shop's gold label run frames
 * first, since that label counts towards its value.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Game.Tests.Flow;

/// <summary>The shop's purchase rules, with the chosen article on <see cref="GameData.article"/> as the carousel leaves it.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly FlowScene _flow = new(frameSeconds: GameTime.FixedStep);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every row starts from its own begun
    /// scene.
    /// </summary>
    public ShopTests() => _flow.Begin();

    public void Dispose() => _flow.Dispose();

    private int StoredGold => _flow.Game.Prefs.Values["Gold"];

    /// <summary>Stores the gold and shows it, as the counters stand when the shop opens.</summary>
    private void HaveGold(int gold)
    {
        _flow.Game.Prefs.SetInt("Gold", gold);
        // The constructor has already run start-up, which is when the counters are filled from the
        // store, so both labels are set by hand to match the new gold.
        _flow.Manager.shopgold!.Text = gold.ToString();
        _flow.Manager.gamegold!.Text = gold.ToString();
    }

    private void Choose(ArticleType type, string name, int price)
    {
        var article = _flow.Game.Scene.CreateObject("article " + name);
        article.AddComponent(new Article { artictype = type, articleName = name, articlePrice = price });
        GameData.article = article;
    }

    private void Buy(string name) => FlowScene.Send(EnemEvent.Game_BuyArticle, name);

    /// <summary>
    /// One gold short is refused, the exact price leaves 0, and 1200 - 500 leaves 700.
    /// </summary>
    [Theory]
    [InlineData(499, 499, 0)]
    [InlineData(500, 0, 1)]
    [InlineData(1200, 700, 1)]
    public void A_character_is_unlocked_only_when_the_gold_covers_its_price(int gold, int goldAfter, int owned)
    {
        HaveGold(gold);
        Choose(ArticleType.Role, "role4", 500);

        Buy("role4");
        _flow.Game.RunFrames(60);

        Assert.Equal(goldAfter, StoredGold);
        Assert.Equal(owned, _flow.Game.Prefs.Values["role4"]);
        Assert.Equal(goldAfter.ToString(), _flow.Manager.shopgold!.Text);
        Assert.Equal(goldAfter.ToString(), _flow.Manager.gamegold!.Text);
    }

    [Fact]
    public void A_character_already_owned_costs_nothing_again()
    {
        HaveGold(5000);
        // With 5000 gold against a price of 500, only the stored ownership can keep the gold
        // untouched.
        _flow.Game.Prefs.SetInt("role2", 1);
        Choose(ArticleType.Role, "role2", 500);

        Buy("role2");

        Assert.Equal(5000, StoredGold);
    }

    [Fact]
    public void Ownership_is_stored_under_the_name_the_shop_sends()
    {
        HaveGold(900);
        Choose(ArticleType.Role, "role6", 900);

        Buy("role6");

        Assert.Equal(1, _flow.Game.Prefs.Values["role6"]);
        Assert.Equal(0, StoredGold);
    }

    [Fact]
    public void A_gold_pack_near_the_top_counts_past_it_and_stops_at_the_cap()
    {
        HaveGold(99499);
        Choose(ArticleType.Gold, "gold1000", 1000);
        var shown = new List<int>();

        Buy("gold1000");
        // Checked before any frame runs: 99499 + 1000 is 100499, and this label already shows the
        // cap while the shop's label has yet to count.
        Assert.Equal("99999", _flow.Manager.gamegold!.Text);
        for (int frame = 0; frame < 60; frame++)
        {
            // Frames run singly so that each value shown is recorded; the overshoot is gone by the
            // last one.
            _flow.Game.RunFrames(1);
            shown.Add(int.Parse(_flow.Manager.shopgold!.Text));
        }

        Assert.Equal(99999, StoredGold);
        Assert.Contains(shown, value => value > 99999);
        Assert.Equal(99999, shown[^1]);
    }

    /// <summary>
    /// For a gold pack the price is the amount added: 99998 + 300 is cut to 99999, and 0 + 300
    /// gives 300.
    /// </summary>
    [Theory]
    [InlineData(99999, 99999)]
    [InlineData(99998, 99999)]
    [InlineData(0, 300)]
    public void A_gold_pack_is_refused_only_at_the_top(int gold, int goldAfter)
    {
        HaveGold(gold);
        Choose(ArticleType.Gold, "gold300", 300);

        Buy("gold300");
        _flow.Game.RunFrames(60);

        Assert.Equal(goldAfter, StoredGold);
        Assert.Equal(goldAfter.ToString(), _flow.Manager.shopgold!.Text);
    }

    /// <summary>
    /// Each row pairs the article's name with its store key and first label; the Shotgun article is
    /// counted under "ShotGan". The second label has the same name with "1" added.
    /// </summary>
    [Theory]
    [Trait("Decision", "shop-counters-labelled")]
    [InlineData("Shield", "Shield", "_shieldNum")]
    [InlineData("Shotgun", "ShotGan", "_shotganNum")]
    [InlineData("Revive", "Revive", "_reviveNum")]
    public void An_item_adds_one_to_its_count_and_its_two_labels_and_costs_its_price(string name, string key, string label)
    {
        HaveGold(400);
        _flow.Game.Prefs.SetInt(key, 2);
        Choose(ArticleType.Item, name, 400);

        Buy(name);

        Assert.Equal(3, _flow.Game.Prefs.Values[key]);
        Assert.Equal(0, StoredGold);
        Assert.Equal("3", _flow.Game.Scene.Find(label)!.GetComponent<Platform.UI.Label>()!.Text);
        Assert.Equal("3", _flow.Game.Scene.Find(label + "1")!.GetComponent<Platform.UI.Label>()!.Text);
    }

    [Fact]
    public void An_item_too_dear_is_not_handed_out()
    {
        HaveGold(399);
        _flow.Game.Prefs.SetInt("ShotGan", 1);
        Choose(ArticleType.Item, "Shotgun", 400);

        Buy("Shotgun");

        Assert.Equal(1, _flow.Game.Prefs.Values["ShotGan"]);
        Assert.Equal(399, StoredGold);
    }

    [Fact]
    [Trait("Decision", "unknown-article-not-sold")]
    public void An_item_the_game_does_not_know_takes_no_gold()
    {
        HaveGold(1000);
        // The name matches no item, and 1000 gold covers the price, so only the unknown name can
        // stop the sale.
        Choose(ArticleType.Item, "Shotgunn", 400);

        Buy("Shotgunn");

        Assert.Equal(1000, StoredGold);
    }

    [Fact]
    public void A_purchase_without_a_chosen_article_changes_nothing()
    {
        HaveGold(1000);
        // Two cases in turn: an object carrying no Article component, then no object at all.
        GameData.article = _flow.Game.Scene.CreateObject("not an article");

        Buy("Shield");
        GameData.article = null;
        Buy("Shield");

        Assert.Equal(1000, StoredGold);
        Assert.Equal(3, GameData.ShieldNum);
    }
}
