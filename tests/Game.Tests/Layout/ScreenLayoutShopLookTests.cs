/*
 * Checks the shop by what ends up on screen: the bounds of pictures, the text of labels, the order
 * of draw commands and the scale of cards. The carousel tests tap a tab, wait for the strip to
 * settle, tap an arrow and then use DrawnSlots to turn picture positions into slots around the
 * chosen frame. The waits matter, because a strip measured in mid-slide would be rounded to the
 * wrong slot.
 */
using System.Text;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>What the player sees in the real shop: full carousels that slide the way their arrows point, the
/// state of each character on its card, and the gold owned drawn clear of the window's curtain.</summary>
public class ScreenLayoutShopLookTests
{
    /// <summary>
    /// Distance in pixels between the centres of neighbouring cards; slots lie at multiples of it,
    /// with the chosen card at 0.
    /// </summary>
    private const float Spacing = 230f;

    /// <summary>
    /// Each row holds the tab button to tap, the prefix shared by the names of that page's strip,
    /// viewport, frame and arrows, and the arrow's suffix.
    /// </summary>
    public static TheoryData<string, string, string> Strips => new()
    {
        { "Shop_Button_Role", "RolePop", "Right" },
        { "Shop_Button_Role", "RolePop", "Left" },
        { "Shop_Button_Gold", "GoldPop", "Right" },
        { "Shop_Button_Gold", "GoldPop", "Left" },
        { "Shop_Button_Item", "ItemPop", "Right" },
        { "Shop_Button_Item", "ItemPop", "Left" },
    };

    [Theory]
    [Trait("Decision", "shop-strip-ring")]
    [MemberData(nameof(Strips))]
    public void Every_press_of_an_arrow_slides_the_strip_its_way_and_leaves_a_card_either_side_of_the_chosen_one(
        string tab, string pop, string arrow)
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        scene.Tap(tab);
        scene.Seconds(0.3f);
        var cards = scene.Object(pop + "Strip").GetComponent<CharacterScroller>()!.listCharacter;
        // The strip moves with the arrow: after Right, the card that was chosen lies at +230 and
        // the one from its left has taken its place.
        float step = arrow == "Right" ? Spacing : -Spacing;

