/*
 * Drives the shop's role, item and gold strips through their arrow methods and checks two results:
 * where the articles stand and which one is published as chosen. Articles stand 380 apart, and the
 * one nearest the strip's centre is the choice. Opening a strip shifts its articles to a starting
 * slot, while an arrow moves them one slot and carries the end article round. Preferences and
 * GameData.itemNum are read as a strip opens, so tests set them before OpenWithRole or ShowPop.
 */
using Manager.Data;
using Manager.Enums;

namespace Game.Tests.UI;

/// <summary>The shop's carousels: layout, the arrows and the ring, the published choice and the role buttons.</summary>
public sealed class CarouselTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no shop, preference or strip
    /// position carries over; Dispose runs after each case.
    /// </summary>
    private readonly ShopScene _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Looked up at each use, and usable before the shop is launched, as the test that moves the
    /// centre needs.
    /// </summary>
    private CharacterScroller Roles => _shop.Strip(UIName.UI_Pop_Role);

    /// <summary>
    /// The preference has to be stored before Launch and the entry from the title, since the strip
    /// takes its opening shift from it.
    /// </summary>
    private void OpenWithRole(int roleType)
    {
        _shop.Game.Prefs.SetInt("RoleType", roleType);
        _shop.Launch();
        _shop.EnterFromTitle();
    }

    /// <summary>
    /// Asks for a pop-up of the shop window and runs one frame, so that the strip has been shown
    /// and has published its choice before the caller looks.
    /// </summary>
    private void ShowPop(UIName pop)
    {
        UiScene.OpenPop(UIName.UI_Win_Shop, pop);
        _shop.Game.RunFrames(1);
    }

    /// <summary>
    /// Article i opens at (i - roleType) × 380. For role 3, the first stands at -2 × 380 = -760 and
    /// the third at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 380f, 760f, 1140f, 1520f })]
    [InlineData(3, new[] { -760f, -380f, 0f, 380f, 760f })]
    // A shift of several slots does not go round the ring: the earlier characters wait on the left.
    [InlineData(5, new[] { -1520f, -1140f, -760f, -380f, 0f })]
    public void The_roles_strip_opens_on_the_character_played_with(int roleType, float[] expected)
    {
        OpenWithRole(roleType);

        Assert.Equal(expected, _shop.Positions(UIName.UI_Pop_Role));
        Assert.Equal("role" + roleType, _shop.Chosen);
        // Only x moves: the articles keep their height.
        Assert.All(_shop.Articles(UIName.UI_Pop_Role), a => Assert.Equal(12f, a.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// Splits an arrow press from its release: the articles move on the press, isButton stays true
    /// while it is held, and the choice changes on the release.
    /// </summary>
    [Fact]
    public void The_right_arrow_takes_the_last_article_round_to_the_far_left_before_moving_it()
    {
        OpenWithRole(1);

        Roles.MoveRight();
        Assert.True(Roles.isButton);
        // Pressed but not let go: the choice waits for the release.
        Assert.Equal("role1", _shop.Chosen);
        // Positions are listed by article, not from left to right. The fifth goes from 1520 to
        // -380, one slot left of the first, and then moves with the others by 380 to land on 0.
        Assert.Equal(new[] { 380f, 760f, 1140f, 1520f, 0f }, _shop.Positions(UIName.UI_Pop_Role));

        Roles.MoveRightUp();
        Assert.False(Roles.isButton);
        Assert.Equal("role5", _shop.Chosen);
    }

    /// <summary>
    /// Right steps back through the roles and left steps forward, both modulo five. Seven right
    /// presses equal two: from role1 to role5, then role4. Six left presses equal one, giving
    /// role2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "role5")]
    [InlineData(true, 2, "role4")]
    [InlineData(true, 5, "role1")]
    [InlineData(true, 7, "role4")]
    [InlineData(false, 1, "role2")]
    [InlineData(false, 4, "role5")]
    [InlineData(false, 5, "role1")]
    [InlineData(false, 6, "role2")]
    public void The_arrows_go_round_the_ring_one_article_per_press(bool right, int presses, string expected)
    {
        OpenWithRole(1);

        for (int i = 0; i < presses; i++)
        {
            // These methods do press and release in one call, so the choice is already published
            // when they return.
            if (right) Roles.MoveRightUpDown();
            else Roles.MoveLeftUpDown();
        }

        Assert.Equal(expected, _shop.Chosen);
        Assert.False(Roles.isButton);
        // Whatever the presses, the five articles stay one slot apart, one of them on the centre.
        var sorted = _shop.Positions(UIName.UI_Pop_Role).Order().ToArray();
        for (int i = 1; i < sorted.Length; i++) Assert.Equal(380f, sorted[i] - sorted[i - 1], 3);
        Assert.Contains(0f, sorted);
    }

    [Fact]
    public void A_left_press_and_its_release_publish_like_the_one_step_move()
    {
        OpenWithRole(2);

        Roles.MoveLeft();
        Assert.Equal("role2", _shop.Chosen);
        Roles.MoveLeftUp();

        Assert.Equal("role3", _shop.Chosen);
    }

    /// <summary>
    /// Role1 stands at 0 and role2 at 380, so 190 is equally far from both and the earlier one
    /// wins; at 191 role2 is nearer, 189 against 191. A centre far outside the row still picks the
    /// article at that end.
    /// </summary>
    [Theory]
    [InlineData(190f, "role1")]
    [InlineData(189f, "role1")]
    [InlineData(191f, "role2")]
    [InlineData(-5000f, "role1")]
    [InlineData(5000f, "role5")]
    public void The_article_nearest_the_centre_is_chosen_and_the_first_of_two_equals_wins(float centre, string expected)
    {
        // Must come before the opening, because the choice is worked out against the centre at
        // that moment.
        Roles.centerPoint = new System.Numerics.Vector3(centre, 0f, 0f);
        OpenWithRole(1);

        Assert.Equal(expected, _shop.Chosen);
    }

    /// <summary>
    /// The same shift as for the roles, with three articles: item 2 puts the second at 0 and its
    /// neighbours at -380 and 380.
    /// </summary>
    [Theory]
    [InlineData(1, "Shield", new[] { 0f, 380f, 760f })]
    [InlineData(2, "Shotgun", new[] { -380f, 0f, 380f })]
    [InlineData(3, "Revive", new[] { -760f, -380f, 0f })]
    // No item asked for: the strip's own slot, the third.
    [InlineData(0, "Revive", new[] { -760f, -380f, 0f })]
    public void The_items_strip_opens_on_the_item_the_shop_was_opened_for(int itemNum, string expected, float[] positions)
    {
        OpenWithRole(1);
        // Set after the shop is open but before the pop-up is shown, which is when the strip reads
        // it.
        GameData.itemNum = itemNum;

        ShowPop(UIName.UI_Pop_Item);

        Assert.Equal(expected, _shop.Chosen);
        Assert.Equal(positions, _shop.Positions(UIName.UI_Pop_Item));
    }

    /// <summary>
    /// Tells three possible answers apart: Shotgun was asked for, the arrow then moved on to
    /// Shield, and the strip's own default is Revive. Getting Shotgun back shows that the request
    /// is remembered and the arrow's move is not.
    /// </summary>
    [Fact]
    public void Without_an_item_asked_for_the_items_strip_comes_back_on_the_last_item_asked_for()
    {
        OpenWithRole(1);
        GameData.itemNum = 2;
        ShowPop(UIName.UI_Pop_Item);
        _shop.Strip(UIName.UI_Pop_Item).MoveRightUpDown();
        Assert.Equal("Shield", _shop.Chosen);

        // Another pop-up has to come in between, so that the items strip is hidden and then shown
        // anew.
        ShowPop(UIName.UI_Pop_Gold);
        GameData.itemNum = 0;
        ShowPop(UIName.UI_Pop_Item);

        Assert.Equal("Shotgun", _shop.Chosen);
        Assert.Equal(new[] { -380f, 0f, 380f }, _shop.Positions(UIName.UI_Pop_Item));
    }

    [Fact]
    public void The_gold_strip_is_laid_out_afresh_at_every_showing()
    {
        OpenWithRole(1);
        ShowPop(UIName.UI_Pop_Gold);
        Assert.Equal("gold10000", _shop.Chosen);

        var gold = _shop.Strip(UIName.UI_Pop_Gold);
        // From the third article, the first left step brings the first to the centre and the
        // second step brings the second, which is gold5000.
        gold.MoveLeftUpDown();
        gold.MoveLeftUpDown();
        Assert.Equal("gold5000", _shop.Chosen);

        ShowPop(UIName.UI_Pop_Role);
        ShowPop(UIName.UI_Pop_Gold);

        Assert.Equal("gold10000", _shop.Chosen);
        Assert.Equal(new[] { -760f, -380f, 0f }, _shop.Positions(UIName.UI_Pop_Gold));
    }

    /// <summary>
    /// Unlike the gold strip, this one keeps its positions while hidden. The items strip publishes
    /// Revive in the meantime, so the roles strip must publish its own centred article again on
    /// return.
    /// </summary>
    [Fact]
    public void The_roles_strip_keeps_where_the_arrows_left_it_and_takes_the_choice_back_when_shown_again()
    {
        OpenWithRole(3);
        Roles.MoveRightUpDown();
        var before = _shop.Positions(UIName.UI_Pop_Role);

        ShowPop(UIName.UI_Pop_Item);
        Assert.Equal("Revive", _shop.Chosen);
        ShowPop(UIName.UI_Pop_Role);

        Assert.Equal(before, _shop.Positions(UIName.UI_Pop_Role));
        Assert.Equal("role2", _shop.Chosen);
    }

    /// <summary>
    /// For each case just one of the two buttons is active; the stored number is compared with 1,
    /// not merely with zero.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    // Only a stored 1 is owned.
    [InlineData(2, 2, false)]
    [InlineData(4, 1, true)]
    public void An_owned_character_can_only_be_selected_and_any_other_only_unlocked(int roleType, int stored, bool owned)
    {
        _shop.Game.Prefs.SetInt("role" + roleType, stored);
        OpenWithRole(roleType);

        Assert.Equal(!owned, _shop.Unlock.ActiveSelf);
        Assert.Equal(owned, _shop.Select.ActiveSelf);
    }

    /// <summary>
    /// Role1 is stored as owned and role2 is not stored at all, so one step left has to swap the
    /// buttons both ways.
    /// </summary>
    [Fact]
    public void Moving_onto_another_character_switches_the_buttons_with_it()
    {
        _shop.Game.Prefs.SetInt("role1", 1);
        OpenWithRole(1);
        Assert.True(_shop.Select.ActiveSelf);

        Roles.MoveLeftUpDown();

        Assert.Equal("role2", _shop.Chosen);
        Assert.True(_shop.Unlock.ActiveSelf);
        Assert.False(_shop.Select.ActiveSelf);
        // Reading an unknown character's ownership stores it as not owned.
        Assert.Equal(0, _shop.Game.Prefs.Values["role2"]);
    }

    [Fact]
    public void The_gold_and_items_strips_leave_the_role_buttons_alone()
    {
        OpenWithRole(1);
        // Both buttons are forced on, a state the roles strip does not leave behind, so a refresh
        // by another strip would switch one off and be noticed.
        _shop.Unlock.SetActive(true);
        _shop.Select.SetActive(true);

        ShowPop(UIName.UI_Pop_Gold);
        _shop.Strip(UIName.UI_Pop_Gold).MoveRightUpDown();
        ShowPop(UIName.UI_Pop_Item);
        _shop.Strip(UIName.UI_Pop_Item).MoveLeftUpDown();

        Assert.True(_shop.Unlock.ActiveSelf);
        Assert.True(_shop.Select.ActiveSelf);
    }

    [Fact]
    [Trait("Decision", "carousel-names-centred-article")]
    public void A_pop_up_asked_for_while_already_shown_still_puts_its_own_article_forward()
    {
        // Every carousel starts before the shop window first closes, so the window's first opening enables
        // all three at once and the last of them puts its article forward.
        using var shop = new ShopScene(carouselsStartAtLaunch: true);
        // Role 2 differs from what the items and gold strips put forward, so the final check can
        // tell which strip published last.
        shop.Game.Prefs.SetInt("RoleType", 2);
        shop.Launch();

        shop.EnterFromTitle();

        Assert.Equal("role2", shop.Chosen);
    }

    [Fact]
    public void A_request_for_another_window_does_not_take_the_choice()
    {
        OpenWithRole(1);
        ShowPop(UIName.UI_Pop_Item);

        // The pop-up is the roles one but the window is the pause window; the strip has to compare
        // both before it publishes. Without the window check, role1 would replace Revive.
        UiScene.OpenPop(UIName.UI_Win_Pause, UIName.UI_Pop_Role);

        Assert.Equal("Revive", _shop.Chosen);
    }
}
