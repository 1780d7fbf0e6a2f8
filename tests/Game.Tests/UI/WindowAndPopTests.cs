/*
 * Checks how windows, pop-ups and panels answer requests after the launch. xUnit makes a new
 * instance for each test case, so the constructor gives every case a launched scene on the game
 * panel with an empty journal, and Dispose tears it down. Requests go through the event manager by
 * UiScene.Send, while some panel switches call the UI manager directly. A window's open flag, its
 * curtain and its visibility in the hierarchy are separate states and are asserted separately.
 */
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

public sealed class WindowAndPopTests : IDisposable
{
    private readonly UiScene _ui = new();

    public WindowAndPopTests()
    {
        _ui.Launch();
        // The pause and game-over windows sit under the game panel, so they can be active in the
        // hierarchy only while it is shown.
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        _ui.Forget();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_window_request_with_its_own_name_toggles_the_window_and_its_curtain()
    {
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Pause);
        Assert.Equal([UIName.UI_Win_Pause], _ui.OpenWindows());
        Assert.True(_ui.Curtain(UIName.UI_Win_Pause).ActiveSelf);
        Assert.True(_ui.Window(UIName.UI_Win_Pause).GameObject.ActiveInHierarchy);

        // The same request again closes the window, so a sender must know the current state to get
        // a given result.
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Pause);
        Assert.Empty(_ui.OpenWindows());
        Assert.False(_ui.Curtain(UIName.UI_Win_Pause).ActiveSelf);
    }

    [Fact]
    public void Opening_one_window_leaves_the_others_open_and_the_no_window_name_closes_them_all_with_their_curtains()
    {
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Pause);
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        // The exit window belongs to the hidden title panel and still counts as open, because the
        // flag does not depend on the panel.
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Exit);
        Assert.Equal(3, _ui.OpenWindows().Count);

        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Null);

        Assert.Empty(_ui.OpenWindows());
        // The shop window was never opened here, but its curtain was still up from the launch.
        // Finding it down shows that the request reaches closed windows as well.
        foreach (var window in new[] { UIName.UI_Win_Pause, UIName.UI_Win_GameOver, UIName.UI_Win_Exit, UIName.UI_Win_Shop })
        {
            Assert.False(_ui.Curtain(window).ActiveSelf);
        }
    }

    [Fact]
    public void An_open_window_stays_open_across_panel_switches_and_shows_again_with_its_panel()
    {
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Pause);

        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Login);
        _ui.Game.RunFrames(2);
        Assert.False(_ui.Window(UIName.UI_Win_Pause).GameObject.ActiveInHierarchy);
        // Hiding the panel takes the window off screen without touching its flag, which is why it
        // returns with the panel and needs no new request.
        Assert.Equal([UIName.UI_Win_Pause], _ui.OpenWindows());

        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        _ui.Game.RunFrames(2);
        Assert.True(_ui.Window(UIName.UI_Win_Pause).GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(UIName.UI_Pop_Role)]
    [InlineData(UIName.UI_Pop_Gold)]
    [InlineData(UIName.UI_Pop_Item)]
    public void A_pop_up_request_shows_the_named_pop_up_of_its_window_only(UIName shown)
    {
        // All three pop-ups are active after the launch, so what this tests is the hiding of the
        // other two.
        UiScene.OpenPop(UIName.UI_Win_Shop, shown);

        foreach (var pop in new[] { UIName.UI_Pop_Role, UIName.UI_Pop_Gold, UIName.UI_Pop_Item })
        {
            Assert.Equal(pop == shown, _ui.ShopPop(pop).GameObject.ActiveSelf);
        }
        // The other window's pop-up of the same name is not the shop's.
        Assert.True(_ui.PausePop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_request_for_another_window_changes_none_of_the_shop_pop_ups()
    {
        UiScene.OpenPop(UIName.UI_Win_Shop, UIName.UI_Pop_Gold);

        // The pause window's pop-up is named UI_Pop_Item, so asking that window for UI_Pop_Role
        // hides it, while the shop stays on gold.
        UiScene.OpenPop(UIName.UI_Win_Pause, UIName.UI_Pop_Role);

        Assert.False(_ui.ShopPop(UIName.UI_Pop_Role).GameObject.ActiveSelf);
        Assert.True(_ui.ShopPop(UIName.UI_Pop_Gold).GameObject.ActiveSelf);
        Assert.False(_ui.ShopPop(UIName.UI_Pop_Item).GameObject.ActiveSelf);
        Assert.False(_ui.PausePop.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A pop-up request must be exactly two UIName values, and the other two codes take a single
    /// UIName. A boxed int is not a UIName even when the number matches, so the cast rows must be
    /// ignored too.
    /// </summary>
    public static TheoryData<EnemEvent, object?> MisshapenRequests => new()
    {
        { EnemEvent.UI_Pop, UIName.UI_Pop_Item },
        { EnemEvent.UI_Pop, new object?[] { UIName.UI_Win_Shop } },
        { EnemEvent.UI_Pop, new object?[] { UIName.UI_Win_Shop, UIName.UI_Pop_Item, UIName.UI_Pop_Role } },
        { EnemEvent.UI_Pop, new object?[] { (int)UIName.UI_Win_Shop, (int)UIName.UI_Pop_Item } },
        { EnemEvent.UI_Pop, null },
        { EnemEvent.UI_Win, (int)UIName.UI_Win_Pause },
        { EnemEvent.UI_Win, null },
        { EnemEvent.UI_Panel, (int)UIName.UI_Panel_Login },
        { EnemEvent.UI_Panel, "UI_Panel_Login" },
    };

    [Theory]
    [MemberData(nameof(MisshapenRequests))]
    public void A_request_of_the_wrong_shape_changes_no_screen(EnemEvent code, object? payload)
    {
        UiScene.Send(code, payload);

        Assert.Equal([UIName.UI_Panel_Game], _ui.ShownPanels());
        Assert.Empty(_ui.OpenWindows());
        // Both pop-ups still showing proves that no pop-up request got through, since an accepted
        // one leaves at most one of them active.
        Assert.True(_ui.ShopPop(UIName.UI_Pop_Role).GameObject.ActiveSelf);
        Assert.True(_ui.ShopPop(UIName.UI_Pop_Item).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_window_no_longer_moves_its_curtain()
    {
        // Lowers the curtains first. The launch leaves them up, so the final check would otherwise
        // fail whatever the destroyed window did.
        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_Null);
        _ui.Game.Scene.Destroy(_ui.Window(UIName.UI_Win_GameOver).GameObject);
        // Runs a frame so that the destruction has taken effect before the next request.
        _ui.Game.RunFrames(1);

        UiScene.Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);

        // The curtain is the window's sibling, not its child, so it outlives the window. A window
        // still listening would have toggled open and raised it.
        Assert.False(_ui.Curtain(UIName.UI_Win_GameOver).ActiveSelf);
    }
}