        // Twice round the ring, so every card passes every end.
        for (int press = 1; press <= 2 * cards.Count; press++)
        {
            string before = scene.ChosenArticle;
            scene.Tap(pop + arrow);
            // Tap itself runs three frames; these 18 more let the slide finish before anything is
            // measured.
            scene.Seconds(0.3f);

            var drawn = DrawnSlots(scene, pop, cards.Select(card => card.Name));
            Assert.Equal(scene.ChosenArticle, drawn[0f]);
            Assert.True(drawn.ContainsKey(-Spacing), $"press {press}: no card left of the chosen one");
            Assert.True(drawn.ContainsKey(Spacing), $"press {press}: no card right of the chosen one");
            // The card that was chosen went the way the arrow points.
            Assert.Equal(before, drawn[step]);
        }
    }

    [Fact]
    [Trait("Decision", "shop-strip-ring")]
    public void A_slide_is_seen_under_way_before_the_strip_settles()
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        scene.Tap("Shop_Button_Gold");
        scene.Seconds(0.3f);
        string chosen = scene.ChosenArticle;

        var picture = scene.Object(chosen + "Picture").GetComponent<RectTransform>()!;
        float start = Centre(picture);
        scene.Tap("GoldPopRight");
        // Measured straight after the tap, only a few frames into the slide. A strip that jumped
        // would already be at 230, and one that had not started would be at 0; the range rules out
        // both.
        float underWay = Centre(picture) - start;
        scene.Seconds(0.3f);

        Assert.InRange(underWay, 1f, Spacing - 1f);
        Assert.Equal(Spacing, Centre(picture) - start, 0.01f);
    }

    [Fact]
    [Trait("Decision", "card-owned-selected")]
    public void A_character_card_shows_its_price_until_it_is_owned_and_says_which_one_is_played()
    {
        // role3 is owned and also the one played, so its card must say SELECTED rather than OWNED.
        // The 600 gold covers role2's price of 500, which the unlock further down depends on.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = 600, ["role3"] = 1, ["RoleType"] = 3 });
        scene.Tap("Login_Button_Shop");

        Assert.Equal("OWNED", scene.Object("role1Price").GetComponent<Label>()!.Text);
        Assert.Equal("SELECTED", scene.Object("role3Price").GetComponent<Label>()!.Text);
        Assert.Equal("500 GOLD", scene.Object("role2Price").GetComponent<Label>()!.Text);
        Assert.Equal("500 GOLD", scene.Object("role2PriceShadow").GetComponent<Label>()!.Text);
        // Looking at the cards writes nothing into the player's file.
        Assert.Equal(-1, scene.Pref("role5"));

        scene.Tap("RolePopRight");
        Assert.Equal("role2", scene.ChosenArticle);
        scene.Tap("Role_Button_Unlock");

        // The price is drawn by two labels, text and shadow, and both have to change or the old
        // price would show through behind the new word.
        Assert.Equal("OWNED", scene.Object("role2Price").GetComponent<Label>()!.Text);
        Assert.Equal("OWNED", scene.Object("role2PriceShadow").GetComponent<Label>()!.Text);
    }

    [Fact]
    [Trait("Decision", "gold-over-curtain")]
    public void The_gold_owned_is_drawn_over_the_shop_windows_curtain()
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = 1234 });
        scene.Tap("Login_Button_Shop");
        scene.Seconds(1f);

        var frame = scene.Game.Backend.LastFrame!.Commands;
        // -1 stands for not found. A missing curtain fails the first assertion, and a missing gold
        // number fails the second, since -1 is not greater than the curtain's index.
        int curtain = -1, gold = -1;
        for (int i = 0; i < frame.Length; i++)
        {
            ref readonly var command = ref frame[i];
            bool coversScreen = command.Destination.Width >= 1280f && command.Destination.Height >= 720f;
            // The curtain is recognised as a see-through rectangle at least as large as the
            // screen. Later commands are drawn over earlier ones and the last match is kept, so
            // the gold must come after the topmost curtain.
            if (command.Kind == DrawKind.Rectangle && coversScreen && command.Tint.A < 1f) curtain = i;
            if (command.Kind == DrawKind.Text && Text(command) == "1234") gold = i;
        }

        Assert.NotEqual(-1, curtain);
        Assert.True(gold > curtain, $"the gold number is drawn at {gold}, the curtain at {curtain}");
    }

    [Fact]
    [Trait("Decision", "exit-window-colours")]
    public void The_exit_window_puts_staying_first_in_green_and_leaving_on_the_right_in_red()
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Exit");

        var no = scene.Object("Exit_Button_NO");
        var yes = scene.Object("Exit_Button_YES");
        Assert.True(Centre(no.GetComponent<RectTransform>()!) < Centre(yes.GetComponent<RectTransform>()!));
        var kit = ScreenLayoutScene.Kit;
        // Identity can be compared because the scene is built from this same shared kit.
        Assert.Same(kit.Sprite("Button"), no.GetComponent<Image>()!.Sprite);
        Assert.Same(kit.Sprite("Button_danger"), yes.GetComponent<Image>()!.Sprite);
    }

    /// <summary>Which card's picture is drawn at each slot of the viewport, by offset from the chosen frame.</summary>
    private static Dictionary<float, string> DrawnSlots(ScreenLayoutScene scene, string pop, IEnumerable<string> keys)
    {
        var viewport = scene.Object(pop + "Viewport").GetComponent<RectTransform>()!.ScreenBounds();
        float middle = Centre(scene.Object(pop + "Chosen").GetComponent<RectTransform>()!);
        var slots = new Dictionary<float, string>();
        foreach (var key in keys)
        {
            var bounds = scene.Object(key + "Picture").GetComponent<RectTransform>()!.ScreenBounds();
            // Cards wholly outside the viewport are skipped, as the player cannot see them; one
            // that only touches the edge counts as outside.
            if (bounds.X + bounds.Width <= viewport.X || bounds.X >= viewport.X + viewport.Width) continue;
            // Snaps the offset to the nearest slot, so small position errors do not matter: a
            // centre 228 px to the right gives 0.99, rounds to 1 and is stored as 230. This also
            // makes the keys exact enough to look up.
            float slot = MathF.Round((bounds.X + bounds.Width / 2f - middle) / Spacing) * Spacing;
            // Two cards on one slot would hide each other, so a clash fails here instead of
            // overwriting the first.
            Assert.True(slots.TryAdd(slot, key), $"{key} and {slots.GetValueOrDefault(slot)} are drawn on one slot");
        }
        return slots;
    }

    private static float Centre(RectTransform rect)
    {
        var bounds = rect.ScreenBounds();
        return bounds.X + bounds.Width / 2f;
    }

    /// <summary>
    /// Decodes a command's text, giving an empty string when it has none; trailing zero bytes are
    /// cut off, since they would spoil the comparison.
    /// </summary>
    private static string Text(in DrawCommand command) =>
        command.Utf8Text is null ? "" : Encoding.UTF8.GetString(command.Utf8Text).TrimEnd('\0');
    [Theory]
    [Trait("Decision", "shop-card-hover-lift")]
    [InlineData("Shop_Button_Role")]
    [InlineData("Shop_Button_Gold")]
    public void A_card_beside_the_chosen_one_lifts_under_the_pointer_and_settles_back_when_the_pointer_leaves_or_presses(string tab)
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Shop");
        scene.Tap(tab);
        scene.Seconds(0.3f);
        // Objects without the component give null, and cards on hidden pages are inactive; the
        // pattern drops both, so only the open tab's cards are searched by position.
        var lifts = scene.Game.Scene.Objects.Select(o => o.GetComponent<CardHoverLift>())
            .Where(l => l is { GameObject.ActiveInHierarchy: true }).ToList();
        // The chosen card sits at the middle of the 1280-pixel-wide screen, 640, and its
        // right-hand neighbour at 870; 10 px of slack absorbs small offsets.
        var chosen = lifts.First(l => Math.Abs(CentreOf(l!.view!).X - 640f) < 10f)!.view!;
        var view = lifts.First(l => Math.Abs(CentreOf(l!.view!).X - (640f + Spacing)) < 10f)!.view!;
        Assert.Equal(1f, view.LocalScale.X);

        // The chosen card takes no tap, so it does not lift over its gold frame.
        scene.Game.Backend.PointerPosition = CentreOf(chosen);
        scene.Seconds(0.2f);
        Assert.Equal(1f, chosen.LocalScale.X);

        scene.Game.Backend.PointerPosition = CentreOf(view);
        scene.Seconds(0.2f);
        Assert.Equal(CardHoverLift.LiftedScale, view.LocalScale.X, 3);
        Assert.Equal(CardHoverLift.LiftedRise, view.LocalPosition.Y, 3);

        scene.Game.Backend.PointerHeld = true;
        // The pointer is still over the card, so it is the press alone that must bring it down.
        scene.Seconds(0.2f);
        Assert.Equal(1f, view.LocalScale.X, 3);

        // Let go elsewhere, so the press is no click and the card stays beside the chosen one.
        scene.Game.Backend.PointerPosition = new System.Numerics.Vector2(5f, 5f);
        scene.Game.Backend.PointerHeld = false;
        scene.Seconds(0.2f);
        Assert.Equal(1f, view.LocalScale.X);
        Assert.Equal(0f, view.LocalPosition.Y);
    }

    /// <summary>
    /// Gives both coordinates, unlike Centre, because the result is used as a pointer position.
    /// </summary>
    private static System.Numerics.Vector2 CentreOf(Platform.Transform view)
    {
        var bounds = view.GameObject.GetComponent<RectTransform>()!.ScreenBounds();
        return new System.Numerics.Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }
}
