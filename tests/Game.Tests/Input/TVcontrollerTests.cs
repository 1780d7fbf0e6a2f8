using System.Numerics;
using Game.Tests.Support;
using Manager.Controller;
using Manager.Enums;
using Platform;
using Platform.UI;

namespace Game.Tests.Input;

/// <summary>The navigation's parts taken one at a time: the arrows' steps, finding the hand's button, moving and clicking.</summary>
public sealed class TVcontrollerTests
{
    /// <summary>
    /// Constants rather than readonly fields, because attribute arguments and the pattern in Step
    /// accept only compile-time values.
    /// </summary>
    private const ControllerArrowKeyEnem Up = ControllerArrowKeyEnem.up;
    private const ControllerArrowKeyEnem Down = ControllerArrowKeyEnem.down;
    private const ControllerArrowKeyEnem Left = ControllerArrowKeyEnem.left;
    private const ControllerArrowKeyEnem Right = ControllerArrowKeyEnem.right;

    /// <summary>
    /// The columns are grid size, arrow, start and expected end. Right from (0, 2) in a 2 x 3 grid
    /// goes from reading index 2 to 3, which is (1, 0). Down from (1, 1) has no row below, so it
    /// moves along the last row to (1, 2). For the 0 x 0 grid the expected (0, 0) names no existing
    /// slot.
    /// </summary>
    [Theory]
    // 2 x 3: right and left read the grid in order and wrap end to end.
    [InlineData(2, 3, Right, 0, 0, 0, 1)]
    [InlineData(2, 3, Right, 0, 2, 1, 0)]
    [InlineData(2, 3, Right, 1, 2, 0, 0)]
    [InlineData(2, 3, Left, 1, 1, 1, 0)]
    [InlineData(2, 3, Left, 1, 0, 0, 2)]
    [InlineData(2, 3, Left, 0, 0, 1, 2)]
    // 2 x 3: down and up walk the column, then step along the edge row, wrapping end to end.
    [InlineData(2, 3, Down, 0, 1, 1, 1)]
    [InlineData(2, 3, Down, 1, 1, 1, 2)]
    [InlineData(2, 3, Down, 1, 2, 0, 0)]
    [InlineData(2, 3, Up, 1, 1, 0, 1)]
    [InlineData(2, 3, Up, 0, 1, 0, 0)]
    [InlineData(2, 3, Up, 0, 0, 1, 2)]
    // One row: every arrow steps along it.
    [InlineData(1, 3, Up, 0, 0, 0, 2)]
    [InlineData(1, 3, Left, 0, 0, 0, 2)]
    [InlineData(1, 3, Up, 0, 2, 0, 1)]
    [InlineData(1, 3, Down, 0, 2, 0, 0)]
    [InlineData(1, 3, Right, 0, 2, 0, 0)]
    [InlineData(1, 3, Down, 0, 0, 0, 1)]
    // One column: left and right wrap from row to row.
    [InlineData(3, 1, Down, 0, 0, 1, 0)]
    [InlineData(3, 1, Down, 2, 0, 0, 0)]
    [InlineData(3, 1, Right, 1, 0, 2, 0)]
    [InlineData(3, 1, Left, 1, 0, 0, 0)]
    [InlineData(3, 1, Left, 0, 0, 2, 0)]
    [InlineData(3, 1, Up, 0, 0, 2, 0)]
    // One button and no buttons at all: nowhere to go but the first place.
    [InlineData(1, 1, Right, 0, 0, 0, 0)]
    [InlineData(1, 1, Left, 0, 0, 0, 0)]
    [InlineData(0, 0, Up, 0, 0, 0, 0)]
    [InlineData(0, 0, Right, 0, 0, 0, 0)]
    public void An_arrow_steps_to_the_next_or_last_button(int rows, int columns, ControllerArrowKeyEnem arrow, int row, int column,
        int toRow, int toColumn)
    {
        Assert.Equal((toRow, toColumn), Step(Grid(rows, columns), arrow, (row, column)));
    }

    /// <summary>
    /// Left and right pass through all six places, while down and up take a shorter round. Up goes
    /// from 12 to 02 in its column, then along the top row to 01 and 00, so 10 and 11 are not
    /// visited.
    /// </summary>
    [Theory]
    [InlineData(Right, "00 01 02 10 11 12 00")]
    [InlineData(Left, "00 12 11 10 02 01 00")]
    [InlineData(Down, "00 10 11 12 00")]
    [InlineData(Up, "00 12 02 01 00")]
    public void Repeating_one_arrow_comes_round_to_the_first_button(ControllerArrowKeyEnem arrow, string path)
    {
        var grid = Grid(2, 3);
        var at = (row: 0, column: 0);
        var visited = new List<string> { "00" };
        // The loop tests at the end because the walk starts on (0, 0), which is also its stopping
        // place. The cap of 10 entries ends a walk that never returns, so a broken step fails on
        // the path instead of hanging.
        do
        {
            at = Step(grid, arrow, at);
            visited.Add($"{at.row}{at.column}");
        } while (at != (0, 0) && visited.Count < 10);

        Assert.Equal(path, string.Join(' ', visited));
    }

