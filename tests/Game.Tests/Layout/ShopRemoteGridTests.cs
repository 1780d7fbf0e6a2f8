/*
 * Checks where the remote's hand goes in the shop and how it is drawn. Key presses move the hand,
 * P clicks what it rests on, and a few frames must run after a click before the new screen is
 * read. ShopFromTitle brings a scene to the open shop, and HandOn turns the hand's position back
 * into a button name, so that a walk can be checked by where it ends.
 */
using Manager.Enums;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>The remote's hand in the real shop follows what is drawn, and never covers the caption of the button it is on.</summary>
[Trait("Decision", "remote-grid-follows-picture")]
public class ShopRemoteGridTests
{
    /// <summary>
    /// The first P leaves the start page with the hand on the play button; Right moves it to the
    /// shop button and the second P opens the shop. The caller owns the returned scene and must
    /// dispose it.
    /// </summary>
    private static ScreenLayoutScene ShopFromTitle()
    {
        var scene = new ScreenLayoutScene(RoleConEnem.TV);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        scene.Press(Key.RightArrow);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("RolePop"));
        return scene;
    }

    /// <summary>
    /// Finds the button whose position equals the hand's exactly. Candidates are tried in order and
    /// the first match wins; "(none)" makes a failed comparison readable when the hand is
    /// elsewhere.
    /// </summary>
    private static string HandOn(ScreenLayoutScene scene, params string[] candidates)
    {
        var hand = scene.Object("TVHand").Transform.Position;
        foreach (var name in candidates)
        {
            if (scene.Object(name).Transform.Position == hand) return name;
        }
        return "(none)";
    }

    private static readonly string[] ShopButtons =
        ["Shop_Button_Role", "Shop_Button_Gold", "Shop_Button_Item", "Shop_Button_Close", "RolePopLeft", "Role_Purchase", "RolePopRight"];

    [Theory]
    [InlineData("Down", "RolePopLeft")]
    [InlineData("Right Down", "Role_Purchase")]
    [InlineData("Right Right Down", "Role_Purchase")]
    [InlineData("Right Right Right Down", "RolePopRight")]
    [InlineData("Down Up", "Shop_Button_Role")]
    [InlineData("Down Right Right", "RolePopRight")]
    [InlineData("Down Right Right Left", "Role_Purchase")]
    [InlineData("Down Right Right Left Left", "RolePopLeft")]
    [InlineData("Down Right Right Up", "Shop_Button_Close")]
    [InlineData("Right Right Right Up", "Shop_Button_Item")]
    public void The_arrows_walk_the_shop_as_it_is_drawn(string keys, string expected)
    {
        using var scene = ShopFromTitle();
        Assert.Equal("Shop_Button_Role", HandOn(scene, ShopButtons));

        // For example, "Down Right Right Left" goes from the characters tab to RolePopLeft,
        // Role_Purchase, RolePopRight and back to Role_Purchase.
        foreach (var key in keys.Split(' '))
        {
            // Any word other than Up, Down or Left is pressed as Right, so a misspelled row would
            // not fail here.
            scene.Press(key switch { "Up" => Key.UpArrow, "Down" => Key.DownArrow, "Left" => Key.LeftArrow, _ => Key.RightArrow });
        }

        Assert.Equal(expected, HandOn(scene, ShopButtons));
    }

    [Fact]
    public void In_a_shop_opened_from_a_run_the_hidden_characters_tab_is_passed_over()
    {
        // No shields but gold enough for one, so the shortcut from the run opens the items rather
        // than the gold.
        using var scene = new ScreenLayoutScene(RoleConEnem.TV, new Dictionary<string, int> { ["Shield"] = 0, ["Gold"] = 1000 });
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        // The hand already rests on the play button, so this second P starts the run.
        scene.Press(Key.P);
        scene.Seconds(0.5f);
        scene.Press(Key.Q);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("ItemPop"));
        Assert.False(scene.Shown("Shop_Button_Role"));
        string[] buttons = ["Shop_Button_Role", "Shop_Button_Gold", "Shop_Button_Item", "Shop_Button_Close", "ItemPopLeft", "Item_Button_GetItem", "ItemPopRight"];

        Assert.Equal("Shop_Button_Gold", HandOn(scene, buttons));
        scene.Press(Key.LeftArrow);
        Assert.NotEqual("Shop_Button_Role", HandOn(scene, buttons));
        // Left from the first visible tab goes round to the end of the row below, not to the
        // hidden tab.
        Assert.Equal("ItemPopRight", HandOn(scene, buttons));
    }

    [Theory]
    [Trait("Decision", "remote-hand-beside-button")]
    [InlineData(false, "Login_Button_Start", "Login_Button_StartCaption")]
    [InlineData(true, "Role_Purchase", "Role_Button_SelectCaption")]
    public void The_hand_is_drawn_beside_the_caption_of_its_button_not_over_it(bool inShop, string button, string caption)
    {
        using var scene = inShop ? ShopFromTitle() : new ScreenLayoutScene(RoleConEnem.TV);
        if (inShop)
        {
            // Right then Down reaches Role_Purchase, where the Select caption is shown because
            // role1 is owned.
            scene.Press(Key.RightArrow);
            scene.Press(Key.DownArrow);
        }
        else
        {
            scene.Press(Key.P);
            scene.Game.RunFrames(2);
        }
        Assert.Equal(scene.Object(button).Transform.Position, scene.Object("TVHand").Transform.Position);

        // The hand object sits exactly on the button, but its picture is a separate object with
        // its own place, and the picture is what could cover the words.
        var hand = scene.Object("TVHandPicture").GetComponent<RectTransform>()!.ScreenBounds();
        var text = scene.Object(caption).GetComponent<Label>()!;
        var words = text.GetComponent<RectTransform>()!.ScreenBounds();
        // The caption's words take the middle of its rectangle; half the font size per letter is a generous width.
        float halfText = text.Text.Length * text.FontSize * 0.5f;
        float middle = words.X + words.Width / 2f;
        // Either clear of the words sideways or past their rectangle in y will do. Five letters at
        // size 40 give a halfText of 100, so the picture must start at least 99 beyond the middle.
        Assert.True(hand.X >= middle + halfText - 1f || hand.Y >= words.Y + words.Height,
            $"The hand at {hand} covers '{text.Text}' around x {middle}.");
        var edge = scene.Object(button).GetComponent<RectTransform>()!.ScreenBounds();
        // The picture must also stay with its button, starting in the right half: for a button
        // from x 100 to 300, between 200 and 300.
        Assert.InRange(hand.X, edge.X + edge.Width / 2f, edge.X + edge.Width);
    }
}
