/*
 * Checks how a panel finds its buttons by object name: Wired tells which names it connected,
 * Clicked which presses then reached it. The first test works in the launched UI; the second
 * builds one object and one panel by hand and varies the name, the active state and the button.
 */
using Game.Tests.Support;
using Manager.Enums;
using Platform;
using Platform.UI;

namespace Game.Tests.UI;

public sealed class ButtonWiringTests
{
    [Fact]
    public void A_panel_wires_its_buttons_by_name_even_inside_windows_that_close_at_launch()
    {
        using var ui = new UiScene();
        ui.Launch();
        var panel = ui.Panel(UIName.UI_Panel_Login);

        Assert.Equal(["Login_Button_Start", "Exit_Button_YES"], panel.Wired);

        // Opens the exit window, closed since launch, before its button is clicked; the wiring
        // checked above was already in place while it was closed.
        UiScene.Send(Manager.Event.EnemEvent.UI_Win, UIName.UI_Win_Exit);
        ClickNamed(ui.Game.Scene, "Exit_Button_YES");
        ClickNamed(ui.Game.Scene, "Login_Button_Start");
        Assert.Equal(["Exit_Button_YES", "Login_Button_Start"], panel.Clicked);
        Assert.DoesNotContain(ui.Game.Messages, m => m.Contains("Login_Button_Missing", StringComparison.Ordinal));
    }

    public static TheoryData<string, bool, bool, bool> Candidates => new()
    {
        // name asked for, object active, has a button, wired
        { "Shop_Button_Close", true, true, true },
        { "Shop_Button_Close", false, true, false },
        { "Shop_Button_Close", true, false, false },
        // Names match exactly, case and all.
        { "shop_button_close", true, true, false },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void Only_a_button_on_an_active_object_of_exactly_that_name_is_wired(string asked, bool active, bool hasButton, bool wired)
    {
        using var game = new GameTestScene();
        GameObject target = null!;
        TestPanel panel = null!;
        // The target gets its button and active state before the panel is created, so the panel's
        // lookup meets the finished object.
        game.Scene.Build(() =>
        {
            target = game.Scene.CreateObject("Shop_Button_Close");
            target.AddComponent<RectTransform>();
            target.AddComponent<Image>();
            if (hasButton) target.AddComponent<Button>();
            target.SetActive(active);
            panel = game.Scene.CreateObject("ShopPanel").AddComponent(new TestPanel { ButtonNames = [asked] });
        });

        Assert.Equal(wired ? [asked] : [], panel.Wired);
        // A target without a button counts as zero listeners, so that row passes through the same
        // check.
        int listeners = target.GetComponent<Button>()?.OnClick.ListenerCount ?? 0;
        Assert.Equal(wired ? 1 : 0, listeners);
    }

    private static void ClickNamed(Scene scene, string name)
    {
        var button = scene.Find(name)?.GetComponent<Button>();
        Assert.NotNull(button);
        button.Click();
    }
}