    [Fact]
    public void Each_step_answers_only_its_own_arrows_once_there_are_several_rows()
    {
        var controller = new TVcontroller();
        var grid = Grid(2, 3);

        // Starting from (1, 1) keeps the fallback (0, 0) distinct from real steps: in this grid
        // next leads to (1, 2), and last leads to (1, 0) or (0, 1).
        Assert.Equal((0, 0), controller.GetNextButton(Up, (1, 1), grid));
        Assert.Equal((0, 0), controller.GetLastButton(Right, (1, 1), grid));
    }

    [Theory]
    [Trait("Decision", "remote-hand-rules")]
    [InlineData(300f, 100f, 0, 1)]
    [InlineData(300.04f, 99.96f, 0, 1)]      // agrees to one decimal
    [InlineData(100.049995f, 300f, 1, 0)]   // a hair across a rounding edge is still equal
    [InlineData(-0.04f, 300f, 1, 1)]         // a hair below zero reads as zero, as a hair above does
    [InlineData(0.04f, 300f, 1, 1)]
    public void The_hand_is_on_the_button_at_its_place_give_or_take_a_tenth(float x, float y, int row, int column)
    {
        using var game = new GameTestScene();
        var (controller, hand, grid) = Layout(game);
        hand.Position = new Vector3(x, y, 0f);

        Assert.Equal((row, column), controller.GetThisButton(hand, grid));
        Assert.Equal(new Vector3(x, y, 0f), hand.Position);
    }

    /// <summary>
    /// 300.06 is only 0.06 from the button at 300, yet rounds to 300.1 and so misses it. That marks
    /// the other side of the tolerance from 300.04, which matches.
    /// </summary>
    [Theory]
    [InlineData(300.06f, 100f)]
    [InlineData(900f, 900f)]
    public void A_hand_on_no_button_is_put_on_the_first(float x, float y)
    {
        using var game = new GameTestScene();
        var (controller, hand, grid) = Layout(game);
        hand.Position = new Vector3(x, y, 0f);

        // The fallback has a side effect: besides answering (0, 0), the lookup moves the hand to
        // (100, 100).
        Assert.Equal((0, 0), controller.GetThisButton(hand, grid));
        Assert.Equal(grid[0][0]!.Position, hand.Position);
    }

    [Fact]
    public void Of_two_buttons_on_one_spot_the_later_in_reading_order_is_the_hands()
    {
        using var game = new GameTestScene();
        var (controller, hand, grid) = Layout(game);
        // The transform is shared with the menu, so this moves the button itself and both now
        // stand at (300, 100). A search that stopped at its first match would answer (0, 1).
        grid[1][1]!.Position = grid[0][1]!.Position;
        hand.Position = grid[0][1]!.Position;

        Assert.Equal((1, 1), controller.GetThisButton(hand, grid));
    }

    [Theory]
    [Trait("Decision", "remote-hand-rules")]
    [InlineData(true, 1, 1, 0f, 300f)]       // shown: goes there
    [InlineData(false, 1, 1, 900f, 900f)]    // hidden: stays
    [InlineData(true, 5, 0, 900f, 900f)]     // outside the grid: stays
    [InlineData(true, 0, 2, 900f, 900f)]     // an empty slot: stays
    public void Moving_counts_as_moved_and_puts_a_shown_hand_on_a_button_that_is_there(bool shown, int row, int column, float x, float y)
    {
        using var game = new GameTestScene();
        var (controller, hand, grid) = Layout(game);
        hand.Position = new Vector3(900f, 900f, 0f);
        hand.GameObject.SetActive(shown);

        controller.MoveHand(hand, (row, column), grid);

        Assert.True(controller.m_TVConData!.IsMoveHand);
        Assert.Equal(new Vector3(x, y, 0f), hand.Position);
    }

