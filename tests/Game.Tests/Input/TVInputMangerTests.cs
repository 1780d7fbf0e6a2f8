using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Input;

/// <summary>The remote driving the menus frame by frame: the hand's steps, OK, and the menu following what is shown.</summary>
public sealed class TVInputMangerTests : IDisposable
{
    private readonly TVMenuScene _tv = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so every one begins with a freshly started title
    /// menu.
    /// </summary>
    public TVInputMangerTests() => _tv.Start();

    public void Dispose() => _tv.Dispose();

    [Fact]
    public void At_launch_the_hand_is_shown_on_the_first_button_of_the_title_menu()
    {
        Assert.True(_tv.Hand.ActiveSelf);
        Assert.Equal("Title_0_0", _tv.HandOn());
        Assert.Equal(0, _tv.Data.ManuNum);
        Assert.NotNull(_tv.Data.thisManu);
    }

    [Theory]
    [InlineData("RightArrow", "Title_0_1")]
    [InlineData("D", "Title_0_1")]
    [InlineData("DownArrow", "Title_1_0")]
    [InlineData("S", "Title_1_0")]
    [InlineData("LeftArrow", "Title_1_2")]   // back past the first button wraps to the last
    [InlineData("A", "Title_1_2")]
    [InlineData("UpArrow", "Title_1_2")]
    [InlineData("W", "Title_1_2")]
    [InlineData("D,D,D", "Title_1_0")]       // off the end of a row into the next
    [InlineData("D,D,D,D,D,D", "Title_0_0")] // all the way round
    [InlineData("S,S", "Title_1_1")]         // the bottom edge steps right
    [InlineData("S,S,S,S", "Title_0_0")]
    [InlineData("D,W", "Title_0_0")]         // the top edge steps left
    [InlineData("S,RightArrow,A,UpArrow", "Title_0_0")]
    public void Arrows_and_their_letters_step_the_hand_over_the_grid(string keys, string expected)
    {
        // S,S goes down to 1_0 and then, with no row below, right to 1_1; two more S reach 1_2 and
        // wrap to 0_0. D,W goes to 0_1 and, with no row above, left to 0_0.
        _tv.Tap(Keys(keys));

        Assert.Equal(expected, _tv.HandOn());
        Assert.Empty(_tv.Clicked);
    }

    [Fact]
    public void The_hand_steps_when_the_arrow_is_let_go_not_while_it_is_held()
    {
        _tv.Ui.Game.Backend.HoldKey(Key.RightArrow);
        // Five held frames would show any repeat or any step on the press.
        _tv.Frames(5);
        Assert.Equal("Title_0_0", _tv.HandOn());

        _tv.Ui.Game.Backend.ReleaseKey(Key.RightArrow);
        _tv.Frames(3);
        Assert.Equal("Title_0_1", _tv.HandOn());
    }

    [Theory]
    [InlineData(Key.JoystickButton0, Key.None)]
    [InlineData(Key.P, Key.None)]
    [InlineData(Key.Enter, Key.None)]
    [InlineData(Key.Space, Key.None)]
    [InlineData(Key.X, Key.X)]               // the scene's extra OK key
    public void OK_clicks_the_button_under_the_hand_once(Key ok, Key extraOk)
    {
        _tv.Data.MIOkKeyCode = extraOk;
        // Moves from 0_0 over 0_1 to 1_1, so a click that ignored the hand and took the first
        // button would be noticed.
        _tv.Tap(Key.D, Key.S);

        _tv.Tap(ok);
        // Idle frames after the tap would reveal a second click from the same release.
        _tv.Frames(3);

        Assert.Equal(["Title_1_1"], _tv.Clicked);
        Assert.Equal("Title_1_1", _tv.HandOn());
    }

    [Fact]
    public void Another_key_is_no_OK_key_unless_the_scene_names_it()
    {
        _tv.Tap(Key.X);

        Assert.Empty(_tv.Clicked);
    }

    [Fact]
    public void A_hand_on_no_button_is_put_on_the_first_and_the_key_acts_from_there()
    {
        _tv.Tap(Key.D, Key.D);
        // No button stands at this point. The hand was on 0_2, from where D would lead to 1_0; the
        // expected 0_1 shows that it was first put back on 0_0 and then stepped.
        _tv.Hand.Transform.Position = new(900f, 20f, 0f);

        _tv.Tap(Key.D);
        Assert.Equal("Title_0_1", _tv.HandOn());

        _tv.Hand.Transform.Position = new(900f, 20f, 0f);
        _tv.Tap(Key.P);
        Assert.Equal(["Title_0_0"], _tv.Clicked);
        Assert.Equal("Title_0_0", _tv.HandOn());
    }

    [Fact]
    public void Until_the_first_arrow_the_hand_follows_the_first_button_and_after_it_stays_put()
    {
        var first = _tv.Button("Title_0_0").Transform;
        first.Position = new(120f, 520f, 0f);
        _tv.Frames(1);
        Assert.Equal("Title_0_0", _tv.HandOn());

        // Right and back left returns the hand to the first button, but the arrows have ended the
        // following, so the next move of the button leaves the hand behind and over nothing.
        _tv.Tap(Key.D);
        _tv.Tap(Key.A);
        first.Position = new(140f, 540f, 0f);
        _tv.Frames(2);

        Assert.Null(_tv.HandOn());
        Assert.Equal(new(120f, 520f, 0f), _tv.Hand.Transform.Position);
    }

