namespace Game.Tests.Layout;

/// <summary>What each character costs in the real shop, bought with exactly that much gold.</summary>
public sealed class ScreenLayoutShopPriceTests
{
    [Theory]
    [Trait("Decision", "catalogue-and-prices")]
    [InlineData(2, 500)]
    [InlineData(3, 800)]
    [InlineData(4, 1200)]
    [InlineData(5, 1600)]
    [InlineData(6, 2000)]
    [InlineData(7, 2500)]
    [InlineData(8, 3000)]
    [InlineData(9, 4000)]
    [InlineData(10, 5000)]
    public void A_character_bought_with_exactly_its_price_is_owned_and_leaves_no_gold(int roleType, int price)
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = price });
        scene.Tap("Login_Button_Shop");
        // The left arrow brings in the card on the right: the strip starts on the first character.
        for (int press = 1; press < roleType; press++) scene.Tap("RolePopLeft");
        Assert.Equal("role" + roleType, scene.ChosenArticle);

        scene.Tap("Role_Button_Unlock");
        scene.Seconds(1.5f);

        Assert.Equal(1, scene.Pref("role" + roleType));
        Assert.Equal(0, scene.Pref("Gold"));
    }

    [Fact]
    [Trait("Decision", "catalogue-and-prices")]
    public void The_first_character_is_owned_from_the_start_and_played()
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = 0 });
        scene.Tap("Login_Button_Shop");

        Assert.Equal("role1", scene.ChosenArticle);
        Assert.Equal(1, scene.Pref("role1"));
        Assert.Equal(1, scene.Pref("RoleType"));
        Assert.False(scene.Shown("Role_Button_Unlock"));
    }
}