    [Theory]
    [InlineData(true, "Button", 1)]
    [InlineData(false, "Button", 0)]         // OK counts only while the hand is shown
    [InlineData(true, "Plain", 0)]           // a grid entry with no button on it
    [InlineData(true, "Disabled", 0)]
    [InlineData(true, "None", 0)]
    public void OK_clicks_only_a_real_button_while_the_hand_is_shown(bool handShown, string entry, int clicks)
    {
        using var game = new GameTestScene();
        var (controller, hand, _) = Layout(game);
        int clicked = 0;
        Transform? target = null;
        // The listener is attached to the disabled button too, so its count of zero has to come
        // from Interactable and not from a missing listener. For "None" the target stays null.
        game.Scene.Build(() =>
        {
            if (entry == "None") return;
            var host = game.Scene.CreateObject(entry);
            if (entry == "Plain") return;
            var button = host.AddComponent<Button>();
            button.Interactable = entry != "Disabled";
            button.OnClick.AddListener(() => clicked++);
            target = host.Transform;
        });
        hand.GameObject.SetActive(handShown);

        controller.ClickButton(target);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Opening_a_menu_shows_the_hand_and_forgets_the_move_and_opening_none_hides_it()
    {
        using var game = new GameTestScene();
        var (controller, hand, _) = Layout(game);
        var data = controller.m_TVConData!;
        // Both values start opposite to what opening should leave, so the check fails if OpenMamu
        // skips either one.
        data.IsMoveHand = true;
        hand.GameObject.SetActive(false);

        // Layout has just one menu, yet number 3 is stored as given and the hand is shown. Whether
        // a menu exists at that number is settled later, in GetThisMamu.
        controller.OpenMamu(3);
        Assert.Equal((3, false, true), (data.ManuNum, data.IsMoveHand, hand.GameObject.ActiveSelf));

        // Raised again because the first call cleared it; otherwise the check after -1 would pass
        // without a reset.
        data.IsMoveHand = true;
        controller.OpenMamu(-1);
        Assert.Equal((-1, false, false), (data.ManuNum, data.IsMoveHand, hand.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]   // past the one menu there is
    public void With_no_menu_at_the_current_number_there_is_no_grid(int manuNum)
    {
        using var game = new GameTestScene();
        var (controller, _, _) = Layout(game);
        controller.m_TVConData!.ManuNum = manuNum;

        Assert.Null(controller.GetThisMamu());
    }

    [Fact]
    public void The_current_grid_reads_the_menu_afresh_without_making_a_new_one_each_frame()
    {
        using var game = new GameTestScene();
        var (controller, _, _) = Layout(game);
        var data = controller.m_TVConData!;
        data.ManuNum = 0;
        // The first call fills the grid before the slot changes, so the second call has to pick up
        // the replacement.
        var first = controller.GetThisMamu()!;
        var moved = game.Scene.CreateObject("Late").Transform;
        data.m_Manus[0][0][1] = moved;

        var second = controller.GetThisMamu()!;

        // The same outer array comes back with new contents, so a caller that keeps the result
        // will see it change on a later call.
        Assert.Same(first, second);
        Assert.Same(moved, second[0][1]);
    }

    private static (int row, int column) Step(Transform?[][] grid, ControllerArrowKeyEnem arrow, (int row, int column) from)
    {
        // The controller gets no navigation data here, so the step methods must work from their
        // arguments alone.
        var controller = new TVcontroller();
        return arrow is Up or Left ? controller.GetLastButton(arrow, from, grid) : controller.GetNextButton(arrow, from, grid);
    }

    /// <summary>A grid of the shape only; the steps never look at the buttons.</summary>
    private static Transform?[][] Grid(int rows, int columns)
    {
        var grid = new Transform?[rows][];
        for (int r = 0; r < rows; r++) grid[r] = new Transform?[columns];
        return grid;
    }

    /// <summary>
    /// A navigation with one menu of two rows: (100, 100) (300, 100) and an empty slot, then (100.05, 300)
    /// (0, 300) (500, 300). The hand stands shown at (900, 900).
    /// </summary>
    private static (TVcontroller controller, Transform hand, Transform?[][] grid) Layout(GameTestScene game)
    {
        // Both variables are filled inside the callback and read after Build returns, so Layout
        // relies on Build running it before returning.
        var scene = game.Scene;
        TVcontroller controller = null!;
        Transform hand = null!;
        scene.Build(() =>
        {
            hand = scene.CreateObject("TV_hand").Transform;
            hand.Position = new Vector3(900f, 900f, 0f);
            var menu = new ArrarysManu(2);
            // Three slots are made but only two are filled in this row; [0][2] stays empty for the
            // move test.
            menu[0] = new TransFormArrary(3);
            menu[1] = new TransFormArrary(3);
            menu[0][0] = Spot(scene, "b00", 100f, 100f);
            menu[0][1] = Spot(scene, "b01", 300f, 100f);
            // The odd x puts this button on a rounding edge, and the next one's x of 0 serves the
            // negative zero case. Changing either weakens the tolerance test.
            menu[1][0] = Spot(scene, "b10", 100.05f, 300f);
            menu[1][1] = Spot(scene, "b11", 0f, 300f);
            menu[1][2] = Spot(scene, "b12", 500f, 300f);
            var host = scene.CreateObject("TVController");
            var data = host.AddComponent(new TVConData { m_hand = hand.GameObject, m_Manus = [menu] });
            controller = host.AddComponent(new TVcontroller { m_TVConData = data });
        });
        var grid = new Transform?[2][];
        // Clone copies the row array but not the transforms: moving a button through this grid
        // moves the menu's, while replacing a slot here leaves the menu alone.
        for (int r = 0; r < 2; r++) grid[r] = (Transform?[])controller.m_TVConData!.m_Manus[0][r].TraArrary.Clone();
        return (controller, hand, grid);
    }

    /// <summary>
    /// These spots carry no Button component, which is enough for finding and moving; the click
    /// test builds its own target.
    /// </summary>
    private static Transform Spot(Scene scene, string name, float x, float y)
    {
        var spot = scene.CreateObject(name).Transform;
        spot.Position = new Vector3(x, y, 0f);
        return spot;
    }
}