    [Fact]
    public void A_window_opened_over_the_page_takes_the_hand_from_the_next_frame_and_gives_it_back_on_closing()
    {
        _tv.Tap(Key.D);
        TVMenuScene.Toggle(UIName.UI_Win_Exit);

        // The first frame after opening still has the hand on the title; the second one moves it.
        _tv.Frames(1);
        Assert.Equal("Title_0_1", _tv.HandOn());
        _tv.Frames(1);
        Assert.Equal("Exit_0_0", _tv.HandOn());

        _tv.Tap(Key.D);
        _tv.Tap(Key.JoystickButton0);
        Assert.Equal(["Exit_0_1"], _tv.Clicked);

        TVMenuScene.Toggle(UIName.UI_Win_Exit);
        _tv.Frames(2);
        // The hand comes back to the first button, not to 0_1 where it stood before the window
        // opened.
        Assert.Equal("Title_0_0", _tv.HandOn());
        Assert.Equal(0, _tv.Data.ManuNum);
    }

    [Fact]
    public void Escape_on_the_title_opens_the_exit_window_and_the_hand_goes_to_its_menu()
    {
        GameData.roleConEnem = RoleConEnem.TV;

        _tv.Ui.PressEscape();
        _tv.Frames(1);

        Assert.Equal("Exit_0_0", _tv.HandOn());
        // Menu numbers seen in these tests are 0 for the title, 2 for the exit window and -1 when
        // no menu is up.
        Assert.Equal(2, _tv.Data.ManuNum);
    }

    [Fact]
    public void Switching_the_panel_moves_the_hand_to_the_new_page_menu()
    {
        // Leaves the first button beforehand, so that Game_0_0 shows the new menu starting afresh
        // instead of keeping row 1.
        _tv.Tap(Key.S);
        _tv.Ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        _tv.Frames(2);
        Assert.Equal("Game_0_0", _tv.HandOn());

        // A single row: up and left both wrap back to its last button.
        _tv.Tap(Key.W);
        Assert.Equal("Game_0_2", _tv.HandOn());
        _tv.Tap(Key.S);
        Assert.Equal("Game_0_0", _tv.HandOn());
    }

    [Fact]
    public void On_a_page_without_a_menu_the_hand_is_hidden_and_the_remote_does_nothing_until_a_window_with_one_opens()
    {
        _tv.Ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        _tv.Frames(1);
        Assert.False(_tv.Hand.ActiveSelf);
        Assert.Equal(-1, _tv.Data.ManuNum);

        // Neither the arrow nor the two OK keys may bring the hand back or click a button of the
        // menu that was left.
        _tv.Tap(Key.D, Key.P, Key.JoystickButton0);
        Assert.False(_tv.Hand.ActiveSelf);
        Assert.Empty(_tv.Clicked);

        TVMenuScene.Toggle(UIName.UI_Win_Shop);
        _tv.Frames(2);
        Assert.True(_tv.Hand.ActiveSelf);
        Assert.Equal("Shop_0_0", _tv.HandOn());
    }

    [Fact]
    [Trait("Decision", "remote-hand-rules")]
    public void With_two_windows_open_the_later_one_keeps_the_hand_and_the_arrows_move_it_there()
    {
        _tv.Ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        TVMenuScene.Toggle(UIName.UI_Win_Shop);
        _tv.Frames(2);
        _tv.Tap(Key.D);
        TVMenuScene.Toggle(UIName.UI_Win_NoGold);
        _tv.Frames(2);
        Assert.Equal("NoGold_0_0", _tv.HandOn());

        _tv.Tap(Key.D);
        _tv.Frames(5);
        Assert.Equal("NoGold_0_1", _tv.HandOn());
        _tv.Tap(Key.P);
        Assert.Equal(["NoGold_0_1"], _tv.Clicked);

        TVMenuScene.Toggle(UIName.UI_Win_NoGold);
        _tv.Frames(2);
        Assert.Equal("Shop_0_0", _tv.HandOn());
    }

    [Fact]
    public void A_window_open_inside_a_hidden_panel_does_not_hold_the_hand()
    {
        _tv.Ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        TVMenuScene.Toggle(UIName.UI_Win_Pause);
        _tv.Frames(2);
        Assert.Equal("Pause_0_0", _tv.HandOn());

        // The pause window stays open by its own flag, but with the game panel gone it cannot be seen.
        _tv.Ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Login);
        _tv.Frames(2);

        // Open by its flag and yet without the hand: the menu is chosen by what can be seen, not
        // by the flag alone.
        Assert.True(_tv.Ui.Window(UIName.UI_Win_Pause).IsOpen);
        Assert.Equal("Title_0_0", _tv.HandOn());
    }

    [Fact]
    public void The_OK_that_opens_a_window_does_not_also_click_in_it()
    {
        _tv.Button("Title_0_1").GetComponent<Button>()!.OnClick.AddListener(() => TVMenuScene.Toggle(UIName.UI_Win_Exit));
        _tv.Tap(Key.D);

        _tv.Tap(Key.P);
        // Gives the hand time to reach the new window. Had the same release counted again there,
        // Clicked would also hold an Exit button.
        _tv.Frames(3);

        Assert.Equal(["Title_0_1"], _tv.Clicked);
        Assert.Equal("Exit_0_0", _tv.HandOn());
    }

    /// <summary>
    /// Keeps the order of the names; Enum.Parse throws on an unknown one, so a misspelt key in a
    /// data row fails its test instead of being skipped.
    /// </summary>
    private static Key[] Keys(string keys) => Array.ConvertAll(keys.Split(','), Enum.Parse<Key>);
}
